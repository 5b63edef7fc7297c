using Marrowlane.Content.Scenes;
using Marrowlane.Saving;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;
using static Marrowlane.Tests.Restaurant.DayPlay;

namespace Marrowlane.Tests.Boot;

/// <summary>
/// The money of a story week adds up however it is played: quit and continued on any day, or
/// replayed after the rewarded continue, every figure (the display, the day's report, the
/// end-of-week chart and total, the progress file and the score) tells the same story.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class WeekMoneyTests
{
    /// <summary>What a won day's report said: its takings and the week so far.</summary>
    private sealed record DayFigures(int Earned, int WeekSoFar);

    [Fact]
    public void A_week_quit_or_crashed_on_any_day_and_continued_ends_with_a_chart_that_adds_up_to_its_total_as_an_unbroken_week()
    {
        using var folders = new Folders();
        var unbroken = new List<DayFigures>();
        var quits = new List<Dictionary<string, byte[]>>();
        using (var game = new GameplayHost(seed: 1, dataFolder: folders.New()))
        {
            var cook = new ScriptedCook(game);
            game.StartFirstDay();
            for (var day = 1; day <= game.Day.DaysPerWeek; day++)
            {
                game.Host.StepUntil(() => game.Day.IsTimerRunning, maxFrames: 600, Frame);
                // Quit some way into the day, or crash there: the files are as the day's start left them.
                game.Host.StepSeconds(20f, Frame);
                quits.Add(DataFolder.Snapshot(game.World.DataFolder));
                unbroken.Add(PlayTheDay(game, cook));
                GoOn(game);
            }
            AssertTheWeekAddsUp(game, unbroken);
        }

        // A table of cases: the day quit on, and whether the game crashed there mid-write.
        foreach (var (quitDay, crashed) in Enumerable.Range(1, 7).Select(d => (d, d % 2 == 0)))
        {
            var folder = folders.New();
            DataFolder.Restore(folder, quits[quitDay - 1]);
            if (crashed)
            {
                File.WriteAllText(Path.Combine(folder, $".{WeekProgressFile.FileName}.424242.tmp"), "{\"version\":2,\"we");
            }
            using var game = GameplayHost.Continuing(seed: 100 + quitDay, folder);
            var cook = new ScriptedCook(game);
            game.StartFirstDay();
            var week = unbroken.Take(quitDay - 1).ToList();
            for (var day = quitDay; day <= game.Day.DaysPerWeek; day++)
            {
                week.Add(PlayTheDay(game, cook));
                GoOn(game);
            }
            AssertTheWeekAddsUp(game, week);
            // The days before the quit come back as they were played.
            Assert.Equal(unbroken.Take(quitDay - 1).Select(d => d.Earned), game.Game.WeekTakings.Take(quitDay - 1));
        }
    }

    [Fact]
    public void Leaving_on_wednesday_and_continuing_from_the_menu_brings_the_week_back_with_monday_and_tuesday()
    {
        using var game = new GameplayHost(seed: 1);
        var cook = new ScriptedCook(game);
        game.StartFirstDay();
        var week = new List<DayFigures>();
        for (var day = 1; day <= 2; day++)
        {
            week.Add(PlayTheDay(game, cook));
            GoOn(game);
        }
        game.Host.StepUntil(() => game.Day.IsTimerRunning, maxFrames: 60 * 30, Frame);
        game.Host.StepSeconds(20f, Frame);

        // Home, and leave the day, as a player does; then Story and Continue.
        foreach (var name in new[] { "Pause Button", "Home Button", "Leave Button" })
        {
            game.ClickWhenReady(name, Frame);
        }
        game.Host.StepUntil(() => game.World.Scenes.ActiveScene.Name == MainMenuScene.Name, maxFrames: 300, Frame);
        game.Host.Step(3);
        game.ContinueFromTheMenu();
        game.StartFirstDay();

        Assert.Equal(3, game.Day.Day);
        week.Add(PlayTheDay(game, cook));
        Assert.Equal(week.Sum(d => d.Earned), week[^1].WeekSoFar);
        Assert.Equal(week.Select(d => d.Earned), game.Game.WeekTakings.Take(3));
        Assert.Equal(week.Sum(d => d.Earned), game.Game.Score);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void After_the_rewarded_continue_the_replayed_day_starts_from_the_money_it_began_with_everywhere(int lostDay)
    {
        using var game = new GameplayHost(seed: 3);
        var cook = new ScriptedCook(game);
        var report = game.World.FindFirst<DayReport>()!;
        var hud = game.World.FindFirst<GameCanvas>()!;
        var week = new List<DayFigures>();
        game.StartFirstDay();
        for (var day = 1; day < lostDay; day++)
        {
            week.Add(PlayTheDay(game, cook));
            GoOn(game);
        }
        var dayStart = game.Game.Score;

        // One customer served, then nobody, until the day is lost with money earned.
        game.PlayUntilCard(cook, acts: () => report.Served == 0);
        Assert.True(hud.gameOverCanvas.Enabled);
        Assert.True(game.Game.Score > dayStart);
        Assert.Equal($"Final pay: ${game.Game.Score}", hud.finalScoreText.Value);

        game.ContinueAfterTheAdvert();
        Assert.Equal((dayStart, $"${dayStart}", 0), (game.Game.Score, hud.scoreText.Value, report.EarnedToday));
        var progress = ReadProgress(game);
        Assert.Equal((lostDay, dayStart), (progress.Day, progress.Money));
        Assert.Equal(week.Select(d => d.Earned), progress.Takings);

        week.Add(PlayTheDay(game, cook));
        Assert.Equal(dayStart + week[^1].Earned, game.Game.Score);
        Assert.Equal($"${game.Game.Score}", hud.scoreText.Value);
        Assert.Equal(week.Select(d => d.Earned), game.Game.WeekTakings.Take(lostDay));
        // The next day's start writes the replayed day's takings, and only those.
        GoOn(game);
        game.Host.StepUntil(() => game.Day.IsTimerRunning, maxFrames: 60 * 30, Frame);
        var next = ReadProgress(game);
        Assert.Equal(game.Game.Score, next.Money);
        Assert.Equal(week.Select(d => d.Earned), next.Takings);
    }

    /// <summary>Plays the day in play to its win, through the rewarded continue after a loss, and reads its report.</summary>
    private static DayFigures PlayTheDay(GameplayHost game, ScriptedCook cook)
    {
        var report = game.World.FindFirst<DayReport>()!;
        game.PlayToTheWin(cook);
        var lines = report.valuesText.Value.Split('\n');
        var figures = new DayFigures(int.Parse(lines[2][1..]), int.Parse(lines[3][1..]));
        Assert.Equal(report.EarnedToday, figures.Earned);
        return figures;
    }

    /// <summary>Presses on from the win card: to the next day, or after the week's last day to the end-of-week card.</summary>
    private static void GoOn(GameplayHost game) => game.ClickWhenReady("Next Day Button", Frame);

    /// <summary>
    /// The week's last day is won and its card gone on from: each day's "Week so far" was the days before plus that day, and
    /// the end-of-week card's bars are the days' takings and add up to the total above them.
    /// </summary>
    private static void AssertTheWeekAddsUp(GameplayHost game, List<DayFigures> week)
    {
        Assert.Equal(7, week.Count);
        for (var day = 0; day < week.Count; day++)
        {
            Assert.Equal(week.Take(day + 1).Sum(d => d.Earned), week[day].WeekSoFar);
        }
        game.Host.Step();
        var hud = game.World.FindFirst<GameCanvas>()!;
        Assert.True(hud.endOfWeekCanvas.Enabled);
        var bars = game.World.FindFirst<WeekChart>()!.Bars.Select(b => int.Parse(b.amountText.Value[1..])).ToList();
        Assert.Equal(week.Select(d => d.Earned), bars);
        Assert.Equal($"Total revenue: ${bars.Sum()}", hud.weekProgressText.Value);
        Assert.True(bars.Sum() > 0);
    }

    private static WeekProgress ReadProgress(GameplayHost game)
    {
        var bytes = File.ReadAllBytes(WeekProgressFile.PathOf(game.World));
        Assert.True(WeekProgressFormat.TryRead(bytes, new WeekProgressLimits(1, 7, 3), out var progress, out var reason), reason);
        return progress;
    }

    /// <summary>Data folders of the test's own, removed at its end.</summary>
    private sealed class Folders : IDisposable
    {
        private readonly List<string> made = [];

        public string New()
        {
            var folder = Directory.CreateTempSubdirectory("marrowlane-week-").FullName;
            made.Add(folder);
            return folder;
        }

        public void Dispose()
        {
            foreach (var folder in made)
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }
}
