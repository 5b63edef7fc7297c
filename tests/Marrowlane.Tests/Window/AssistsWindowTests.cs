/*
 * Starts the real game once per screen size, opens the assists card from the pause card, and
 * checks where its controls lie and that a toggled choice is stored. Each click is followed by a
 * wait for the state it should cause, since the game runs in its own process.
 */
using static Marrowlane.Tests.Window.GameState;

namespace Marrowlane.Tests.Window;

/// <summary>The pause card's assists in the real window on a small screen and a large one: every control on the game screen, and a choice that holds.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class AssistsWindowTests
{
    private static readonly string[] Buttons = ["Game speed Less Button", "Game speed More Button", "Patience Less Button", "Patience More Button", "Assists Done Button"];
    private static readonly string[] Toggles = ["Practice (no fail) Toggle", "Plan ahead Toggle"];

    [WindowFact]
    public void The_assists_card_opens_over_the_pause_card_inside_the_game_screen_and_its_choice_is_stored()
    {
        foreach (var screen in new[] { "1366x768", "1920x1080" })
        {
            using var game = new GameProcess(screen: screen, fullScreen: true);
            game.WaitForState(s => Scene(s) == "Gameplay", "the restaurant");
            game.PassTutorial();
            game.ClickButtonWhenShown("Pause Button");
            game.ClickButtonWhenShown("Assists Button");
            // All positions below are read from this one state, taken once the card is up.
            var state = game.WaitForState(s => Button(s, "Assists Done Button") is not null, $"the assists card ({screen})");

            var (left, top, width, height) = GameScreen(state);
            // The comparison is strict: with left 0 and width 1366, an X of 0 or 1366 counts as
            // outside.
            bool Inside((int X, int Y) p) => p.X > left && p.Y > top && p.X < left + width && p.Y < top + height;
            Assert.All(Buttons, name => Assert.True(Button(state, name) is { } b && Inside(b), $"{name} is not on the game screen ({screen})"));
            Assert.All(Toggles, name => Assert.True(Toggle(state, name) is { } t && Inside((t.X, t.Y)), $"{name} is not on the game screen ({screen})"));

            var (x, y, on) = Toggle(state, "Practice (no fail) Toggle")!.Value;
            // Practice must start off, or the click would turn it off and the wait for On would
            // fail.
            Assert.False(on);
            game.Click(x, y);
            game.WaitForState(s => Toggle(s, "Practice (no fail) Toggle") is { On: true }, $"practice on ({screen})");
            game.ClickButtonWhenShown("Assists Done Button");
            game.WaitForState(s => Button(s, "Assists Done Button") is null, $"the card closed ({screen})");
            // Read only after the card has closed; this searches the file's text for the quoted
            // key.
            Assert.Contains("\"AssistPractice\"", File.ReadAllText(Path.Combine(game.DataFolder, "prefs.json")));
        }
    }
}
