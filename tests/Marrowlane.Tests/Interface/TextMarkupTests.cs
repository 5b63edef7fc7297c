/*
 * Runs TextMarkup.Parse over a table of strings, each with the text pieces and colours it must
 * yield. The two arrays of a case run in parallel, one entry for each run, with null where the
 * text has no colour of its own.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Interface;

public sealed class TextMarkupTests
{
    /// <summary>
    /// Six digits get full opacity, so 112233 becomes 112233FF. Closing a nested colour brings back
    /// the outer one, as z shows, and empty text gives no runs at all.
    /// </summary>
    public static TheoryData<string, string[], uint?[]> Cases => new()
    {
        { "plain", ["plain"], [null] },
        { "STORY MODE\n\n<color=#FFCC00FF>25%</color>", ["STORY MODE\n\n", "25%"], [null, 0xFFCC00FF] },
        { "a<color=#112233>b</color>c", ["a", "b", "c"], [null, 0x112233FF, null] },
        { "<COLOR=#aabbcc80>x<color=#000000>y</color>z</COLOR>", ["x", "y", "z"], [0xAABBCC80, 0x000000FF, 0xAABBCC80] },
        // Malformed tags and a stray closing tag are shown as written.
        { "<color=#12345>x", ["<color=#12345>x"], [null] },
        { "<color=red>x</color>", ["<color=red>x</color>"], [null] },
        { "a</color>b", ["a</color>b"], [null] },
        { "<color=#FF0000FFunclosed", ["<color=#FF0000FFunclosed"], [null] },
        // An unclosed colour runs to the end.
        { "<color=#FF0000FF>rest", ["rest"], [0xFF0000FF] },
        { "", [], [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Markup_becomes_coloured_runs(string text, string[] parts, uint?[] colours)
    {
        var runs = TextMarkup.Parse(text);
        Assert.Equal(parts, runs.Select(r => r.Text));
        Assert.Equal(colours, runs.Select(r => r.Color?.ToRgba32()));
    }
}
