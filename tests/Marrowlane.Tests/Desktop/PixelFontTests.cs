/*
 * Checks that a font without an em dash gets one built from its hyphen, and that a font with its
 * own is returned untouched. AddEmDash returns the width and pixels and writes the new glyph's
 * rectangle into the dictionary passed in.
 */
using Marrowlane.Desktop;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Desktop;

public sealed class PixelFontTests
{
    // A 4x3 texture holding a 3-wide hyphen inked on its middle row only.
    private const int Width = 4;
    private const int Height = 3;

    [Fact]
    public void The_em_dash_is_drawn_beside_the_texture_on_the_hyphens_rows_as_long_as_two_hyphens_and_their_gap()
    {
        var rgba = new byte[Width * Height * 4];
        for (var x = 0; x < 3; x++)
        {
            rgba[((1 * Width) + x) * 4 + 3] = 255;
        }
        // Marks the top left pixel, to be found again after the rows have grown.
        rgba[0] = 7;
        var glyphs = new Dictionary<int, Rect> { ['-'] = new Rect(0, 0, 3, 3) };

        var (width, pixels) = PixelFont.AddEmDash(Width, Height, rgba, glyphs);

        // 7 is two hyphens of 3 and a gap of 1.
        Assert.Equal(Width + 7, width);
        Assert.Equal(new Rect(Width, 0, 7, 3), glyphs['\u2014']);
        // The old letters stay where they were.
        Assert.Equal(7, pixels[0]);
        // Rows are now 11 pixels long, so the index uses the returned width.
        int Alpha(int x, int y) => pixels[((y * width) + x) * 4 + 3];
        Assert.All(Enumerable.Range(Width, 7), x => Assert.Equal((0, 255, 0), (Alpha(x, 0), Alpha(x, 1), Alpha(x, 2))));
    }

    [Fact]
    public void A_font_with_its_own_em_dash_is_left_alone()
    {
        var rgba = new byte[Width * Height * 4];
        var own = new Rect(1, 0, 3, 3);
        var glyphs = new Dictionary<int, Rect> { ['-'] = new Rect(0, 0, 3, 3), ['\u2014'] = own };

        var (width, pixels) = PixelFont.AddEmDash(Width, Height, rgba, glyphs);

        Assert.Equal((Width, own), (width, glyphs['\u2014']));
        Assert.Same(rgba, pixels);
    }
}
