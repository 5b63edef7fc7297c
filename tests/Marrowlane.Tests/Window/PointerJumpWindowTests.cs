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
}
