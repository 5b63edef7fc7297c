using System.Text;
using Marrowlane.Content.Art;
using Marrowlane.Desktop;

namespace Marrowlane.Tests.Art;

public sealed class FontSheetTests
{
    [Fact]
    public void The_shipped_font_has_every_printable_letter_and_the_painters_add_the_em_dash()
    {
        var sheet = FontSheet.Default;

        Assert.Equal(10, sheet.Height);
        Assert.All(Enumerable.Range(' ', '~' - ' ' + 1), code => Assert.True(sheet.Letters.ContainsKey(code), $"no letter {(char)code}"));
        var font = PixelFont.FromSheet(sheet);
        var (dash, hyphen) = (font.Glyph(new Rune('\u2014')), font.Glyph(new Rune('-')));
        Assert.Equal((10f, (2 * hyphen.Width) + 1), (dash.Height, dash.Width));
    }

    [Theory]
    [InlineData("letter 63 ?\n#\n", "f.txt:1: a letter before the font's height")]
    [InlineData("height 3\nletter 63 ?\n#\n", "f.txt:2: letter 63 has fewer than 3 rows")]
    [InlineData("height 2\nletter 63 ?\n#\n##\n", "f.txt:3: letter 63's rows must be equally wide and only '#' or '.'")]
    [InlineData("height 1\nletter 63 ?\nx\n", "f.txt:3: letter 63's rows must be equally wide and only '#' or '.'")]
    [InlineData("height 1\nletter 63 ?\n#\nletter 63 ?\n.\n", "f.txt:4: letter 63 is there twice")]
    [InlineData("height 1\nwidth 3\n", "f.txt:2: 'width 3' is neither 'height N' nor 'letter CODE CHARACTER'")]
    [InlineData("height 1\nletter 65 A\n#\n", "f.txt:4: the font needs its height and a '?' for letters it lacks")]
    public void A_damaged_font_is_refused_naming_the_line_at_fault(string text, string message) =>
        Assert.Equal(message, Assert.Throws<ArtFormatException>(() => FontSheet.Parse("f.txt", text)).Message);
}
