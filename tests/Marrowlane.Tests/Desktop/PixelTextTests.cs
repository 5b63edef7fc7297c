using Marrowlane.Desktop;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Desktop;

public sealed class PixelTextTests
{
    private static readonly Texture2D FontTexture = new("font", 8, 10, new byte[8 * 10 * 4]);

    // 'A' is five font pixels wide, '?' three; letters the font lacks show as '?'.
    private static readonly PixelFont Font = new(FontTexture, 10, new Dictionary<int, Rect>
    {
        ['A'] = new Rect(0, 0, 5, 10),
        ['?'] = new Rect(5, 0, 3, 10),
        [' '] = new Rect(0, 0, 2, 10),
    });

    private sealed class Recorder : IPaintTarget
    {
        public List<(Rect Source, Rect Dest, Color Tint)> Letters { get; } = [];

        public void DrawTexture(Texture2D texture, Rect source, Rect dest, Color tint) => Letters.Add((source, dest, tint));

        public void FillRect(Rect dest, Color colour) => throw new InvalidOperationException("Text paints no rectangles.");
    }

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

        Assert.Equal(
            [(new Rect(0, 0, 5, 10), new Rect(10, 10, 5, 10), Color.White with { A = 0.5f }), (new Rect(5, 0, 3, 10), new Rect(19, 10, 3, 10), red with { A = 0.5f })],
            target.Letters);
    }
}
