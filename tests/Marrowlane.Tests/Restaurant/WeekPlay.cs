using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Tests.Restaurant;

/// <summary>Plays whole days through the shipped interface, with the scripted cook.</summary>
internal static class WeekPlay
{
    public const float Frame = 1f / 30f;

    /// <summary>Plays the day until it is won; a lost day is played again through the rewarded continue.</summary>
    public static void PlayToTheWin(GameplayHost game, ScriptedCook cook)
    {
        var hud = game.World.FindFirst<GameCanvas>()!;
        while (!hud.winCanvas.Enabled)
        {
            game.Host.StepUntil(() =>
            {
                cook.Act();
                return hud.winCanvas.Enabled || hud.gameOverCanvas.Enabled;
            }, maxFrames: 60 * 300, Frame);
            if (hud.gameOverCanvas.Enabled)
            {
                ClickWhenReady(game, GameplayInterface.ContinueButtonName);
                game.Host.StepUntil(() => game.Day.IsTimerRunning, maxFrames: 60 * 30, Frame);
            }
        }
    }

    /// <summary>Clicks the button once it is interactable, after any advert holding it back.</summary>
    public static void ClickWhenReady(GameplayHost game, string name)
    {
        Button Find() => game.World.Objects.Last(o => o.Name == name && !o.IsDestroyed).GetComponent<Button>()!;
        game.Host.StepUntil(() => Find().IsInteractable, maxFrames: 60 * 30, Frame);
        Find().Click();
    }
}
