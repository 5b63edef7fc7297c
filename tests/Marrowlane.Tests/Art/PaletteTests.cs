/*
 * Pins down how palette text is read, one "c RRGGBB name" entry to a line. The first test reads
 * colours back from the shared fixture palette. The second feeds broken text to Palette.Parse and
 * expects an ArtFormatException whose message opens with the file name and the line.
 */
using Marrowlane.Content.Art;

namespace Marrowlane.Tests.Art;

public sealed class PaletteTests
{
    [Fact]
    public void Colours_are_opaque_and_the_dot_is_clear()
    {
        var palette = ArtFixtures.Palette;

        // Colours are packed as RRGGBBAA, so opaque red is 0xFF0000FF, while the dot is zero in
        // its alpha too.
        Assert.Equal((0xFF0000FFu, 0x000000FFu, 0u), (palette.Rgba('r'), palette.Rgba('k'), palette.Rgba('.')));
        Assert.Equal(["ink", "red"], palette.Names);
        Assert.False(palette.Knows('x'));
    }

    public static TheoryData<string, int, string> Malformed => new()
    {
        { "k 000000 ink\nk 111111 again", 2, "'k' is defined twice" },
        { ". 000000 clear", 1, "'.' cannot name a colour" },
        { "k 00000g ink", 1, "not a RRGGBB colour" },
        { "k 000000", 1, "expected 'c RRGGBB name'" },
        { "kk 000000 ink", 1, "expected 'c RRGGBB name'" },
        { string.Concat(Enumerable.Range(0, 33).Select(i => $"{(char)('A' + i)} 000000 c{i}\n")), 33, "more than 32 colours" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_palette_names_the_file_and_line(string text, int line, string problem)
    {
        var error = Assert.Throws<ArtFormatException>(() => Palette.Parse("bad.pal", text));

        Assert.StartsWith($"bad.pal:{line}: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }
}
