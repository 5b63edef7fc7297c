/*
 * Checks where PixelText puts each letter and in which colour, using a small made-up font whose
 * widths can be added up by hand. Recorder stands in for the screen and keeps the source,
 * destination and tint of each letter drawn. The simpler tests compare those rectangles directly.
 * The long-word cases are easier to read as text, so Lines turns the recorded rectangles back into
 * strings, looking up each source in Glyphs. That works only while each visible glyph has a source
 * rectangle of its own.
 */
using Marrowlane.Desktop;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Desktop;

public sealed class PixelTextTests
{
    /// <summary>
    /// The glyphs may lie outside these 8 by 10 pixels because Recorder notes rectangles and never
    /// samples the texture.
    /// </summary>
    private static readonly Texture2D FontTexture = new("font", 8, 10, new byte[8 * 10 * 4]);

    // 'A' is five font pixels wide, '?' three; letters the font lacks show as '?'. 'e' and its
    // combining acute accent make one letter of two code points.
    private static readonly Dictionary<int, Rect> Glyphs = new()
    {
        ['A'] = new Rect(0, 0, 5, 10),
        ['?'] = new Rect(5, 0, 3, 10),
        [' '] = new Rect(0, 0, 2, 10),
        ['B'] = new Rect(8, 0, 3, 10),
        ['e'] = new Rect(11, 0, 4, 10),
        [0x301] = new Rect(15, 0, 1, 10),
    };

    private static readonly PixelFont Font = new(FontTexture, 10, Glyphs);

    private static readonly Color Red = new(1f, 0f, 0f);

    private sealed class Recorder : IPaintTarget
    {
        public List<(Rect Source, Rect Dest, Color Tint)> Letters { get; } = [];

        public void DrawTexture(Texture2D texture, Rect source, Rect dest, Color tint) => Letters.Add((source, dest, tint));

        /// <summary>
        /// Throwing makes a test fail if drawing text ever fills a rectangle.
        /// </summary>
        public void FillRect(Rect dest, Color colour) => throw new InvalidOperationException("Text paints no rectangles.");
    }

    /// <summary>
    /// At magnification 2 the line "AA" is (5 + 1 + 5) * 2 = 22 wide and the block (10 + 2 + 10) *
    /// 2 = 44 tall. Centred in 100 that gives 39 and 28, and 78 and 56 at the lower right. The
    /// second line is one letter of 10, aligned by itself at 45 or 90.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 39f, 28f, 45f)]
    [InlineData(TextAnchor.LowerRight, 78f, 56f, 90f)]
    public void Lines_align_in_the_area_at_a_whole_magnification(TextAnchor alignment, float firstX, float firstY, float secondLineX)
    {
        var target = new Recorder();
        // 29 pixels a letter draw at a magnification of 2: the largest no taller than asked.
        PixelText.Draw(target, Font, [new TextRun("AA\nA", null)], Color.White, 1f, new Rect(0, 0, 100, 100), 29f, alignment);

        Assert.Equal(
            [new Rect(firstX, firstY, 10, 20), new Rect(firstX + 12, firstY, 10, 20), new Rect(secondLineX, firstY + 24, 10, 20)],
            target.Letters.Select(l => l.Dest));
    }

    [Fact]
    public void A_wrapping_label_breaks_between_words_where_a_line_would_run_past_its_width_keeping_colours()
    {
        var target = new Recorder();
        var red = new Color(1f, 0f, 0f);
        // "AA AA" would be 5 + 1 + 5 + 1 + 2 + 1 + 5 + 1 + 5 = 26 wide; 20 holds "AA A".
        PixelText.Draw(target, Font, [new TextRun("AA ", null), new TextRun("AA A", red)], Color.White, 1f, new Rect(0, 0, 20, 100), 10f, TextAnchor.UpperLeft, wrap: true);

        // The second line is red throughout because colour follows the run, not the line. Its last
        // letter starts at 5 + 1 + 5 + 1 + 2 + 1 = 15 and ends exactly at the width of 20, which
        // still fits.
        Assert.Equal(
            [(new Rect(0, 0, 5, 10), Color.White), (new Rect(6, 0, 5, 10), Color.White), (new Rect(0, 12, 5, 10), red), (new Rect(6, 12, 5, 10), red), (new Rect(15, 12, 5, 10), red)],
            target.Letters.Select(l => (l.Dest, l.Tint)));
    }

    [Fact]
    public void Runs_keep_their_colours_spaces_only_move_the_pen_and_missing_letters_show_as_a_question_mark()
    {
        var target = new Recorder();
        var red = new Color(1f, 0f, 0f);
        PixelText.Draw(target, Font, [new TextRun("A ", null), new TextRun("é", red)], Color.White, 0.5f, new Rect(10, 10, 50, 20), 10f, TextAnchor.UpperLeft);

        // The "A" moves the pen 6 and the space 3, so the question mark starts at 10 + 9 = 19. The
        // space records no letter, and the opacity of 0.5 ends up in each tint's alpha.
        Assert.Equal(
            [(new Rect(0, 0, 5, 10), new Rect(10, 10, 5, 10), Color.White with { A = 0.5f }), (new Rect(5, 0, 3, 10), new Rect(19, 10, 3, 10), red with { A = 0.5f })],
            target.Letters);
    }

    // Letters advance by their width and one pixel: "AAA" is 17 wide, "B" 3, a space 3 more, "e\u0301" 6.
    public static TheoryData<string, TextRun[], float, string[]> LongWords => new()
    {
        { "a long word alone, cut at the last letter that fits", [new TextRun("AAAAAAA", null)], 20f, ["AAA", "AAA", "A"] },
        { "a long word after short ones goes on in the rest of their line", [new TextRun("B AAAAAAA", null)], 20f, ["B AA", "AAA", "AA"] },
        { "a word that fits a line of its own still starts the next, and no room is left after it", [new TextRun("B AAA AAAAAAA", null)], 20f, ["B", "AAA", "AAA", "AAA", "A"] },
        { "words that fit exactly are not cut", [new TextRun("AAA AAA", null)], 17f, ["AAA", "AAA"] },
        { "one letter past the line is cut off alone", [new TextRun("AAAA", null)], 17f, ["AAA", "A"] },
        { "a colour goes on across the cut", [new TextRun("B ", null), new TextRun("AAAA", Red)], 20f, ["B [AA]", "[AA]"] },
        { "a long word in two colours", [new TextRun("AAA", null), new TextRun("AAAA", Red)], 20f, ["AAA", "[AAA]", "[A]"] },
        { "an accented letter is never parted from its accent", [new TextRun("e\u0301e\u0301e\u0301", null)], 12f, ["e\u0301", "e\u0301", "e\u0301"] },
        { "a line narrower than a letter still shows each letter once", [new TextRun("AA", null)], 3f, ["A", "A"] },
    };

    /// <summary>
    /// In "B AAAAAAA" at width 20 the long word starts at 7; two letters end at 18 and a third
    /// would end at 24, so the line is "B AA". For the accents at width 12, the second "e" would
    /// end at 11 but its accent at 13, so both move down together.
    /// </summary>
    [Theory]
    [MemberData(nameof(LongWords))]
    public void A_wrapping_label_cuts_a_word_wider_than_its_line_by_whole_letters(string what, TextRun[] runs, float width, string[] lines)
    {
        var target = new Recorder();
        var area = new Rect(0, 0, width, 100);
        PixelText.Draw(target, Font, runs, Color.White, 1f, area, 10f, TextAnchor.UpperLeft, wrap: true);

        Assert.True(lines.SequenceEqual(Lines(target)), $"{what}: [{string.Join(" | ", Lines(target))}]");
        // The case of width 3 is left out, since a letter 5 wide has to stick out of that line.
        if (width >= 5f)
        {
            Assert.All(target.Letters, l => Assert.True(l.Dest.X + l.Dest.Width <= width, $"{what}: a letter ends at {l.Dest.X + l.Dest.Width}"));
        }
        // What is measured is what is drawn.
        Assert.Equal(lines.Length * 12 - 2, PixelText.Measure(Font, runs, area, 10f, TextAnchor.UpperLeft, wrap: true)!.Value.Height);
    }

    // The lines as drawn, a space where the pen moved past one, red letters in brackets.
    private static List<string> Lines(Recorder target) =>
        [.. target.Letters.GroupBy(l => l.Dest.Y).Select(row =>
        {
            var line = new System.Text.StringBuilder();
            var end = 0f;
            foreach (var (source, dest, tint) in row.OrderBy(l => l.Dest.X))
            {
                // Neighbouring letters lie 1 apart, while a space leaves a gap of 1 + 2 + 1 = 4.
                // Starting from an end of 0 adds no space before a letter at the left edge.
                if (dest.X > end + 1f)
                {
                    line.Append(' ');
                }
                // Goes from the source rectangle back to the letter, so a letter missing from the
                // font reads as "?".
                var letter = char.ConvertFromUtf32(Glyphs.First(g => g.Key != ' ' && g.Value == source).Key);
                line.Append(tint == Red ? $"[{letter}]" : letter);
                end = dest.X + dest.Width;
            }
            // Joins neighbouring red letters, "[A][A]" becoming "[AA]"; red words parted by a
            // space keep their own brackets.
            return line.ToString().Replace("][", "", StringComparison.Ordinal);
        })];
}
