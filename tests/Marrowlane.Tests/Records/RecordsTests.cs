/*
 * Plays days on the shipped scenes and compares what is said of them in up to three places:
 * RecordsManager in memory, the report or toast on screen, and records.json as ReadFile parses it
 * from disk. Disposing one GameplayHost and starting another over the same folder stands for
 * quitting and starting the game again. RecordsManager.Instance is static and belongs to the host
 * now running, so tests read it while that host is alive.
 */
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Saving;
using Marrowlane.Tests.Boot;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;

namespace Marrowlane.Tests.Records;

/// <summary>
/// Stars and records on the shipped game, booted as it boots: a played day's stars against its
/// week's goals, records.json outliving the run or moved aside when damaged, and a replayed day
/// that leaves the save and the week in progress alone.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class RecordsTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance of the class for each test and each theory row, so each starts
    /// with an empty folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("marrowlane-records-").FullName;

    /// <summary>
    /// Runs after the test method has returned, when the hosts in its using statements are already
    /// disposed.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_won_day_earns_the_stars_its_takings_reach_and_the_report_and_the_file_say_so()
    {
        PlayerRecords kept;
        using (var game = new GameplayHost(seed: 2, dataFolder: folder))
        {
            var cook = new ExpertCook(game);
            game.StartFirstDay();
            Assert.Equal("Goal 25/30", game.World.FindFirst<GameCanvas>()!.goalText.Value);
            Assert.True(CookedDay.Play(game, cook).Won);

            var level = game.Game.CurrentLevel;
            var earned = game.Game.EarnedToday;
            // Worked out again from the level's goals, so the test needs no exact takings: with
            // goals of 25 and 30, takings of 27 give two stars and 30 gives three.
            var stars = DayStars.Of(level, won: true, earned);
            Assert.True(stars >= 2, $"the expert took ${earned}, short of the goal");
            // The folder began empty, so the best before is 0 and any stars at all are a new best.
            Assert.Equal(new DayResult(stars, BestBefore: 0, IsNewBest: true), RecordsManager.Instance!.LastDay);
            var report = game.World.FindFirst<DayReport>()!;
            Assert.Equal((stars, "New best!"), (report.StarsShown, report.newBestText.Value));
            Assert.EndsWith("\n$25 / $30", report.valuesText.Value);
            // Read while the host still runs, which shows that the file is written at the day's
            // end and not only on quitting.
            kept = ReadFile();
            Assert.Equal((stars, earned), (kept.BestStars[0][0], kept.BestTakings[0][0]));
            Assert.Equal((1, 0, earned), (kept.DaysWon, kept.DaysLost, kept.Recent.Single()));
            Assert.True(kept.CustomersServed >= earned / game.Game.scorePerCustomer);
            // One dish is counted for each customer served, so the counts by food add up to the
            // customers.
            Assert.Equal(kept.CustomersServed, kept.FoodsServed.Sum());
            Assert.InRange(kept.SecondsPlayed, 60, 120);
        }

        // The next run reads them back as they were written.
        using var next = new GameplayHost(seed: 2, dataFolder: folder);
        // The two are separate objects, one parsed by the test and one loaded by the new run, so
        // they are compared by their written bytes.
        Assert.Equal(RecordsFormat.Write(kept), RecordsFormat.Write(RecordsManager.Instance!.Records));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_relaxed_day_or_one_with_an_assist_on_for_a_moment_shows_its_stars_but_sets_no_best(bool assisted)
    {
        using var game = new GameplayHost(seed: 2, dataFolder: folder);
        // The rows reach the same rule two ways: false plays the whole day in Relaxed mode, chosen
        // before it starts, and true turns an assist on once the day's timer is running.
        if (!assisted)
        {
            SettingsManager.Instance!.SetPlayMode(PlayMode.Relaxed);
        }
        game.StartFirstDay();
        if (assisted)
        {
            // On for a few seconds mid-day, as from the pause card, then off again.
            game.Host.StepUntil(() => game.Day.IsTimerRunning, maxFrames: 600);
            game.World.Prefs.SetInt(Assists.PatiencePreference, 150);
            // The assist is back at 100 before the cook starts to play, so the day has to stay
            // marked by an assist that was on for these sixty frames alone.
            game.Host.Step(60);
            game.World.Prefs.SetInt(Assists.PatiencePreference, 100);
        }
        Assert.True(CookedDay.Play(game, new ExpertCook(game)).Won);

        Assert.Equal(RecordsManager.Instance!.LastDay!.Value.Stars, game.World.FindFirst<DayReport>()!.StarsShown);
        Assert.False(RecordsManager.Instance.LastDay.Value.IsNewBest);
        // The day still counts as won in the file; only its stars and takings are held back from
        // the bests.
        Assert.Equal((0, 0, 1), (ReadFile().BestStars[0][0], ReadFile().BestTakings[0][0], ReadFile().DaysWon));
        Assert.DoesNotContain("three-stars", ReadFile().Achievements);
    }

    [Fact]
    public void A_lost_arcade_day_enters_the_run_in_the_table_with_the_day_it_reached_and_the_local_date()
    {
        using var game = new GameplayHost(seed: 5, arcade: true, dataFolder: folder);
        game.Game.Player = PlayerCharacter.Odalie;
        // Set before the loss, because the run's entry takes its date from here. A fixed day also
        // shows the padded form: 4 January is written 2027-01-04.
        RecordsManager.Instance!.localDate = () => new DateOnly(2027, 1, 4);
        game.StartFirstDay();
        game.Host.StepUntil(() => game.Day.IsTimerRunning, maxFrames: 600);

        game.Day.LoseDay();

        // Lost with nobody served on the first day, so the score is 0 and the day reached is 1.
        Assert.Equal(new ArcadeRun(0, 1, PlayerCharacter.Odalie, "Standard", "2027-01-04"), ReadFile().Arcade.Single());
        Assert.Equal((0, 1), (ReadFile().DaysWon, ReadFile().DaysLost));
        // An arcade day gets no stars result, even though it counts among the days lost.
        Assert.Null(RecordsManager.Instance.LastDay);
    }

    [Fact]
    public void An_arcade_run_with_an_assist_on_enters_the_table_as_assisted()
    {
        using var game = new GameplayHost(seed: 5, arcade: true, dataFolder: folder);
        // The assist alone changes the mode kept: the same run without it is entered as "Standard"
        // in the test above.
        game.World.Prefs.SetInt(Assists.GameSpeedPreference, 80);
        RecordsManager.Instance!.localDate = () => new DateOnly(2027, 1, 4);
        game.StartFirstDay();
        game.Host.StepUntil(() => game.Day.IsTimerRunning, maxFrames: 600);

        game.Day.LoseDay();

        Assert.Equal("Assisted", ReadFile().Arcade.Single().Mode);
    }

    [Fact]
    public void An_achievement_is_earned_once_and_only_once_shown_on_the_toast_and_kept_across_runs()
    {
        var earned = new List<string>();
        // The same handler serves both runs, so earned grows across them and a second award of
        // anything would show as a duplicate.
        void Count(object? sender, AchievementEventArgs e) => earned.Add(e.Achievement.id);
        using (var game = new GameplayHost(seed: 2, dataFolder: folder))
        {
            RecordsManager.OnAchievementEarned.Add(Count);
            var cook = new ExpertCook(game);
            game.StartFirstDay();
            Assert.True(CookedDay.Play(game, cook).Won);
            var toast = game.World.FindFirst<AchievementToast>()!;
            Assert.True(toast.IsShown);
            Assert.StartsWith("Achievement: ", toast.nameText.Value);
            // A second win in the same run gives the game a chance to award "first-day" again.
            game.ClickWhenReady("Next Day Button");
            Assert.True(CookedDay.Play(game, cook).Won);
        }
        // Exactly one entry is "first-day"; the list may hold other achievements as well.
        Assert.Single(earned, "first-day");
        Assert.Equal(earned.Count, earned.Distinct().Count());
        // Compares order too: the file keeps achievements in the order they were earned.
        Assert.Equal(earned, ReadFile().Achievements);

        // A new run knows them: winning again earns none of them a second time.
        using var next = new GameplayHost(seed: 3, dataFolder: folder);
        // Added again for the new run. If the first handler were still attached, an achievement
        // earned now would be listed twice and fail the Distinct check.
        RecordsManager.OnAchievementEarned.Add(Count);
        // This run may still earn achievements that are new to it, so only the entries past this
        // count are searched for "first-day".
        var before = earned.Count;
        next.StartFirstDay();
        Assert.True(CookedDay.Play(next, new ExpertCook(next)).Won);
        Assert.Equal(earned.Count, earned.Distinct().Count());
        Assert.DoesNotContain("first-day", earned.Skip(before));
    }

    /// <summary>
    /// Both goals are inclusive: with 25 and 30, takings of 24 leave the win's star alone, 25 adds
    /// the second and 30 the third. A lost day has none, even at 90.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(0, true, 1)]
    [InlineData(24, true, 1)]
    [InlineData(25, true, 2)]
    [InlineData(29, true, 2)]
    [InlineData(30, true, 3)]
    [InlineData(90, false, 0)]
    public void Stars_are_one_for_the_win_and_one_for_each_goal_reached(int takings, bool won, int stars) =>
        Assert.Equal(stars, DayStars.Of(new Level { goal = 25, expertGoal = 30 }, won, takings));

    [Fact]
    public void A_damaged_records_file_is_moved_aside_with_a_warning_and_the_records_start_afresh()
    {
        // Made but not yet booted, so that the damaged file is in place before Boot reads the
        // records.
        using var game = new BootedGame();
        // Valid JSON, so it is the shape that gets refused: one week of stars where the shipped
        // game has five.
        File.WriteAllText(game.PathOf(RecordsFile.FileName), """{"version":1,"stars":[[9]]}""");

        game.Boot();

        var aside = Assert.Single(game.MovedAside(RecordsFile.FileName));
        Assert.Equal("""{"version":1,"stars":[[9]]}""", File.ReadAllText(aside));
        Assert.Contains("Records file could not be read: \"stars\" is missing or not a list of 5", game.LoggedStartingWith(LogLevel.Warning, "Records file").Message);
        Assert.Equal(0, RecordsManager.Instance!.Records.WeekStars(0));
        // Starting afresh writes nothing at boot, so no file has the old name yet.
        Assert.False(File.Exists(game.PathOf(RecordsFile.FileName)));
    }

    [Fact]
    public void A_replayed_day_plays_that_day_alone_and_leaves_the_save_and_the_week_in_progress_as_they_were()
    {
        // Week 2 reached, and a week in progress: week 2's Thursday.
        using (var setup = new GameplayHost(seed: 1, levelsCleared: 1, dataFolder: folder))
        {
            WeekProgressFile.Save(setup.World, new WeekProgress(2, 4, 120, 2, PlayerCharacter.Odalie, [30, 30, 30]));
        }
        // Taken once the setup host is disposed, so anything it wrote on its way out is included.
        var before = DataFolder.Snapshot(folder);

        using var game = GameplayHost.FromTheMenu(seed: 4, folder, null, "Story Button", "Days Button", "Replay Button (Tuesday)");

        game.Host.StepUntil(() => game.Day.IsTimerRunning, maxFrames: 600);
        // The level index counts from 0 and the day from 1, so (1, 2) is week 2's Tuesday. The
        // score starts at 0 and takes nothing from the week in progress.
        Assert.Equal((1, 2, 0), (game.Game.CurrentLevelIndex, game.Day.Day, game.Game.Score));
        Assert.True(CookedDay.Play(game, new ExpertCook(game)).Won);
        var records = RecordsManager.Instance!.Records;
        // A replay does count for the records: [1][1] is week 2's Tuesday, both counted from 0.
        Assert.Equal(records.BestStars[1][1], RecordsManager.Instance.LastDay!.Value.Stars);
        game.ClickWhenReady("Next Day Button");
        // After a replayed day the button leads to the menu, not to Wednesday. Waiting for the
        // menu lets anything written on the way back reach the second snapshot.
        game.Host.StepUntil(() => game.World.Scenes.ActiveScene.Name == MainMenuScene.Name, maxFrames: 300);

        var after = DataFolder.Snapshot(folder);
        // The prefix also matches a copy such as save.dat with a suffix, so one that appeared
        // during the replay would fail the comparison of names. records.json is left out, since a
        // replay may change it.
        static bool IsProgress(string name) => name.StartsWith("save.dat", StringComparison.Ordinal) || name == WeekProgressFile.FileName;
        Assert.Equal([WeekProgressFile.FileName, "save.dat"], before.Keys.Where(IsProgress).Order());
        Assert.Equal(before.Keys.Where(IsProgress).Order(), after.Keys.Where(IsProgress).Order());
        Assert.All(before.Keys.Where(IsProgress), name => Assert.Equal(before[name], after[name]));
        // One replayed day does not make a week, so week 2 gets no best.
        Assert.Equal(0, records.BestWeeks[1]);
    }

    /// <summary>
    /// Parses the file afresh on each call, so tests see what is on disk and not what
    /// RecordsManager holds. The limits must match the shipped game's five weeks of seven days, or
    /// the read is refused and its reason becomes the failure message.
    /// </summary>
    private PlayerRecords ReadFile()
    {
        Assert.True(RecordsFormat.TryRead(File.ReadAllBytes(Path.Combine(folder, RecordsFile.FileName)), new RecordsLimits(5, 7), out var records, out var reason), reason);
        return records;
    }
}
