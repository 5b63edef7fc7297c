/*
 * Plays the last story week to its win, skips the closing cutscene back to the main menu, chooses
 * arcade there and loses a day after one paid customer. One GameplayHost carries the whole run, so
 * story money that leaked into arcade would show in the score or in the saved high score.
 */
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Saving;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;
using static Marrowlane.Tests.Restaurant.DayPlay;

namespace Marrowlane.Tests.Boot;

[Collection(SceneCollection.Name)]
public sealed class StoryToArcadeTests
{
    [Fact]
    public void Arcade_chosen_after_the_storys_last_cutscene_opens_with_no_money_and_saves_only_its_own_as_the_high_score()
    {
        // Four cleared levels should make the last story level the current one; the assertion
        // below stops the test if they do not.
        using var game = new GameplayHost(seed: 7, levelsCleared: 4);
        var cook = new ScriptedCook(game);
        Assert.Equal(game.Game.StoryLevelCount - 1, game.Game.CurrentLevelIndex);

        game.StartFirstDay();
        for (var day = 1; day <= game.Day.DaysPerWeek; day++)
        {
            game.PlayToTheWin(cook);
            game.ClickWhenReady("Next Day Button", Frame);
        }
        var storyMoney = game.Game.Score;
        Assert.True(storyMoney > 0);
        game.ClickWhenReady("Next Week Button", Frame);
        game.Host.StepUntil(() => Scene(game) != GameplayScene.Name, maxFrames: 300, Frame);
        Assert.Equal(game.Game.StoryLevels[^1].GetEndingCutscene(PlayerCharacter.Dorrin, game.World.Log), Scene(game));

        // Skip the story's last cutscene; it returns to the main menu, where arcade is now open.
        game.Host.Step(5, Frame);
        // The skip button shows only after a touch, so one is sent a frame before the click.
        game.Host.Input.Touch(System.Numerics.Vector2.One);
        game.Host.Step(1, Frame);
        game.ClickWhenReady("Skip Button", Frame);
        game.Host.StepUntil(() => Scene(game) == MainMenuScene.Name, maxFrames: 300, Frame).Step(1, Frame);
        // The story money is still held in the menu, so the zero seen later comes from opening
        // arcade.
        Assert.Equal(storyMoney, game.Game.Score);
        game.ClickWhenReady("Arcade Button", Frame);
        // The name alone may match several buttons, so only the one under an ArcadeLevelSelect is
        // accepted.
        game.World.Objects.Where(o => o.Name == "Dorrin Button").Select(o => o.GetComponent<Button>()!)
            .Single(b => b.GetComponentInParent<ArcadeLevelSelect>() is not null).Click();
        game.Host.StepUntil(() => Scene(game) == GameplayScene.Name, maxFrames: 300, Frame);

        game.StartFirstDay();
        Assert.Same(game.Game.ArcadeLevel, game.Game.CurrentLevel);
        Assert.Equal(0, game.Game.Score);
        Assert.Equal("$0", game.World.FindFirst<GameCanvas>()!.scoreText.Value);

        // One customer served, then nobody: the day is lost and its money saved.
        game.Host.StepUntil(() =>
        {
            // Once the first payment arrives the cook stops acting, and unserved customers use up
            // the health.
            if (game.Game.Score == 0)
            {
                cook.Act();
            }
            return !game.Day.IsDayActive;
        }, maxFrames: 60 * 600, Frame);
        Assert.Equal(0, game.Cook.Health);
        Assert.Equal(game.Game.scorePerCustomer, game.Game.Score);
        Assert.Equal(game.Game.scorePerCustomer, SaveData.current!.HighScore);
    }

    private static string Scene(GameplayHost game) => game.World.Scenes.ActiveScene.Name;
}
