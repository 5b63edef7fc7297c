using Marrowlane.Content.Scenes;
using Marrowlane.UI;

namespace Marrowlane.Tests.Restaurant;

/// <summary>Plays whole days of the shipped restaurant with a scripted cook, pressing the end cards' buttons as a player does.</summary>
internal static class DayPlay
{
    public const float Frame = 1f / 30f;

    /// <summary>Plays until the win or the game-over card shows; the cook acts only while <paramref name="acts"/> says so.</summary>
    public static void PlayUntilCard(this GameplayHost game, ScriptedCook cook, Func<bool>? acts = null)
    {
        var hud = game.World.FindFirst<GameCanvas>()!;
        game.Host.StepUntil(() =>
        {
            if (acts?.Invoke() ?? true)
            {
                cook.Act();
            }
            return hud.winCanvas.Enabled || hud.gameOverCanvas.Enabled;
        }, maxFrames: 60 * 300, Frame);
    }

    /// <summary>One customer served, then nobody: plays until the day is lost with money made.</summary>
    public static void LoseWithMoney(this GameplayHost game, ScriptedCook cook) =>
        game.Host.StepUntil(() =>
        {
            if (game.Game.Score == 0)
            {
                cook.Act();
            }
            return !game.Day.IsDayActive;
        }, maxFrames: 60 * 600);

    /// <summary>Plays the day until it is won; a lost day is played again through the rewarded continue.</summary>
    public static void PlayToTheWin(this GameplayHost game, ScriptedCook cook)
    {
        var hud = game.World.FindFirst<GameCanvas>()!;
        while (!hud.winCanvas.Enabled)
        {
            game.PlayUntilCard(cook);
            if (hud.gameOverCanvas.Enabled)
            {
                game.ContinueAfterTheAdvert();
            }
        }
    }

    /// <summary>Presses the game-over card's rewarded continue and waits for the lost day's replay to start.</summary>
    public static void ContinueAfterTheAdvert(this GameplayHost game)
    {
        game.ClickWhenReady(GameplayInterface.ContinueButtonName, Frame);
        game.Host.StepUntil(() => game.Day.IsTimerRunning, maxFrames: 60 * 30, Frame);
    }
}
