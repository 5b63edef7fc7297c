/*
 * Checks what the gameplay display shows as the score, day, cook's health and outcome of a day
 * change. Each test boots a HudScene and then calls Open, which loads the shop and steps one
 * frame. Level, score or cook are set in the prepare callback, before the shop exists; afterwards
 * the tests drive the game manager, day cycle or player directly and read labels, canvases and
 * sprites back. The canvas and player can be found only once the shop is loaded.
 */
namespace Marrowlane.Tests.UI;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class GameCanvasTests
{
    [Fact]
    public void A_new_scene_shows_the_running_score_before_the_first_day_and_hides_the_screens()
    {
        // Both orders succeed before the shop is loaded, so no canvas is there to hear the score
        // change. The label can reach 2 x 60 = $120 only by reading the score as the scene starts.
        using var hud = HudScene.Boot([HudScene.Week(1)], game =>
        {
            game.scorePerCustomer = 60;
            game.CustomerController_OnOrderSuccess(null, EventArgs.Empty);
            game.CustomerController_OnOrderSuccess(null, EventArgs.Empty);
        });
        hud.Open();

        Assert.Equal("$120", hud.Canvas.scoreText.Value);
        Assert.False(hud.Canvas.highScoreDisplay.ActiveSelf);
        Assert.False(hud.Canvas.winCanvas.Enabled || hud.Canvas.endOfWeekCanvas.Enabled || hud.Canvas.gameOverCanvas.Enabled);
    }

    [Fact]
    public void The_score_follows_every_change()
    {
        using var hud = HudScene.Boot([HudScene.Week(1)]).Open();

        hud.Game.Game.CustomerController_OnOrderSuccess(null, EventArgs.Empty);

        Assert.Equal($"${hud.Game.Game.scorePerCustomer}", hud.Canvas.scoreText.Value);
    }

    /// <summary>
    /// The week argument is a zero-based level index, so 1 gives "Week 2". Day names repeat every
    /// seven days: arcade day 8 is Monday again and day 10 is Wednesday. Story day 7 is reached by
    /// winning six days, so the week is not yet over when the label is read.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 3, "Week 2\nWednesday")]
    [InlineData(false, 0, 1, "Week 1\nMonday")]
    [InlineData(false, 0, 7, "Week 1\nSunday")]
    [InlineData(true, 0, 8, "Monday")]
    [InlineData(true, 0, 10, "Wednesday")]
    public void The_day_text_names_the_week_in_story_and_only_the_day_in_arcade(bool arcade, int week, int day, string expected)
    {
        using var hud = HudScene.Boot([HudScene.Week(1), HudScene.Week(2)], game =>
        {
            if (arcade)
            {
                game.SetArcadeLevelAsCurrent();
            }
            else
            {
                game.SetStoryLevelAsCurrent(week);
            }
        }).Open().PlayTo(day);

        Assert.Equal(expected, hud.Canvas.dayText.Value);
    }

    [Fact]
    public void The_health_icon_shows_the_picture_of_the_cooks_health()
    {
        using var hud = HudScene.Boot([HudScene.Week(1)]).Open();
        Assert.Equal("health.3", hud.HealthPicture);

        hud.Player.LoseHealth();
        Assert.Equal("health.2", hud.HealthPicture);
        hud.Player.LoseHealth();
        hud.Player.LoseHealth();
        Assert.Equal("health.0", hud.HealthPicture);
    }

    [Fact]
    public void A_health_without_a_picture_leaves_the_icon_as_it_was()
    {
        using var hud = HudScene.Boot([HudScene.Week(1)]).Open();
        // Losing one health first moves the icon to health.2, which tells an untouched icon apart
        // from one reset to the full picture.
        hud.Player.LoseHealth();

        // Four pictures cover health 0 to 3, so a health of 4 has none.
        hud.Player.maxHealth = 4;
        hud.Player.ResetHealth();

        Assert.Equal(4, hud.Player.Health);
        Assert.Equal("health.2", hud.HealthPicture);
    }

    /// <summary>
    /// The value 5 matches no named cook here, and its expected text is the one HudScene puts in
    /// the label while building the scene.
    /// </summary>
    [Theory]
    [InlineData(PlayerCharacter.Dorrin, "Out of business!")]
    [InlineData(PlayerCharacter.Odalie, "You're fired!")]
    [InlineData((PlayerCharacter)5, "Game over")]
    public void A_lost_day_shows_the_final_pay_under_the_chosen_cooks_message(PlayerCharacter cook, string message)
    {
        using var hud = HudScene.Boot([HudScene.Week(1)], game =>
        {
            game.Player = cook;
            game.CustomerController_OnOrderSuccess(null, EventArgs.Empty);
        }).Open();

        hud.Days.LoseDay();

        Assert.True(hud.Canvas.gameOverCanvas.Enabled);
        Assert.Equal(message, hud.Canvas.gameOverText.Value);
        Assert.Equal($"Final pay: ${hud.Game.Game.Score}", hud.Canvas.finalScoreText.Value);
        Assert.False(hud.Canvas.highScoreDisplay.ActiveSelf);

        hud.Canvas.ShowGameOverScreen(false);
        Assert.False(hud.Canvas.gameOverCanvas.Enabled);
    }

    [Fact]
    public void In_arcade_the_high_score_display_shows_only_when_the_save_set_a_new_high_score()
    {
        using var hud = HudScene.Boot([HudScene.Week(1)], game =>
        {
            game.SetArcadeLevelAsCurrent();
            game.CustomerController_OnOrderSuccess(null, EventArgs.Empty);
        }).Open();

        hud.Days.LoseDay();
        Assert.True(hud.Canvas.highScoreDisplay.ActiveSelf);

        // No order succeeds between the two losses, so the second save has no higher score to
        // record and the display must be hidden again.
        hud.Days.StartDay();
        hud.Host.Step(1, HudScene.Frame);
        hud.Days.LoseDay();
        Assert.False(hud.Canvas.highScoreDisplay.ActiveSelf);
    }

    [Fact]
    public void The_pause_buttons_set_the_time_scale_and_leaving_the_scene_restores_it()
    {
        using var hud = HudScene.Boot([HudScene.Week(1)]).Open();

        hud.Canvas.SetTimescale(0);
        Assert.Equal(0f, hud.Host.World.Clock.TimeScale);
        hud.Canvas.SetTimescale(1);
        Assert.Equal(1f, hud.Host.World.Clock.TimeScale);

        // The clock is stopped again so that the scene is left while paused; at a scale of 1 the
        // last check would pass without any restoring.
        hud.Canvas.SetTimescale(0);
        hud.Host.LoadScene("Menu");
        Assert.Equal(1f, hud.Host.World.Clock.TimeScale);
    }
}
