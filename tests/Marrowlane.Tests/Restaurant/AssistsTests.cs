/*
 * Plays the restaurant with assists stored in the preferences and measures their effect on the
 * day's clock, customers' patience, hearts, the assist mark and the high score. Most tests start
 * from Opened, which stores the assists before the day begins and returns once customers may
 * enter. Time is measured by stepping sixty frames, which is one second at the normal pace.
 */
using Marrowlane.Saving;
using Marrowlane.UI;

namespace Marrowlane.Tests.Restaurant;

/// <summary>The assists, played on the shipped restaurant: each one's effect, the mark of an assisted day, and the high score refused.</summary>
[Collection(SceneCollection.Name)]
public sealed class AssistsTests
{
    [Fact]
    public void A_slower_game_runs_the_days_clock_slower_and_a_pause_still_stops_it()
    {
        using var game = Opened(Assists.None with { GameSpeed = 70 });

        var before = game.Day.DayTimer;
        game.Host.Step(60);
        // A speed of 70 means 70 percent, so one second of frames takes 0.7 seconds off the day's
        // timer.
        Assert.Equal(0.7f, before - game.Day.DayTimer, 0.01f);
        Assert.True(game.World.FindFirst<AssistMark>()!.mark.Enabled, "no mark on the display");

        var pause = game.World.FindFirst<PauseScreen>()!;
        pause.Pause();
        // One frame passes before the timer is read again, so the pause has taken hold and the
        // values can be compared exactly.
        game.Host.Step();
        before = game.Day.DayTimer;
        game.Host.Step(60);
        Assert.Equal(before, game.Day.DayTimer);

        // Back to the normal pace mid-day: the clock runs at its own pace again, the day stays marked.
        pause.Resume();
        new Assists(100, 1f, false).Write(game.World.Prefs);
        // The new preferences are given two frames to be picked up before the pace is measured.
        game.Host.Step(2);
        before = game.Day.DayTimer;
        game.Host.Step(60);
        Assert.Equal(1f, before - game.Day.DayTimer, 0.01f);
        Assert.True(DayAssists.Instance!.IsDayAssisted);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_patient_customer_uses_up_its_patience_more_slowly(float patience)
    {
        // Patience 1 is the plain case, with no slowing and no mark; patience 2 halves the
        // customer's timer.
        using var game = Opened(Assists.None with { Patience = patience });
        game.Host.StepUntil(() => game.Customers.Customers.Any(c => c.IsAtCounter), maxFrames: 60 * 60);
        var customer = game.Customers.Customers.First(c => c.IsAtCounter);

        var before = customer.Timer;
        game.Host.Step(60);

        // Over one second the timer gains 1 at patience 1 and 0.5 at patience 2.
        Assert.Equal(1f / patience, customer.Timer - before, 0.01f);
        // PatienceLeft is in real seconds: with patience 2, ten seconds left on the timer last
        // twenty.
        Assert.Equal((customer.ScaledWaitTime - customer.Timer) * patience, customer.PatienceLeft, 0.01f);
        Assert.Equal(patience != 1f, game.World.FindFirst<AssistMark>()!.mark.Enabled);
    }

    [Fact]
    public void A_practice_day_cannot_be_lost_by_waiting_nor_by_a_wrong_hand_over()
    {
        using var game = Opened(Assists.None with { Practice = true });
        var failed = 0;
        void Count(object? sender, EventArgs e) => failed++;
        // The event belongs to the type and not to this game, so Count is removed again below;
        // otherwise it would stay subscribed after the test.
        CustomerController.OnOrderFail.Add(Count);

        // A whole day and more with no one served: everyone waits on.
        game.Host.StepSeconds(game.Day.DayTime + 30f);
        Assert.Equal((0, game.Cook.maxHealth, true), (failed, game.Cook.Health, game.Day.IsDayActive));
        Assert.Contains(game.Customers.Customers, c => c.IsAtCounter);

        // Take the wrong food to someone: the visit fails, the heart stays.
        var customer = game.Customers.Customers.First(c => c.State == CustomerController.CustomerState.ReadyToOrder);
        game.Tap(customer);
        game.Host.StepUntil(() => customer.State == CustomerController.CustomerState.Ordered, maxFrames: 60 * 20);
        // Any station will do whose food is not in this order. It is tapped once to cook and once
        // more to pick the food up, with a wait after each tap because the cook has to get there.
        var wrong = game.Stations.First(s => !customer.Order.Contains(s.food));
        game.Tap(wrong);
        game.Host.StepUntil(() => wrong.State == StationController.StationState.Done, maxFrames: 60 * 60);
        game.Tap(wrong);
        game.Host.StepUntil(() => game.Cook.ContainsFood(wrong.food), maxFrames: 60 * 20);
        game.Tap(customer);
        // Waiting for the failure proves that the wrong food was really handed over; without it
        // the full hearts below would show nothing.
        game.Host.StepUntil(() => failed > 0, maxFrames: 60 * 20);
        CustomerController.OnOrderFail.Remove(Count);

        Assert.Equal(game.Cook.maxHealth, game.Cook.Health);
    }

    [Fact]
    public void An_assisted_arcade_loss_never_sets_the_high_score()
    {
        using var game = new GameplayHost(seed: 7, arcade: true);
        new Assists(90, 1f, false).Write(game.World.Prefs);
        var cook = new ScriptedCook(game);
        game.StartFirstDay();

        game.LoseWithMoney(cook);

        Assert.Equal(0, game.Cook.Health);
        // The score must be above zero, or a high score of zero would not show that it was
        // refused.
        Assert.True(game.Game.Score > 0);
        Assert.Equal(0, SaveData.current!.HighScore);
        Assert.True(game.World.FindFirst<GameCanvas>()!.gameOverCanvas.GameObject.GetComponentInChildren<AssistMark>(includeInactive: true)!.mark.Enabled);
    }

    [Fact]
    public void With_no_assist_on_the_day_is_not_marked_and_the_clock_keeps_its_pace()
    {
        using var game = Opened(Assists.None);
        var before = game.Day.DayTimer;
        game.Host.Step(60);

        Assert.Equal(1f, before - game.Day.DayTimer, 0.01f);
        Assert.Equal(1f, game.World.Clock.Pace);
        Assert.False(DayAssists.Instance!.IsDayAssisted);
        // Objects without a mark are filtered out first, and the check covers all marks in the
        // world, not just the first one found.
        Assert.All(game.World.Objects.Select(o => o.GetComponent<AssistMark>()).OfType<AssistMark>(), m => Assert.False(m.mark.Enabled));
    }

    [Fact]
    public void A_novice_in_practice_wins_every_monday_of_the_last_week()
    {
        // Seeds 1 to 10 each get a game of their own, disposed of before the next begins. ToList
        // plays them once; left lazy, the query would play the days again each time the results
        // are read, even for the failure message.
        var results = Enumerable.Range(1, 10).Select(seed =>
        {
            using var game = new GameplayHost(seed, levelsCleared: 4);
            new Assists(100, 1f, true).Write(game.World.Prefs);
            var cook = new NoviceCook(game);
            game.StartFirstDay();
            return CookedDay.Play(game, cook);
        }).ToList();

        Assert.All(results, r => Assert.True(r.Won, string.Join(", ", results)));
    }

    /// <summary>The first day open for customers, with these assists stored before it began.</summary>
    private static GameplayHost Opened(Assists assists)
    {
        // The caller owns the returned game and must dispose of it. The assists are written after
        // the boot but before the first day starts, so the day begins with them.
        var game = new GameplayHost(seed: 3);
        assists.Write(game.World.Prefs);
        game.StartFirstDay();
        game.Host.StepUntil(() => game.Day.IsOpenForCustomers, maxFrames: 60 * 30);
        game.Host.Step();
        return game;
    }
}
