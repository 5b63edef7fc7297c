/*
 * Runs the day cycle in a headless world and checks which events DayManager raises, in which frame
 * and with what data. A test starts a ProgressionWorld, attaches an EventLog if it reads events,
 * and only then opens the gameplay scene, because that scene's first frame already raises Start.
 * It then steps frames and calls WinDay, LoseDay, StartDay or StartNextDay by hand where the clock
 * alone would not get there. The tests on cleared weeks look at SaveData and the save file instead
 * of the log.
 */
using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.Tests.Progression;

/// <summary>
/// DayManager's events and the Instance properties behind ProgressionWorld are static, so two
/// worlds running at once would hear each other. xUnit does not run tests of one collection in
/// parallel, which keeps them apart.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class DayManagerTests
{
    /// <summary>
    /// A quarter second is exact in binary floating point, so timer values such as 30 - 0.25 can be
    /// compared for equality without a tolerance.
    /// </summary>
    private const float Frame = 0.25f;

    /// <summary>Every day-cycle event in order, with the frame it came in and the record it carried.</summary>
    private sealed class EventLog
    {
        /// <summary>
        /// Timer is copied when the event arrives because the record is live: DayManager goes on
        /// lowering the timer in the same object. Record is kept as a reference so that tests can
        /// check whether two events shared one.
        /// </summary>
        public readonly List<(string Name, long Frame, DayEventArgs Record, float Timer)> Entries = [];

        public EventLog(World world)
        {
            DayManager.OnTimerStart.Add((_, e) => Entries.Add(("Start", world.Clock.FrameCount, e, e.timer)));
            DayManager.OnTimerUpdate.Add((_, e) => Entries.Add(("Update", world.Clock.FrameCount, e, e.timer)));
            DayManager.OnTimerEnd.Add((_, e) => Entries.Add(("End", world.Clock.FrameCount, e, e.timer)));
            DayManager.OnDayWon.Add((_, e) => Entries.Add(("Won", world.Clock.FrameCount, e, e.timer)));
            DayManager.OnDayLost.Add((_, e) => Entries.Add(("Lost", world.Clock.FrameCount, e, e.timer)));
        }

        public IEnumerable<string> Names => Entries.Select(e => e.Name);

        /// <summary>
        /// Update comes with each running frame, so its count depends on how long a test steps.
        /// Without it the remaining names form a short sequence that can be compared exactly.
        /// </summary>
        public IEnumerable<string> Outcomes => Names.Where(n => n is not "Update");

        /// <summary>
        /// Takes the latest entry, which matters once a day is replayed and Start occurs twice. It
        /// throws if the event never came, so a missing event fails the test here.
        /// </summary>
        public (string Name, long Frame, DayEventArgs Record, float Timer) Last(string name) => Entries.Last(e => e.Name == name);
    }

    [Fact]
    public void A_fresh_gameplay_scene_starts_day_one_at_the_end_of_its_first_frame()
    {
        using var game = new ProgressionWorld(ProgressionWorld.Weeks(1), dayTime: 30f).Start();
        var events = new EventLog(game.World);
        // Loads the scene directly instead of through OpenDay, whose step uses the default frame
        // length; the 29.75 checked below needs this first frame to last exactly 0.25 s.
        game.Host.LoadScene(ProgressionWorld.Day).Step(1, Frame);

        var day = game.DayCycle;
        Assert.Equal(["Start", "Update"], events.Names);
        var start = events.Entries[0];
        Assert.Equal((1, 30f, DayOfWeek.Monday), (start.Record.day, start.Timer, start.Record.dayOfWeek));
        Assert.Equal(30f, events.Entries[1].Timer);
        Assert.Same(start.Record, events.Entries[1].Record);
        // Both events carried 30, yet the shared record now reads 29.75: the frame's time is taken
        // off after Update is raised.
        Assert.Equal(30f - Frame, start.Record.timer);
        Assert.True(day.IsDayActive && day.IsTimerRunning && !day.WaitingToEndDay);
    }

    [Fact]
    public void An_empty_restaurant_at_time_up_ends_the_timer_and_wins_the_day_in_one_step()
    {
        using var game = new ProgressionWorld(ProgressionWorld.Weeks(1), dayTime: 1f).Start();
        var events = new EventLog(game.World);
        // Eight frames add 2 s to a countdown of 1 s, so time runs out well inside the run. Nobody
        // is in the restaurant, so the win needs no call from the test.
        game.OpenDay().Host.Step(8, Frame);

        Assert.Equal(["Start", "End", "Won"], events.Outcomes);
        var end = events.Last("End");
        var won = events.Last("Won");
        Assert.Equal(end.Frame, won.Frame);
        Assert.Equal(0f, end.Timer);
        // The win carries a record of its own, so a handler that kept the one from End does not
        // see the later event through it.
        Assert.NotSame(end.Record, won.Record);
        Assert.Equal((1, 0f, DayOfWeek.Monday), (won.Record.day, won.Timer, won.Record.dayOfWeek));
        Assert.False(game.DayCycle.IsDayActive || game.DayCycle.IsTimerRunning);
    }

    [Fact]
    public void With_customers_inside_the_day_waits_until_the_last_one_leaves()
    {
        using var game = new ProgressionWorld(ProgressionWorld.Weeks(1), dayTime: 1f).Start();
        var events = new EventLog(game.World);
        game.OpenDay();
        // Can only be set after OpenDay, since building the scene is what creates the occupancy
        // object.
        game.Occupancy.CustomersInRestaurant = 2;
        game.Host.Step(20, Frame);

        Assert.Equal(["Start", "End"], events.Outcomes);
        Assert.True(game.DayCycle.WaitingToEndDay);

        // Emptying the restaurant raises nothing by itself here; the test calls WinDay to close
        // the waiting day. The second call must change nothing, so Won appears once.
        game.Occupancy.CustomersInRestaurant = 0;
        game.DayCycle.WinDay();
        game.DayCycle.WinDay();
        Assert.Equal(["Start", "End", "Won"], events.Outcomes);
        Assert.False(game.DayCycle.WaitingToEndDay);
    }

    [Fact]
    public void A_loss_during_the_countdown_is_announced_at_once_and_the_timer_stops_next_step_without_a_win()
    {
        using var game = new ProgressionWorld(ProgressionWorld.Weeks(1), dayTime: 10f).Start();
        var events = new EventLog(game.World);
        game.OpenDay().Host.Step(2, Frame);

        game.DayCycle.LoseDay();
        Assert.Equal(["Start", "Lost"], events.Outcomes);
        // LoseDay raises Lost inside the call but leaves the timer running; the timer notices in
        // the next step and raises End there, hence lossFrame + 1 below.
        Assert.True(game.DayCycle.IsTimerRunning);
        var lossFrame = game.World.Clock.FrameCount;

        // Most of the 10 s countdown is still left, so the End seen after these steps comes from
        // the loss and not from time running out. Its timer is 0 all the same.
        game.Host.Step(5, Frame);
        Assert.Equal(["Start", "Lost", "End"], events.Outcomes);
        Assert.Equal(lossFrame + 1, events.Last("End").Frame);
        Assert.Equal(0f, events.Last("End").Timer);
        Assert.False(game.DayCycle.IsTimerRunning);
        game.DayCycle.LoseDay();
        Assert.Single(events.Entries, e => e.Name == "Lost");
    }

    [Fact]
    public void A_replayed_day_keeps_its_number_and_runs_a_full_countdown_again()
    {
        using var game = new ProgressionWorld(ProgressionWorld.Weeks(1), dayTime: 5f).Start();
        var events = new EventLog(game.World);
        game.OpenDay().Host.Step(4, Frame);
        game.DayCycle.LoseDay();
        game.Host.Step(2, Frame);

        // StartDay repeats the current day, whereas StartNextDay would move on to day 2. Start is
        // raised in the following step, with the full 5 s and a new record.
        game.DayCycle.StartDay();
        game.Host.Step(1, Frame);
        var replay = events.Last("Start");
        Assert.Equal((1, 5f), (replay.Record.day, replay.Timer));
        Assert.NotSame(events.Entries[0].Record, replay.Record);
    }

    [Fact]
    public void A_stopped_clock_freezes_the_countdown_while_updates_keep_coming()
    {
        using var game = new ProgressionWorld(ProgressionWorld.Weeks(1), dayTime: 5f).Start();
        var events = new EventLog(game.World);
        game.OpenDay().Host.Step(2, Frame);
        // Frames still run at time scale 0 but add no game time, so ten steps bring ten Updates
        // and an unchanged timer.
        game.World.Clock.TimeScale = 0f;
        var frozenAt = game.DayCycle.DayTimer;
        var updatesBefore = events.Names.Count(n => n == "Update");

        game.Host.Step(10, Frame);
        Assert.Equal(frozenAt, game.DayCycle.DayTimer);
        Assert.Equal(updatesBefore + 10, events.Names.Count(n => n == "Update"));
    }

    /// <summary>
    /// The weekday is the day number counted round the week length: with five days per week, day 5
    /// is Friday, day 6 is Monday again and day 7 is Tuesday. The 100 s day keeps the countdown
    /// from ending a day before WinDay does.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { DayOfWeek.Monday, DayOfWeek.Tuesday, DayOfWeek.Wednesday, DayOfWeek.Thursday, DayOfWeek.Friday, DayOfWeek.Saturday, DayOfWeek.Sunday, DayOfWeek.Monday })]
    [InlineData(5, new[] { DayOfWeek.Monday, DayOfWeek.Tuesday, DayOfWeek.Wednesday, DayOfWeek.Thursday, DayOfWeek.Friday, DayOfWeek.Monday, DayOfWeek.Tuesday })]
    [InlineData(1, new[] { DayOfWeek.Monday, DayOfWeek.Monday, DayOfWeek.Monday })]
    public void Each_day_maps_to_its_weekday_flag_wrapping_after_the_week(int daysPerWeek, DayOfWeek[] expected)
    {
        using var game = new ProgressionWorld(ProgressionWorld.Weeks(1), daysPerWeek: daysPerWeek, dayTime: 100f).Start();
        game.Game.SetArcadeLevelAsCurrent();
        var events = new EventLog(game.World);
        game.OpenDay();
        for (var day = 2; day <= expected.Length; day++)
        {
            game.DayCycle.WinDay();
            game.DayCycle.StartNextDay();
            game.Host.Step(1, Frame);
        }

        var starts = events.Entries.Where(e => e.Name == "Start").ToArray();
        Assert.Equal(Enumerable.Range(1, expected.Length), starts.Select(s => s.Record.day));
        Assert.Equal(expected, starts.Select(s => s.Record.dayOfWeek));
    }

    /// <summary>
    /// A win counts when the level index equals the number of weeks cleared and the day is at least
    /// daysPerWeek - 1. With index 2, two weeks cleared and seven days, days 6 and 7 raise the
    /// count to 3 while day 5 does not; index 1 is already cleared, so even day 7 leaves the count
    /// at 2.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 6, 7, true)]
    [InlineData(2, 2, 7, 7, true)]
    [InlineData(2, 2, 5, 7, false)]
    [InlineData(1, 2, 6, 7, false)]
    [InlineData(1, 2, 7, 7, false)]
    [InlineData(0, 0, 4, 5, true)]
    [InlineData(0, 0, 1, 1, true)]
    public void Winning_the_day_before_the_last_or_the_last_day_of_the_frontier_week_records_the_week_as_cleared(
        int levelIndex, int levelsCleared, int dayWon, int daysPerWeek, bool clears)
    {
        using var game = new ProgressionWorld(ProgressionWorld.Weeks(3), daysPerWeek: daysPerWeek, dayTime: 100f).Start();
        // Must follow Start, which loads the save and would replace this one.
        SaveData.current = SaveData.FromStored(false, levelsCleared, 0);
        game.Game.SetStoryLevelAsCurrent(levelIndex);
        WinOnly(game, dayWon);

        Assert.Equal(clears ? levelsCleared + 1 : levelsCleared, SaveData.current.LevelsCleared);
        // The save file and its log line appear only when the count rises, so a win that clears
        // nothing writes nothing.
        Assert.Equal(clears, File.Exists(game.SaveFile));
        Assert.Equal(clears, game.Host.Logged(LogLevel.Info, "DATA SAVED"));
    }

    [Fact]
    public void Arcade_days_never_record_a_cleared_week()
    {
        using var game = new ProgressionWorld(ProgressionWorld.Weeks(3)).Start();
        game.Game.SetArcadeLevelAsCurrent();
        game.OpenDay();
        // Wins days 1 to 13, passing days 6, 7 and 13, which in a story week could record a clear.
        for (var day = 1; day < 14; day++)
        {
            game.DayCycle.WinDay();
            game.DayCycle.StartNextDay();
            game.Host.Step(1, Frame);
        }

        Assert.Equal(0, SaveData.current!.LevelsCleared);
        Assert.False(File.Exists(game.SaveFile));
    }

    /// <summary>Plays days up to <paramref name="dayWon"/>, losing the earlier ones, and wins that one.</summary>
    private static void WinOnly(ProgressionWorld game, int dayWon)
    {
        game.OpenDay();
        // Losing the earlier days matters: for day 7, a win on day 6 would already have recorded
        // the week. The step after LoseDay lets the timer stop, and the one after StartNextDay
        // lets the new day start. For day 1 the loop is skipped.
        while (game.DayCycle.Day < dayWon)
        {
            game.DayCycle.LoseDay();
            game.Host.Step(1, Frame);
            game.DayCycle.StartNextDay();
            game.Host.Step(1, Frame);
        }
        game.DayCycle.WinDay();
    }
}
