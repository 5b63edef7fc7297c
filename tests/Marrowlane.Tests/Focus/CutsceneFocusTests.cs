/*
 * Plays a cutscene for one second, taps Down to bring up the skip button with the focus on it,
 * then skips with Enter or Escape and plays on until the gameplay scene is reached.
 */
using Marrowlane.Content.Scenes;
using Marrowlane.Cutscenes;
using Marrowlane.Platform;
using Marrowlane.Tests.Cutscenes;

namespace Marrowlane.Tests.Focus;

/// <summary>A shipped cutscene skipped from the keys: any key shows the skip button, which then takes Enter or Escape.</summary>
[Collection(SceneCollection.Name)]
public sealed class CutsceneFocusTests
{
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void A_key_shows_skip_and_Confirm_or_Escape_presses_it(Key skipKey)
    {
        using var game = new CutsceneHost(PlayerCharacter.Dorrin).Open("CutsceneWeek1IntroDorrin");
        game.Host.StepSeconds(1f, CutsceneHost.Frame);
        var skipped = false;
        CutsceneCanvas.OnSkipped.Add((_, _) => skipped = true);

        game.Host.Input.Tap(Key.Down);
        // A tap is read by the frame stepped after it, so the tap that shows the button and the
        // tap that presses it each get their own.
        game.Host.Step(1, CutsceneHost.Frame);
        Assert.True(game.Canvas.skipButton.GameObject.ActiveSelf);
        Assert.Equal("Skip Button", game.Host.World.Graphics.Focus.Focused?.GameObject.Name);

        game.Host.Input.Tap(skipKey);
        game.Host.Step(1, CutsceneHost.Frame);
        Assert.True(skipped);
        Assert.Equal(GameplayScene.Name, game.PlayOn());
    }
}
