using Marrowlane.Content.Language;
using Marrowlane.Content.Replay;
using Marrowlane.Content.Scenes;
using Marrowlane.Desktop;
using Marrowlane.Platform;
using Marrowlane.Tests.Menus;
using Rect = Marrowlane.Platform.Rect;

namespace Marrowlane.Tests.Desktop;

/// <summary>
/// The replay player's lines, as its window composes them, measured with the game's font in every
/// language and at the windows a replay can have: inside the window, each on its own backdrop,
/// at the game picture's magnification where they fit, in letters the font has.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class ReplayStatusTests
{
    private static readonly PixelFont Font = PixelFont.LoadDefault();

    // The longest the log's outcome comes, and a day long enough for six figures of frames.
    private static readonly ReplayResult Won = new("Still playing day 12 (Wednesday) of the arcade: 120 served, 14 failed, $12345, health 3", 1, true, null);
    private static readonly ReplayResult Differed = Won with { Matches = false };
    private const int Frames = 999_999;

    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var language in MessageFiles.Codes)
        {
            // The smallest window, the windows the game opens on a laptop's and a large monitor's screen, and a large screen filled.
            foreach (var (width, height) in ((int, int)[])[(270, 480), (360, 640), (540, 960), (1920, 1080)])
            {
                cases.Add(language, width, height);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_line_stays_inside_the_window_in_the_games_font(string language, int width, int height)
    {
        var scale = ReplayStatus.LargestScale(new GameScreenLayout(width, height, RestaurantLayout.ReferenceWidth, RestaurantLayout.ReferenceHeight));
        using var menu = new MenuWorld();
        Assert.True(menu.World.Words.SetLanguage(language));
        var metrics = menu.World.Graphics.Font;
        var window = new Rect(0, 0, width, height);
        foreach (var (speed, paused, ended) in ((int, bool, ReplayResult?)[])[(4, false, null), (1, true, null), (1, false, Won), (1, false, Differed)])
        {
            var lines = ReplayStatus.Lines(menu.World.Words, Frames, Frames, speed, paused, ended);
            var placed = ReplayStatus.Place(metrics, lines, width, height, scale);
            Assert.Equal(string.Concat(lines).Replace(" ", "", StringComparison.Ordinal), string.Concat(placed.Select(p => p.Text)).Replace(" ", "", StringComparison.Ordinal));
            foreach (var (text, backdrop, letters) in placed)
            {
                var drawn = PixelText.Measure(Font, [new TextRun(text, null)], letters, letters.Height, TextAnchor.UpperLeft)!.Value;
                Assert.True(Inside(drawn, backdrop) && Inside(backdrop, window), $"\"{text}\" ({language}) is drawn at {drawn}, on {backdrop}, in a {width}x{height} window");
                Assert.Equal(scale * metrics.LetterHeight, drawn.Height);
                Assert.All(text.EnumerateRunes(), letter => Assert.True(metrics.Draws(letter), $"the font has no \"{letter}\" of \"{text}\""));
            }
            Assert.All(placed.Zip(placed.Skip(1)), pair => Assert.True(pair.First.Backdrop.Y + pair.First.Backdrop.Height < pair.Second.Backdrop.Y, "two lines' backdrops overlap"));
        }
    }

    [Theory]
    [InlineData("1 2 4 speed   Space pause   . step   Esc leave", 150, new[] { "1 2 4 speed   Space pause", ". step   Esc leave" })]
    [InlineData("1 2 4 speed   Space pause   . step   Esc leave", 1000, new[] { "1 2 4 speed   Space pause   . step   Esc leave" })]
    [InlineData("Fin de la repetición, frame 12/340, NO como se grabó", 120, new[] { "Fin de la repetición,", "frame 12/340, NO como", "se grabó" })]
    [InlineData("a Wednesday b", 20, new[] { "a", "Wednesday", "b" })]
    public void A_line_too_wide_breaks_between_groups_of_keys_then_words(string line, int room, string[] expected)
    {
        var metrics = Marrowlane.Content.Art.FontSheet.Default.Metrics;
        var broken = ReplayStatus.Break(metrics, line, room).ToList();
        Assert.Equal(expected, broken);
        Assert.All(broken.Where(b => b.Contains(' ', StringComparison.Ordinal)), b => Assert.True(metrics.Width(b, richText: false) <= room, $"\"{b}\" is wider than {room}"));
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;
}
