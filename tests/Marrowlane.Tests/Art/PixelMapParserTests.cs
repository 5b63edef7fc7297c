/*
 * Pins down the text format of pixel maps: header lines first, then sprites and clips whose rows
 * are drawn in palette characters. Two tests read well-formed maps and check the resulting sheet,
 * its entries and their rows. The third runs a table of broken maps and expects an
 * ArtFormatException that carries the file and line both in its message and as properties. The
 * fixture palette is passed in because the parser checks each pixel character against it.
 */
using Marrowlane.Content.Art;

namespace Marrowlane.Tests.Art;

public sealed class PixelMapParserTests
{
    [Fact]
    public void A_map_yields_its_header_sprites_and_clips_in_order()
    {
        var sheet = PixelMapParser.Parse("thing.px", ArtFixtures.Map, ArtFixtures.Palette);

        Assert.Equal(("thing", 3, 2, 1, 0), (sheet.Name, sheet.FrameWidth, sheet.FrameHeight, sheet.PivotX, sheet.PivotY));
        Assert.Equal(["still", "blink"], sheet.Entries.Select(e => e.Name));
        var blink = sheet.Entries[1];
        Assert.Equal((true, 4f, false, 2), (blink.IsClip, blink.FramesPerSecond, blink.Loop, blink.Frames.Count));
        Assert.Equal(["kkk", "..."], blink.Frames[1]);
    }

    [Fact]
    public void Windows_line_endings_and_a_missing_pivot_are_accepted()
    {
        // A carriage return left on a row would count as a fifth pixel and break the width check.
        var sheet = PixelMapParser.Parse("a.px", "sheet a\r\nsize 4 2\r\nsprite s\r\nkkkk\r\nrrrr\r\n", ArtFixtures.Palette);

        // With no pivot line the pivot falls at half the frame size: 4 by 2 gives (2, 1).
        Assert.Equal((2, 1), (sheet.PivotX, sheet.PivotY));
        Assert.Equal(["kkkk", "rrrr"], sheet.Entries[0].Frames[0]);
    }

    public static TheoryData<string, int, string> Malformed => new()
    {
        { "sheet a\nsize 2 1\nsprite s\nkx", 4, "column 2: 'x' is not in the palette" },
        { "sheet a\nsize 2 1\nsprite s\nkkk", 4, "3 pixels wide" },
        { "sheet a\nsize 2 2\nclip c 2 loop\nkk\nkk\n\nkk\n\nkk", 7, "has 1 rows" },
        { "sheet a\nsize 2 1\nsprite s\nkk\nkk", 5, "more than 1 rows" },
        { "sheet a\nsize 2 1\nsprite s\nkk\n\nrr", 6, "more than one frame" },
        { "size 2 1\nsprite s\nkk", 2, "'sheet' and 'size' must come before" },
        { "sheet a\nsize 2 1\nkk", 3, "outside a sprite or clip" },
        { "sheet a\nsize 2 1\nsprite s\nkk\nsheet b", 5, "header lines must come before" },
        { "sheet a\nsize 2 1\nclip c fast loop\nkk", 3, "not a positive frame rate" },
        { "sheet a\nsize 2 1\nclip c 0 loop\nkk", 3, "not a positive frame rate" },
        { "sheet a\nsize 2 1\nclip c 4 forever\nkk", 3, "expected 'loop' or 'once'" },
        { "sheet a\nsize 2 1\nsprite s\nkk\nsprite s\nrr", 5, "'s' is defined twice" },
        { "sheet a\nsize 2 1\nclip c 4 loop\nsprite s\nkk", 3, "'c' has no frames" },
        { "sheet a\nsize 0 1\nsprite s\n", 2, "must be above 0" },
        { "sheet a\nsize 2 x\n", 2, "not a whole number" },
        { "sheet a\ncontroller robot\n", 2, "unknown controller 'robot'" },
        { "sheet a\nsize 2 1\ndraw it\n", 3, "cannot read 'draw it'" },
        { "sheet a\nsize 2 1\n", 3, "no sprite or clip" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_map_names_the_file_and_line(string map, int line, string problem)
    {
        var error = Assert.Throws<ArtFormatException>(() => PixelMapParser.Parse("broken.px", map, ArtFixtures.Palette));

        Assert.StartsWith($"broken.px:{line}: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        Assert.Equal(("broken.px", line), (error.File, error.Line));
    }
}
