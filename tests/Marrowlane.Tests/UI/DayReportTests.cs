/*
 * Plays whole days with a scripted cook and compares the day report, the win card and the week
 * chart with a separate count. That count is Tally, which listens to the game's order events and
 * measures money from the score at the last timer start, so expected figures do not come from the
 * report under test. A Tally must exist before StartFirstDay to catch the first start, and its
 * figures must be read before the next day starts, as that start resets them.
 */
using Marrowlane.Platform;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;

namespace Marrowlane.Tests.UI;

[Collection(SceneCollection.Name)]
public sealed class DayReportTests
{
    [Fact]
    public void The_win_card_reports_the_days_customers_and_money_and_the_week_so_far_with_its_best_day()
    {
        using var game = new GameplayHost(seed: 6);
        var cook = new ScriptedCook(game);
        var today = new Tally(game);
        var report = Report(game);
        game.StartFirstDay();

        // Monday: the first customer who comes in is left waiting until it gives up.
        CustomerController? first = null;
        // The ??= keeps the first sender; later arrivals leave it as it is.
        CustomerController.OnEnterBegin.Add((sender, _) => first ??= (CustomerController)sender!);
        // The cook ignores that customer only until someone has given up, then serves all comers,
        // so the day can still be won. The count restarts with each day, so the rule applies
        // afresh on Tuesday.
        cook.Ignores = c => c == first && today.GaveUp == 0;
        game.PlayUntilCard(cook);
        AssertWon(game);
        // Copied now, because Earned will mean Tuesday's money once the next day starts.
        var monday = today.Earned;
        // Both counts must be above zero, or the report could pass by showing zeros.
        Assert.True(today.GaveUp >= 1 && today.Served >= 1, $"served {today.Served}, gave up {today.GaveUp}");
        AssertReport(report, today, weekSoFar: monday, (DayOfWeek.Monday, monday));

        game.ClickWhenReady("Next Day Button");
        game.PlayUntilCard(cook);
        AssertWon(game);
        // The strict comparison leaves a tie with the earlier day: 30 on both days names Monday.
        var best = today.Earned > monday ? (DayOfWeek.Tuesday, today.Earned) : (DayOfWeek.Monday, monday);
        AssertReport(report, today, weekSoFar: monday + today.Earned, best);
        Assert.Equal(game.Game.Score, monday + today.Earned);
    }

    [Fact]
    public void A_lost_day_replayed_after_the_rewarded_continue_counts_from_zero_and_only_the_replay_goes_into_the_week()
    {
        using var game = new GameplayHost(seed: 3);
        var cook = new ScriptedCook(game);
        var today = new Tally(game);
        var report = Report(game);
        game.StartFirstDay();
        game.PlayUntilCard(cook);
        AssertWon(game);
        var monday = today.Earned;
        game.ClickWhenReady("Next Day Button");

        // Tuesday: one customer served, then nobody, until the day is lost.
        game.PlayUntilCard(cook, acts: () => today.Served == 0);
        Assert.True(game.World.FindFirst<GameCanvas>()!.gameOverCanvas.Enabled);
        var lostAttempt = today.Earned;
        // Without money in the lost attempt, the final score could not show whether that money was
        // taken back.
        Assert.True(lostAttempt > 0);
        game.ContinueAfterTheAdvert();
        Assert.Equal((0, 0, 0), (report.Served, report.GaveUp, report.EarnedToday));

        game.PlayUntilCard(cook);
        AssertWon(game);
        // Still day 2: the continue replays Tuesday and does not move on to Wednesday.
        Assert.Equal(2, game.Day.Day);
        var best = today.Earned > monday ? (DayOfWeek.Tuesday, today.Earned) : (DayOfWeek.Monday, monday);
        AssertReport(report, today, weekSoFar: monday + today.Earned, best);
        // Monday comes first, and the lost attempt's money appears in none of the seven entries.
        Assert.Equal([monday, today.Earned, 0, 0, 0, 0, 0], report.WeekEarnings);
        // The replay started from the money the day began with: the lost attempt's money is gone.
        Assert.Equal(monday + today.Earned, game.Game.Score);
    }

    [Fact]
    public void The_end_of_week_card_charts_each_days_takings_with_the_best_day_highlighted_and_a_new_week_starts_afresh()
    {
        using var game = new GameplayHost(seed: 11, arcade: true);
        var cook = new ScriptedCook(game);
        var today = new Tally(game);
        var report = Report(game);
        var hud = game.World.FindFirst<GameCanvas>()!;
        var earnings = new List<int>();
        game.StartFirstDay();
        for (var day = 1; day <= game.Day.DaysPerWeek; day++)
        {
            game.PlayToTheWin(cook);
            // Read before the click below, which leads to the next day's start and so to a new
            // count.
            earnings.Add(today.Earned);
            game.ClickWhenReady("Next Day Button");
        }
        game.Host.Step();
        Assert.True(hud.endOfWeekCanvas.Enabled);

        var chart = game.World.FindFirst<WeekChart>()!;
        var most = earnings.Max();
        // Rules out a week of zeros, in which all bars would tie for best and the height check
        // would prove nothing.
        Assert.True(most > 0);
        Assert.Equal("MTWTFSS", string.Concat(chart.Bars.Select(b => b.dayText.Value)));
        Assert.Equal(earnings.Select(e => $"${e}"), chart.Bars.Select(b => b.amountText.Value));
        Assert.Equal(chart.maxBarHeight, chart.Bars.Max(Height));
        // The share is checked multiplied through by the best day's money, which avoids a
        // division. With a full height of 40, a best day of 30 and a day of 20, the exact bar is
        // 26.67; a bar of 27 gives 27 * 30 - 40 * 20 = 10, within the allowed 15.
        foreach (var (bar, money) in chart.Bars.Zip(earnings))
        {
            // Whole art pixels: at most half a pixel from the exact share of the best day's bar.
            Assert.InRange((Height(bar) * most) - (chart.maxBarHeight * money), -most / 2f, most / 2f);
        }
        // Every day that earned the most is highlighted; the win card names the first of them.
        Assert.Equal(earnings.Select(e => e == most ? "chart.bar.best" : "chart.bar"), chart.Bars.Select(b => b.bar.Sprite!.Name));
        // IndexOf returns the earliest match, which is how a tie is settled in favour of the first
        // day.
        Assert.Equal((DayReport.DayAt(earnings.IndexOf(most)), most), (report.BestDay, report.BestDayEarnings));
        // Left to right, Monday first, every bar standing on the baseline inside the card.
        var baseline = chart.GameObject.GetComponentsInChildren<Image>().First(i => i.Name == "Baseline").RectTransform.CanvasRect;
        var card = hud.endOfWeekCanvas.GameObject.GetComponentsInChildren<Image>().First(i => i.Name == "Card").RectTransform.CanvasRect;
        var rects = chart.Bars.Select(b => b.bar.RectTransform.CanvasRect).ToList();
        // Sorting by X must change nothing, which proves that the bars already run from left to
        // right.
        Assert.Equal(rects.OrderBy(r => r.X), rects);
        // The last argument is a number of decimal places, not a tolerance of 3 units.
        Assert.All(rects, r => Assert.Equal(baseline.Max.Y, r.Y, 3));
        Assert.All(rects, r => Assert.True(r.X >= card.X && r.Max.X <= card.Max.X, $"{r} is outside the card {card}"));

        game.ClickWhenReady("Next Week Button");
        game.Host.StepUntil(() => game.Day.IsTimerRunning, maxFrames: 60 * 30, DayPlay.Frame);
        // The day number runs on across weeks, so the day after the seventh is 8, while the
        // weekday returns to Monday.
        Assert.Equal((8, DayOfWeek.Monday), (game.Day.Day, game.Day.GetDayOfWeek()));
        Assert.All(report.WeekEarnings, e => Assert.Equal(0, e));
        game.PlayToTheWin(cook);
        // After a single win the week's total equals that day's money, so nothing was carried over
        // from the week before.
        Assert.Equal((today.Earned, DayOfWeek.Monday), (report.WeekSoFar, report.BestDay));
    }

    private static DayReport Report(GameplayHost game) => game.World.FindFirst<DayReport>()!;

    private static float Height(WeekChartBar bar) => bar.bar.RectTransform.Rect.Height;

    private static void AssertWon(GameplayHost game) => Assert.True(game.World.FindFirst<GameCanvas>()!.winCanvas.Enabled, "the day was not won");

    /// <summary>
    /// Compares the report's properties first and the card's text last, so a failure shows whether
    /// the figures or their display is wrong. The caller passes the week's total and best day,
    /// because Tally knows only the current day.
    /// </summary>
    private static void AssertReport(DayReport report, Tally today, int weekSoFar, (DayOfWeek Day, int Money) best)
    {
        Assert.Equal((today.Served, today.GaveUp, today.Earned), (report.Served, report.GaveUp, report.EarnedToday));
        // Ties money to customers: four served must have earned exactly four times
        // scorePerCustomer, so money from any other source would fail here.
        Assert.Equal(today.Earned, today.Served * GameManager.Instance!.scorePerCustomer);
        Assert.Equal((weekSoFar, best.Day, best.Money), (report.WeekSoFar, report.BestDay, report.BestDayEarnings));
        // The last row is the week's goals: week 1's are $25 and $30.
        Assert.Equal($"{today.Served}\n{today.GaveUp}\n${today.Earned}\n${weekSoFar}\n{best.Day} ${best.Money}\n$25 / $30", report.valuesText.Value);
    }

    /// <summary>What the test itself saw of the day since its last start: served and failed orders, and the money.</summary>
    private sealed class Tally
    {
        private int scoreAtStart;

        public Tally(GameplayHost game)
        {
            // A replay after the rewarded continue starts the timer too, so the lost attempt's
            // customers and money drop out of the count.
            DayManager.OnTimerStart.Add((_, _) => (Served, GaveUp, scoreAtStart) = (0, 0, game.Game.Score));
            // Nothing here unsubscribes; these event lists are class-wide, and the world's
            // teardown resets them.
            CustomerController.OnOrderSuccess.Add((_, _) => Served++);
            CustomerController.OnOrderFail.Add((_, _) => GaveUp++);
            Game = game;
        }

        public int Served { get; private set; }

        public int GaveUp { get; private set; }

        /// <summary>
        /// Worked out on each read: a score of 70 on a day that began at 45 gives 25.
        /// </summary>
        public int Earned => Game.Game.Score - scoreAtStart;

        private GameplayHost Game { get; }
    }
}
