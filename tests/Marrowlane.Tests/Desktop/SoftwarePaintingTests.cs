/*
 * Runs the CPU painting code on targets of a few pixels and compares the resulting pixels exactly.
 * Target makes a black canvas, the tests paint on it, and Covered or the raw pixel array shows the
 * outcome, row by row from the top. The many-pixel blend and the magnifier are instead checked
 * against a plain calculation made one pixel at a time.
 */
using Marrowlane.Desktop;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Desktop;

public sealed class SoftwarePaintingTests
{
    /// <summary>
    /// Pixels hold alpha in the top byte, then red, green and blue, whereas the texture below lists
    /// its bytes as red, green, blue, alpha.
    /// </summary>
    private const uint Black = 0xFF000000, Red = 0xFFFF0000, Green = 0xFF00FF00, Blue = 0xFF0000FF, White = 0xFFFFFFFF;

    // A 2 by 2 texture: red, green / blue, transparent.
    private static readonly Texture2D Checker = new("checker", 2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 0]);

    private static SoftwarePaintTarget Target(int width, int height)
    {
        var target = new SoftwarePaintTarget(new SoftwareTextures());
        target.Resize(width, height);
        target.Clear(Color.Black);
        return target;
    }

    /// <summary>
    /// Any pixel that is not exactly opaque black counts as covered, so shapes must be painted in
    /// another colour.
    /// </summary>
    private static string Covered(SoftwarePaintTarget target) =>
        string.Join("/", Enumerable.Range(0, target.Height).Select(y =>
            new string([.. target.Pixels.AsSpan(y * target.Width, target.Width).ToArray().Select(p => p == Black ? '.' : '#')])));

    /// <summary>
    /// Pixel centres lie at 0.5, 1.5 and so on. A span from 0.6 to 1.6 holds only the centre 1.5,
    /// one from 0.4 to 1.6 holds two, and one from 0.5 to 1.4 still holds 0.5, because the starting
    /// edge counts as inside.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 2f, 2f, "..../.##./.##./....")]
    [InlineData(0.6f, 0.6f, 1f, 1f, "..../.#../..../....")]
    [InlineData(0.4f, 0.4f, 1.2f, 1.2f, "##../##../..../....")]
    [InlineData(0.5f, 0.5f, 0.9f, 0.9f, "#.../..../..../....")]
    [InlineData(-3f, 2f, 5f, 9f, "..../..../##../##..")]
    [InlineData(1f, 1f, 0f, 3f, "..../..../..../....")]
    public void A_rectangle_covers_the_pixels_whose_centres_it_contains_clipped_to_the_target(float x, float y, float width, float height, string expected)
    {
        var target = Target(4, 4);
        target.FillRect(new Rect(x, y, width, height), Color.White);
        Assert.Equal(expected, Covered(target));
    }

    /// <summary>
    /// A negative source size keeps the corner at 0 and reads the same texels in reverse: width -2
    /// turns red, green into green, red. The fourth texel is white with alpha 0, so the black
    /// beneath stays.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, new[] { Red, Red, Green, Green, Red, Red, Green, Green, Blue, Blue, Black, Black, Blue, Blue, Black, Black })]
    [InlineData(-2f, 2f, new[] { Green, Green, Red, Red, Green, Green, Red, Red, Black, Black, Blue, Blue, Black, Black, Blue, Blue })]
    [InlineData(2f, -2f, new[] { Blue, Blue, Black, Black, Blue, Blue, Black, Black, Red, Red, Green, Green, Red, Red, Green, Green })]
    public void Textures_magnify_by_nearest_texel_mirror_on_negative_sizes_and_leave_transparent_texels_alone(float sourceWidth, float sourceHeight, uint[] expected)
    {
        var target = Target(4, 4);
        target.DrawTexture(Checker, new Rect(0, 0, sourceWidth, sourceHeight), new Rect(0, 0, 4, 4), Color.White);
        Assert.Equal(expected, target.Pixels);
    }

    [Fact]
    public void Tints_multiply_and_translucent_texels_blend_over_what_is_there()
    {
        var target = Target(2, 1);
        target.FillRect(new Rect(0, 0, 2, 1), new Color(0f, 0f, 1f));
        // Red at half alpha over blue leaves 0x80 of red and 0x7F of blue, and the target stays
        // opaque.
        target.DrawTexture(Checker, new Rect(0, 0, 2, 1), new Rect(0, 0, 2, 1), new Color(1f, 1f, 1f, 0.5f));
        // Half red over blue, half green over blue.
        Assert.Equal([0xFF80007Fu, 0xFF00807Fu], target.Pixels);

        // This texel is opaque, so nothing of the earlier blend remains: 255 * 0.5 rounds to 0x80.
        target.DrawTexture(Checker, new Rect(0, 0, 1, 1), new Rect(0, 0, 1, 1), new Color(0.5f, 1f, 1f));
        Assert.Equal(0xFF800000u, target.Pixels[0]);
    }

    [Fact]
    public void The_many_pixel_blend_matches_the_single_pixel_blend_for_every_alpha_and_run_length()
    {
        var random = new Random(7);
        // Alpha runs from 1 to 254, leaving out the clear and opaque ends, while the run length
        // cycles through 1 to 11. The fixed seed repeats the same colours on every run.
        for (var alpha = 1u; alpha < 255; alpha++)
        {
            var colour = (alpha << 24) | (uint)random.Next(0, 0x1000000);
            var row = Enumerable.Range(0, 1 + (int)(alpha % 11)).Select(_ => (uint)random.Next() | 0xFF000000).ToArray();
            // Worked out first, since Apply overwrites the row in place.
            var expected = row.Select(p => SoftwarePixel.Blend(colour, p)).ToArray();
            new TranslucentFill(colour).Apply(row);
            Assert.Equal(expected, row);
        }
    }

    /// <summary>
    /// The picture is 3 by 2. With ratio 2 at (-1, -3), its lower row alone reaches the screen, as
    /// 4, 5, 5, 6 on the top line, and the line below stays 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 3, 2)]
    [InlineData(2, 0, 0, 6, 4)]
    [InlineData(3, 1, 2, 10, 8)]
    [InlineData(2, -1, -3, 4, 2)]
    [InlineData(3, 2, 1, 7, 4)]
    public void Magnifying_turns_each_pixel_into_a_square_at_the_offset_clipped_to_the_screen(int ratio, int left, int top, int screenWidth, int screenHeight)
    {
        uint[] picture = [1, 2, 3, 4, 5, 6];
        var screen = new uint[screenWidth * screenHeight];
        PictureMagnifier.Magnify(picture, 3, ratio, screen, screenWidth, left, top);
        var expected = new uint[screen.Length];
        for (var y = Math.Max(0, top); y < Math.Min(screenHeight, top + (2 * ratio)); y++)
        {
            for (var x = Math.Max(0, left); x < Math.Min(screenWidth, left + (3 * ratio)); x++)
            {
                expected[(y * screenWidth) + x] = picture[((y - top) / ratio * 3) + ((x - left) / ratio)];
            }
        }
        Assert.Equal(expected, screen);
    }

    /// <summary>
    /// The word Mesa does not decide it, as a graphics chip's name can carry it too; an empty name
    /// counts as hardware.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void Only_renderers_that_run_on_the_CPU_get_the_CPU_frame(string renderer, bool software) =>
        Assert.Equal(software, SoftwareFrame.IsSoftware(renderer));
}
