/*
 * Holds the font metrics that a world measures labels with against PixelText.Measure, which
 * follows the painters' layout. Both sides must agree to the pixel, or a label sized by one would
 * not fit what the other draws. The first two tests use the shipped font at several
 * magnifications, unwrapped and wrapped. The last swaps in a tiny font of two letters to see which
 * missing letters are logged, and how often.
 */
using Marrowlane.Content.Scenes;
using Marrowlane.Desktop;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Desktop;

/// <summary>The widths the game sizes its labels by, without a window, are those of the letters the painters draw.</summary>
[Collection(SceneCollection.Name)]
public sealed class PixelFontTests
{
    private static readonly PixelFont Font = PixelFont.LoadDefault();

    /// <summary>
    /// The first text runs through the code points 32 to 255. The others add colour tags, line
    /// breaks, an empty line, repeated spaces and letters the font lacks.
    /// </summary>
    public static TheoryData<string> Texts =>
    [
        string.Concat(Enumerable.Range(' ', 224).Select(c => (char)c)),
        "Continue \u2014 Week 2, Thursday",
        "<color=#FF0000>Soup</color> and bread\nfor two, \u0100 lacking",
        " Spaced  out \n\nafter a bare line",
        "¿Qué tal? <color=#3366CCFF>Grüße</color>, Año, Straße\n„ÁÉÍÓÚ“ «Ñ» ¡Ü, Ö, Ä! ”áíóú”",
        "A burger \U0001F354 the font lacks, as wide as '?'",
    ];

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_worlds_font_measures_a_label_as_the_painters_lay_it_out_at_every_magnification(string text)
    {
        using var world = new World(Scenes.Create());
        var metrics = world.Graphics.Font;

        foreach (var scale in new[] { 1, 2, 3 })
        {
            // The first and last lines have letters, so the lines' extent is the whole block's.
            var drawn = PixelText.Measure(Font, TextMarkup.Parse(text), new Rect(0f, 0f, 4000f, 400f), Font.BaseSize * scale, TextAnchor.UpperLeft)!.Value;
            // The metrics count unmagnified font pixels, so they are multiplied by the scale
            // before the comparison.
            Assert.Equal((metrics.Width(text) * scale, metrics.Height(text) * scale), ((int)drawn.Width, (int)drawn.Height));
        }
    }

    // "¿Qué tal? Grüße," is 88 font pixels wide, "Grüße, Año," 59 and the whole line 154.
    [Theory]
    [InlineData(154, 1, 154)]
    [InlineData(88, 2, 88)]
    [InlineData(87, 3, 59)]
    public void A_label_of_accented_words_wraps_where_its_measured_words_run_past_the_width(int width, int lines, int widest)
    {
        const string text = "¿Qué tal? Grüße, Año, Straße";
        foreach (var scale in new[] { 1, 3 })
        {
            var drawn = PixelText.Measure(Font, TextMarkup.Parse(text), new Rect(0f, 0f, width * scale, 400f), Font.BaseSize * scale, TextAnchor.UpperLeft, wrap: true)!.Value;
            // A line is 10 font pixels tall with 2 between lines, so three lines give 3 * 12 - 2 =
            // 34. At width 87 the 88 pixels up to "Grüße," no longer fit; that word moves down and
            // "Grüße, Año," becomes the widest line at 59.
            Assert.Equal((widest * scale, ((lines * 12) - 2) * scale), ((int)drawn.Width, (int)drawn.Height));
        }
    }

    [Fact]
    public void A_letter_the_font_lacks_is_logged_once_as_labels_first_show_it()
    {
        var logged = new MemoryLogSink();
        var log = new Log();
        log.AddSink(logged);
        using var world = new World(new SceneRegistry(), log: log);
        world.Graphics.Font = new PixelFontMetrics(10, new Dictionary<int, int> { ['?'] = 3, ['A'] = 5 });
        var first = world.CreateObject("First").AddComponent<Text>();
        var second = world.CreateObject("Second").AddComponent<Text>();

        first.Value = "AéA\né";
        second.Value = "<color=#FF0000>é</color>A\U0001F354";
        _ = (first.Runs, second.Runs);
        first.Value = "éA";
        _ = first.Runs;

        // The é occurs in both labels and again after the first one changes, yet is logged once.
        // The letters of the colour tag are not in this font either, and neither they nor the line
        // break may be reported.
        Assert.Equal(
            [
                "The pixel font has no letter \"é\" (U+00E9); it is drawn as '?'.",
                "The pixel font has no letter \"\U0001F354\" (U+1F354); it is drawn as '?'.",
            ],
            logged.Entries.Select(e => e.Message));
        Assert.All(logged.Entries, e => Assert.Equal(LogLevel.Warning, e.Level));
    }
}
