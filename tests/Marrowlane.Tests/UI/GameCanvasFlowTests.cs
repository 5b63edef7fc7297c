/*
 * Follows the game from a finished day onward: the win screen, the weekly revenue, the next week,
 * an ending and the return to the menu. Each test boots a set of weeks through HudScene, may
 * adjust the game before Open, and plays to day 7 when it needs the end of a week. Calls that move
 * the game on begin a fade, and Settle lets it finish. Several tests therefore check the state on
 * both sides of Settle, to separate what changes at once from what waits for the fade.
 */
namespace Marrowlane.Tests.UI;

[Collection(SceneCollection.Name)]
public sealed class GameCanvasFlowTests
{
    [Fact]
    public void A_won_day_shows_the_win_screen_and_going_on_starts_the_next_day_behind_the_fade()
    {
        using var hud = HudScene.Boot([HudScene.Week(1)]).Open();
        hud.Settle();

        hud.Days.WinDay();
        Assert.True(hud.Canvas.winCanvas.Enabled);

        // Records how opaque the fade is when the day's timer starts. The single entry (2, 1)
        // expected below means one start, made while the screen was fully covered.
        var started = new List<(int Day, float Alpha)>();
        DayManager.OnTimerStart.Add((_, e) => started.Add((e.day, hud.Canvas.sceneTransition.fadeImage.Color.A)));
        hud.Canvas.EndDay();
        // EndDay alone leaves the day at 1; it moves on while Settle runs.
        Assert.Equal(1, hud.Days.Day);
        hud.Settle();

        Assert.Equal(2, hud.Days.Day);
        Assert.Equal([(2, 1f)], started);
        Assert.Equal("Week 1\nTuesday", hud.Canvas.dayText.Value);
        // The win screen outlasts the change of day, and closing it takes a call of its own.
        Assert.True(hud.Canvas.winCanvas.Enabled);
        hud.Canvas.ShowWinScreen(false);
        Assert.False(hud.Canvas.winCanvas.Enabled);
    }

    [Fact]
    public void Going_on_after_the_weeks_last_day_shows_the_weeks_revenue_instead_of_an_eighth_day()
    {
        // The order served before Open puts 5 in the score ahead of the week's first day, so a
        // weekly total taken from the score would read $5 instead of $0.
        using var hud = HudScene.Boot([HudScene.Week(1), HudScene.Week(2)], game => game.CustomerController_OnOrderSuccess(null, EventArgs.Empty)).Open().PlayTo(7);
        hud.Settle();

        hud.Days.WinDay();
        hud.Canvas.EndDay();
        hud.Settle();

        Assert.Equal(7, hud.Days.Day);
        Assert.True(hud.Canvas.endOfWeekCanvas.Enabled);
        // The money earned before the week was no day's takings of it.
        Assert.Equal((5, "Total revenue: $0"), (hud.Game.Game.Score, hud.Canvas.weekProgressText.Value));
    }

    [Fact]
    public void The_next_story_week_starts_at_its_first_day_behind_the_fade()
    {
        using var hud = HudScene.Boot([HudScene.Week(1), HudScene.Week(2)]).Open().PlayTo(7);
        hud.Days.WinDay();
        hud.Canvas.EndDay();

        hud.Canvas.StartNextWeek();
        // The week index moves on at once and the day drops to 0; day 1 begins only during the
        // fade.
        Assert.Equal(0, hud.Days.Day);
        Assert.Equal(1, hud.Game.Game.CurrentLevelIndex);
        hud.Settle();

        Assert.Equal(1, hud.Days.Day);
        Assert.False(hud.Canvas.endOfWeekCanvas.Enabled);
        Assert.Equal("Week 2\nMonday", hud.Canvas.dayText.Value);
        Assert.Equal(HudScene.Shop, hud.SceneName);
    }

    [Fact]
    public void The_next_story_week_opens_with_its_intro_when_one_is_due()
    {
        using var hud = HudScene.Boot([HudScene.Week(1), HudScene.Week(2, intro: true)]).Open().PlayTo(7);
        hud.Days.WinDay();

        hud.Canvas.StartNextWeek();
        hud.Settle();

        Assert.Equal("Intro2", hud.SceneName);
    }

    [Fact]
    public void After_the_last_story_week_the_score_is_reset_and_the_main_menu_loads()
    {
        using var hud = HudScene.Boot([HudScene.Week(1), HudScene.Week(2)], game =>
        {
            // Index 1 is the second and last of the two weeks, so no story week follows it.
            game.SetStoryLevelAsCurrent(1);
            game.CustomerController_OnOrderSuccess(null, EventArgs.Empty);
        }).Open().PlayTo(7);
        hud.Days.WinDay();

        hud.Canvas.StartNextWeek();
        // The score is cleared at once, while the shop stays loaded until the fade has run.
        Assert.Equal(0, hud.Game.Game.Score);
        Assert.Equal(HudScene.Shop, hud.SceneName);
        hud.Settle();

        Assert.Equal("Menu", hud.SceneName);
    }

    [Fact]
    public void After_the_last_story_week_its_due_ending_loads_instead()
    {
        using var hud = HudScene.Boot([HudScene.Week(1), HudScene.Week(2, ending: true)], game => game.SetStoryLevelAsCurrent(1)).Open().PlayTo(7);
        hud.Days.WinDay();

        hud.Canvas.StartNextWeek();
        hud.Settle();

        Assert.Equal("End2", hud.SceneName);
        // The index stays on the last week, with no move past the end of the list.
        Assert.Equal(1, hud.Game.Game.CurrentLevelIndex);
    }

    [Fact]
    public void Arcade_weeks_go_on_counting_days()
    {
        using var hud = HudScene.Boot([HudScene.Week(1)], game => game.SetArcadeLevelAsCurrent()).Open().PlayTo(7);
        hud.Days.WinDay();
        hud.Canvas.EndDay();

        hud.Canvas.StartNextWeek();
        hud.Settle();

        // The count goes from 7 to 8 instead of starting again, while the weekday wraps to Monday
        // and the text has no week line.
        Assert.Equal(8, hud.Days.Day);
        Assert.Equal("Monday", hud.Canvas.dayText.Value);
        Assert.False(hud.Canvas.endOfWeekCanvas.Enabled);
    }

    [Fact]
    public void Leaving_the_game_resets_the_score_and_fades_to_the_main_menu()
    {
        using var hud = HudScene.Boot([HudScene.Week(1)], game => game.CustomerController_OnOrderSuccess(null, EventArgs.Empty)).Open();
        hud.Settle();
        hud.Days.LoseDay();

        // Paused, the fade runs on real time.
        hud.Canvas.SetTimescale(0);

        hud.Canvas.ExitGame();
        Assert.Equal(0, hud.Game.Game.Score);
        hud.Settle();

        Assert.Equal("Menu", hud.SceneName);
        // The scale set to 0 above must be back at 1, or the menu would open with a stopped clock.
        Assert.Equal(1f, hud.Host.World.Clock.TimeScale);
    }
}
