namespace Marrowlane.Tests.Window;

/// <summary>A click that comes with the pointer's jump onto a button, in the real window.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class PointerJumpWindowTests
{
    private const string Continue = "Flash Warning Continue Button";

    [WindowFact]
    public void A_click_at_once_after_the_pointer_jumps_onto_a_button_presses_it()
    {
        using var game = new GameProcess(startScene: null, firstLaunch: true, screen: "1366x768", fullScreen: true);
        var shown = game.WaitForState(s => GameState.Button(s, Continue) is not null && !s.GetProperty("fading").GetBoolean(), "the flash warning");
        var (x, y) = GameState.Button(shown, Continue)!.Value;
        // The pointer rests away from the button for some frames, so the game knows it elsewhere.
        game.MovePointer(5, 5);
        Thread.Sleep(300);

        game.JumpAndClick(x, y);

        game.WaitForState(s => GameState.Button(s, Continue) is null, "the flash warning to go", TimeSpan.FromSeconds(3));
    }

    [WindowFact]
    public void In_a_window_away_from_the_screen_corner_the_jump_and_click_lands_on_the_button_under_it()
    {
        using var game = new GameProcess(startScene: null);
        // Far enough right that a click placed by screen rather than window pixels misses the button.
        game.MoveWindow(400, 0);
        var menu = game.WaitForState(s => GameState.Button(s, "Story Button") is not null && !s.GetProperty("fading").GetBoolean(), "the main menu");
        var (x, y) = GameState.Button(menu, "Story Button")!.Value;
        game.MovePointer(5, 5);
        Thread.Sleep(300);

        game.JumpAndClick(x, y);

        game.WaitForState(s => GameState.Button(s, "Dorrin Button") is not null, "the story's screen", TimeSpan.FromSeconds(3));
    }
}
