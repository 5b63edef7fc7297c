/*
 * Applies post-processing looks to an 8 by 8 picture and checks the pixels against worked results.
 * Each test starts from PostProcessSettings.None and changes only the fields it is about. Apply
 * writes to a new array, so Picture can serve as the reference throughout; only the grain test
 * varies the frame number.
 */
using System.Numerics;
using Marrowlane.Desktop;

namespace Marrowlane.Tests.Desktop;

public sealed class SoftwarePostProcessTests
{
    private const int Size = 8;

    // Every pixel different: red counts across, green down.
    private static readonly uint[] Picture = [.. Enumerable.Range(0, Size * Size).Select(i => 0xFF000000u | ((uint)(i % Size * 30) << 16) | ((uint)(i / Size * 30) << 8) | 0x40)];

    private static uint[] Apply(PostProcessSettings settings, int frame = 0)
    {
        var result = new uint[Picture.Length];
        SoftwarePostProcess.Apply(settings, frame, Picture, result, Size, Size);
        return result;
    }

    [Fact]
    public void No_look_leaves_the_picture_as_it_is() => Assert.Equal(Picture, Apply(PostProcessSettings.None));

    [Fact]
    public void Colour_is_drained_to_its_luma_and_then_filtered()
    {
        var grey = Apply(PostProcessSettings.None with { Saturation = -1f, ColorFilter = new Vector3(1f, 0.5f, 0f) });
        foreach (var (before, after) in Picture.Zip(grey))
        {
            // The filter multiplies the luma, not the original colour. The first pixel has only
            // blue, 0x40, so its luma is 4.62, which gives red 5, green 2 and blue 0.
            var luma = (0.2126f * ((before >> 16) & 0xFF)) + (0.7152f * ((before >> 8) & 0xFF)) + (0.0722f * (before & 0xFF));
            Assert.Equal(0xFF000000u | ((uint)MathF.Round(luma) << 16) | ((uint)MathF.Round(luma * 0.5f) << 8), after);
        }
    }

    [Fact]
    public void Zooming_in_keeps_the_centre_in_place_and_zooming_out_leaves_black_edges()
    {
        // The centre is given with rows counted from the bottom, as the shader has it: (0.5, 0.75)
        // is a quarter of the way down.
        var zoomed = Apply(PostProcessSettings.None with { DistortionScale = 2f, DistortionCenter = new Vector2(0.5f, 0.75f) });
        // The fixed point is column 4, row 2. Output pixel (0, 0) has its centre at 0.5, so it
        // reads column (0.5 - 4) / 2 + 4 = 2.25 and row (0.5 - 2) / 2 + 2 = 1.25, which is pixel
        // (2, 1).
        Assert.Equal(Picture[(2 * Size) + 4], zoomed[(2 * Size) + 4]);
        Assert.Equal(Picture[(1 * Size) + 2], zoomed[0]);
        Assert.Equal(Picture[(4 * Size) + 5], zoomed[(7 * Size) + 7]);

        var shrunk = Apply(PostProcessSettings.None with { DistortionScale = 0.5f });
        Assert.Equal(0xFF000000u, shrunk[0]);
        Assert.Equal(Picture[(1 * Size) + 1], shrunk[(2 * Size) + 2]);
    }

    [Fact]
    public void Grain_shakes_each_pixel_a_little_differently_every_frame()
    {
        var look = PostProcessSettings.None with { Grain = 1f };
        var (first, second) = (Apply(look, frame: 1), Apply(look, frame: 2));
        Assert.NotEqual(first, second);
        // Blue is 0x40 everywhere, so a shift of 52 either way cannot run into 0 or 255.
        Assert.All(Picture.Zip(first), pair => Assert.InRange((int)(pair.Second & 0xFF) - (int)(pair.First & 0xFF), -52, 52));
        // Many different shifts within one frame rule out a single shift for the whole picture.
        Assert.True(first.Select((p, i) => (int)(p & 0xFF) - 0x40).Distinct().Count() > 10);
    }
}
