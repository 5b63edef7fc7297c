/*
 * Plays story days in a GameplayHost, or puts progress files into a BootedGame's data folder, and
 * checks what can be continued afterwards. The longer tests share one path: a handler on
 * DayManager.OnTimerStart records how a day began, the data folder is copied in mid-play, and a
 * fresh game booted on the copy must pass AssertContinues with that record. Files have to be in
 * place before Boot, and handlers have to be added before the day they are to see.
 * GameManager.Instance and DayManager.OnTimerStart are static, so they are reached without going
 * through the host at hand.
 */
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Saving;
using Marrowlane.Tests.Restaurant;
using Marrowlane.Tests.Storage;
using Marrowlane.UI;
using static Marrowlane.Tests.Restaurant.DayPlay;

namespace Marrowlane.Tests.Boot;

/// <summary>
/// A story week in progress outlives the run: written at each day's start, continued from the
/// story select on that day with its money, health and cook, forgotten when the week ends.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class WeekProgressTests
{
    /// <summary>
    /// Looked up among the world's objects whether or not the button is active, so a test can also
    /// assert that it is hidden.
    /// </summary>
    private const string ContinueButton = "Continue Week Button";

    /// <summary>
    /// Indexed by day number less one, so day 4 is "Thursday". The spelling must match the names of
    /// the day-of-week values, because AssertContinues compares the two as text.
    /// </summary>
    private static readonly string[] DayNames = ["Monday", "Tuesday", "Wednesday", "Thursday", "Friday", "Saturday", "Sunday"];

    /// <summary>Where a day began, as the game stood then.</summary>
    private sealed record DayStart(int Day, int Money, int Health);

    /// <summary>The files a run left behind, and what its last day began with.</summary>
    private sealed record LeftBehind(Dictionary<string, byte[]> Files, DayStart Start);

    /// <summary>
    /// Plays one whole week and keeps a copy of the data folder from the middle of each day, then
    /// boots a new game on each copy. Odalie is chosen rather than the cook a fresh game starts
    /// with, so a continue that ignored the saved cook would fail.
    /// </summary>
    [Fact]
    public void A_week_quit_on_any_of_its_days_continues_on_that_day_with_its_money_health_and_cook()
    {
        // Filled while the week is played and checked only after that game is disposed, so the
        // continued games do not run beside it.
        var quits = new List<LeftBehind>();
        // A seed on which the scripted cook loses a heart some day of the gentler first week.
        using (var game = new GameplayHost(seed: 5))
        {
            game.Game.Player = PlayerCharacter.Odalie;
            var cook = new ScriptedCook(game);
            DayStart? start = null;
            // Score and health are read at the moment the timer starts, which gives the values the
            // continue must bring back. The variable is overwritten each day, so at a quit it
            // holds the day being played.
            DayManager.OnTimerStart.Add((_, e) => start = new DayStart(e.day, game.Game.Score, game.Cook.Health));
            game.StartFirstDay();
            for (var day = 1; day <= game.Day.DaysPerWeek; day++)
            {
                // The day's start must have happened before the copy is taken: it sets the record
                // used below, and the progress file is written then.
                game.Host.StepUntil(() => game.Day.IsTimerRunning, maxFrames: 600, Frame);
                // Quit some way into the day, the money earned so far not yet written.
                game.Host.StepSeconds(20f, Frame);
                Assert.True(game.Day.IsDayActive);
                // The bytes are copied now because playing on changes the same folder: the next
                // day overwrites the progress file and the end of the week deletes it.
                quits.Add(new LeftBehind(DataFolder.Snapshot(game.World.DataFolder), start!));
                game.PlayToTheWin(cook);
                // After the last day there is no next day to click through to; winning it ends the
                // week.
                if (day < game.Day.DaysPerWeek)
                {
                    game.ClickWhenReady("Next Day Button", Frame);
                }
            }
            // The week is finished: there is nothing to continue.
            Assert.False(File.Exists(WeekProgressFile.PathOf(game.World)));
        }

        Assert.Equal([1, 2, 3, 4, 5, 6, 7], quits.Select(q => q.Start.Day));
        // Money at the start of the last day must be above zero, or a continue that began again at
        // $0 would pass unnoticed.
        Assert.True(quits[^1].Start.Money > 0);
        // Some day begins short of full health, so the health is carried, not refilled.
        Assert.Contains(quits, q => q.Start.Health < RestaurantLayout.CookHealth);
        foreach (var quit in quits)
        {
            // A new game for each quit, with the files restored before Boot, since the story
            // select offers what was found on disk.
            using var next = new BootedGame();
            DataFolder.Restore(next.World.DataFolder, quit.Files);
            AssertContinues(next.Boot(), week: 1, quit.Start, PlayerCharacter.Odalie);
        }
    }

    /// <summary>
    /// Earns money on the second day, disposes the world without finishing the day, and expects the
    /// continue to use the day's opening values instead of the later ones.
    /// </summary>
    [Fact]
    public void A_world_torn_down_mid_day_continues_on_that_day_from_what_the_day_began_with()
    {
        // The test owns this folder, so the progress file can still be read after the host is
        // disposed; the finally block deletes it.
        var folder = Directory.CreateTempSubdirectory("marrowlane-crash-").FullName;
        try
        {
            DayStart? start = null;
            byte[] written;
            using (var game = new GameplayHost(seed: 3, dataFolder: folder))
            {
                var cook = new ScriptedCook(game);
                DayManager.OnTimerStart.Add((_, e) => start = new DayStart(e.day, game.Game.Score, game.Cook.Health));
                game.StartFirstDay();
                game.PlayToTheWin(cook);
                game.ClickWhenReady("Next Day Button", Frame);
                game.Host.StepUntil(() => game.Day.IsTimerRunning, maxFrames: 600, Frame);
                // Waits until the score has passed the day's opening money. From then on the live
                // score and the saved money differ, so continuing with the wrong one would show.
                game.Host.StepUntil(() =>
                {
                    cook.Act();
                    return game.Game.Score > start!.Money;
                }, maxFrames: 60 * 60, Frame);
                Assert.True(game.Day.IsDayActive);
                // Read while the game is still running, to be compared byte for byte after it is
                // disposed.
                written = File.ReadAllBytes(Path.Combine(folder, WeekProgressFile.FileName));
                // A write cut short by the crash leaves its temporary file.
                File.WriteAllText(Path.Combine(folder, $".{WeekProgressFile.FileName}.424242.tmp"), "{\"version\":1,\"we");
            }
            // Tearing the world down writes nothing.
            Assert.Equal(written, File.ReadAllBytes(Path.Combine(folder, WeekProgressFile.FileName)));

            using var next = new BootedGame();
            DataFolder.Restore(next.World.DataFolder, DataFolder.Snapshot(folder));
            // Confirms that the record comes from the second day's start and was not left over
            // from the first.
            Assert.Equal(2, start!.Day);
            AssertContinues(next.Boot(), week: 1, start, PlayerCharacter.Dorrin);
            // The pattern matches temporary files named after the progress file, so the booted
            // game must have none of them left.
            Assert.Empty(Directory.GetFiles(next.World.DataFolder, ".progress.json.*"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Follows the file through a loss: present once the day starts, gone when health reaches 0,
    /// and written again when the rewarded continue restarts the day.
    /// </summary>
    [Fact]
    public void A_lost_day_forgets_the_week_until_the_rewarded_continue_starts_the_day_again_at_full_health()
    {
        using var game = new GameplayHost(seed: 7);
        var path = WeekProgressFile.PathOf(game.World);
        game.StartFirstDay();
        game.Host.StepUntil(() => game.Day.IsTimerRunning, maxFrames: 600, Frame);
        Assert.True(File.Exists(path));

        // Nobody is served: the day is lost.
        game.Host.StepUntil(() => !game.Day.IsDayActive, maxFrames: 60 * 300, Frame);
        Assert.Equal(0, game.Cook.Health);
        Assert.False(File.Exists(path));

        game.ClickWhenReady(GameplayInterface.ContinueButtonName, Frame);
        // The file is written when the restarted day begins, so it must not be read before the
        // timer runs again.
        game.Host.StepUntil(() => game.Day.IsTimerRunning, maxFrames: 60 * 30, Frame);
        Assert.True(WeekProgressFormat.TryRead(File.ReadAllBytes(path), new WeekProgressLimits(1, 7, 3), out var progress, out _));
        // Week 1, day 1, no money and health 3. The list of takings is empty because it covers
        // only the days before the current one, and day 1 has none.
        Assert.Equal(new WeekProgress(1, 1, 0, 3, PlayerCharacter.Dorrin, []), progress);
    }

    /// <summary>
    /// Starts from a file that would continue on Thursday with $35, so a new game that kept
    /// anything of it would be seen in the score.
    /// </summary>
    [Fact]
    public void Choosing_a_week_starts_it_afresh_and_forgets_the_one_in_progress()
    {
        using var game = new BootedGame();
        Write(game, "{\"version\":1,\"week\":1,\"day\":4,\"money\":35,\"health\":2,\"cook\":\"Odalie\"}");
        game.Boot();
        Click(game, "Story Button");
        Assert.Equal("Continue \u2014 Week 1, Thursday", ContinueLabel(game));

        StorySelect(game).StartDorrinGame();

        // Checked before another frame is stepped: the choice itself deletes the file, without
        // waiting for the scene to change.
        Assert.False(File.Exists(game.PathOf(WeekProgressFile.FileName)));
        Assert.Null(StorySelect(game).WeekInProgress);
        // The score is read only after the main menu has been left, when the chosen week is under
        // way.
        game.Host.StepUntil(() => game.World.Scenes.ActiveScene.Name != MainMenuScene.Name, maxFrames: 300);
        Assert.Equal(0, GameManager.Instance!.Score);
    }

    /// <summary>
    /// Each row is a label and the file's text. Version 2 needs one takings entry for each day
    /// before the current one, so day 4 needs three; they may not be negative or add up to more
    /// than the money. With takings 5, 10 and 20 the sum is 35, so money of 35 is accepted and 30
    /// is refused. Version 1 has no takings, and its rows break the rules on week, day, money,
    /// health or cook instead.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "not JSON", "week 2, thursday" },
        { "cut short", "{\"version\":1,\"week\":1,\"da" },
        { "an array", "[1, 4, 35, 2, \"Odalie\"]" },
        { "another version", "{\"version\":3,\"week\":1,\"day\":4,\"money\":35,\"health\":2,\"cook\":\"Odalie\",\"takings\":[5,10,20]}" },
        { "money past the most the game counts", "{\"version\":2,\"week\":1,\"day\":4,\"money\":10000000,\"health\":2,\"cook\":\"Odalie\",\"takings\":[5,10,20]}" },
        { "money a served order would overflow", "{\"version\":1,\"week\":1,\"day\":4,\"money\":2147483646,\"health\":2,\"cook\":\"Odalie\"}" },
        { "no takings", "{\"version\":2,\"week\":1,\"day\":4,\"money\":35,\"health\":2,\"cook\":\"Odalie\"}" },
        { "takings of too few days", "{\"version\":2,\"week\":1,\"day\":4,\"money\":35,\"health\":2,\"cook\":\"Odalie\",\"takings\":[5,10]}" },
        { "takings of today", "{\"version\":2,\"week\":1,\"day\":4,\"money\":35,\"health\":2,\"cook\":\"Odalie\",\"takings\":[5,10,20,0]}" },
        { "takings past the money", "{\"version\":2,\"week\":1,\"day\":4,\"money\":30,\"health\":2,\"cook\":\"Odalie\",\"takings\":[5,10,20]}" },
        { "negative takings", "{\"version\":2,\"week\":1,\"day\":4,\"money\":35,\"health\":2,\"cook\":\"Odalie\",\"takings\":[5,-10,20]}" },
        { "takings past the most the game counts", "{\"version\":2,\"week\":1,\"day\":2,\"money\":9999999,\"health\":2,\"cook\":\"Odalie\",\"takings\":[10000000]}" },
        { "takings as text", "{\"version\":2,\"week\":1,\"day\":2,\"money\":35,\"health\":2,\"cook\":\"Odalie\",\"takings\":\"35\"}" },
        { "a week not yet open", "{\"version\":1,\"week\":2,\"day\":4,\"money\":35,\"health\":2,\"cook\":\"Odalie\"}" },
        { "day 0", "{\"version\":1,\"week\":1,\"day\":0,\"money\":35,\"health\":2,\"cook\":\"Odalie\"}" },
        { "day 8", "{\"version\":1,\"week\":1,\"day\":8,\"money\":35,\"health\":2,\"cook\":\"Odalie\"}" },
        { "negative money", "{\"version\":1,\"week\":1,\"day\":4,\"money\":-5,\"health\":2,\"cook\":\"Odalie\"}" },
        { "money as text", "{\"version\":1,\"week\":1,\"day\":4,\"money\":\"35\",\"health\":2,\"cook\":\"Odalie\"}" },
        { "no health left", "{\"version\":1,\"week\":1,\"day\":4,\"money\":35,\"health\":0,\"cook\":\"Odalie\"}" },
        { "more health than a cook has", "{\"version\":1,\"week\":1,\"day\":4,\"money\":35,\"health\":4,\"cook\":\"Odalie\"}" },
        { "a stranger cooking", "{\"version\":1,\"week\":1,\"day\":4,\"money\":35,\"health\":2,\"cook\":\"Chef\"}" },
        { "no cook", "{\"version\":1,\"week\":1,\"day\":4,\"money\":35,\"health\":2}" },
        { "too long", "{\"version\":1,\"week\":1,\"day\":4,\"money\":35,\"health\":2,\"cook\":\"Odalie\"" + new string(' ', 2000) + "}" },
        { "a folder", "" },
    };

    /// <summary>
    /// Whatever the damage, the outcome is the same: the file is moved aside, one warning tells of
    /// it, and the story select behaves as if no week were in progress.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_progress_file_is_moved_aside_with_a_warning_and_the_weeks_are_chosen_as_usual(string damage, string content)
    {
        using var game = new BootedGame();
        // This row's content is not used. A directory takes the progress file's name, which a read
        // or a plain file move could trip over.
        if (damage == "a folder")
        {
            Directory.CreateDirectory(game.PathOf(WeekProgressFile.FileName));
        }
        else
        {
            Write(game, content);
        }

        game.Boot();
        Click(game, "Story Button");

        Assert.False(game.World.Objects.Single(o => o.Name == ContinueButton).ActiveSelf);
        Assert.Null(StorySelect(game).WeekInProgress);
        game.LoggedStartingWith(LogLevel.Warning, "Progress file could not be read");
        Assert.Single(game.MovedAside(WeekProgressFile.FileName));
        // Both kinds are checked, since File.Exists is false for a directory and would let the
        // folder row pass by itself.
        Assert.False(File.Exists(game.PathOf(WeekProgressFile.FileName)) || Directory.Exists(game.PathOf(WeekProgressFile.FileName)));
        Assert.Equal("Week 1", StorySelect(game).levelText.Value);
    }

    /// <summary>
    /// An absent file is the normal case for a new player, so no log entry about the progress file
    /// may appear at any level.
    /// </summary>
    [Fact]
    public void Without_a_week_in_progress_there_is_nothing_to_continue_and_nothing_is_logged()
    {
        using var game = new BootedGame().Boot();
        Click(game, "Story Button");

        Assert.False(game.World.Objects.Single(o => o.Name == ContinueButton).ActiveSelf);
        Assert.DoesNotContain(game.Host.LogEntries, e => e.Message.StartsWith("Progress file", StringComparison.Ordinal));
    }

    /// <summary>
    /// A failed save must not stop play: one error is logged, the player sees a notice, and neither
    /// a progress file nor a temporary one stays behind.
    /// </summary>
    [Fact]
    public void A_progress_write_the_disk_refuses_is_told_and_the_day_goes_on()
    {
        using var game = new GameplayHost(seed: 7);
        // Swapped in before the first day starts, because the write under test happens at that
        // start.
        game.World.Files = new FaultyFileSystem { DiskFull = true };
        game.StartFirstDay();
        game.Host.StepUntil(() => game.Day.IsTimerRunning, maxFrames: 600, Frame);

        Assert.Single(game.Host.LogEntries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Progress file could not be written", StringComparison.Ordinal));
        var notice = game.World.FindFirst<SaveFailedNotice>()!;
        Assert.True(notice.IsShown);
        Assert.Equal("Your progress could not be saved.", notice.messageText.Value);
        Assert.False(File.Exists(WeekProgressFile.PathOf(game.World)));
        Assert.Empty(Directory.GetFiles(game.World.DataFolder, ".progress.json.*"));
        Assert.True(game.Day.IsDayActive);
    }

    /// <summary>
    /// A version 1 file is still accepted. Its $35 becomes the score, but no day can be credited
    /// with it, so the score and the week's total differ here.
    /// </summary>
    [Fact]
    public void A_progress_file_of_the_first_version_continues_with_its_money_and_the_days_before_at_nothing()
    {
        using var game = new BootedGame();
        Write(game, "{\"version\":1,\"week\":1,\"day\":4,\"money\":35,\"health\":2,\"cook\":\"Odalie\"}");
        game.Boot();

        AssertContinues(game, week: 1, new DayStart(4, 35, 2), PlayerCharacter.Odalie);
        // Its days' takings were never recorded: the week's chart has them at $0, and its total is its bars'.
        Assert.Equal([0, 0, 0, 0, 0, 0, 0], GameManager.Instance!.WeekTakings);
        Assert.Equal(0, GameManager.Instance.WeekTotal);
    }

    /// <summary>
    /// Starts day 2 with $7 of room below the limit. The day earns more than that, so the score
    /// stops at the limit and the day's takings are 7. Day 3 must then be saved with money that the
    /// reader still accepts.
    /// </summary>
    [Fact]
    public void Money_stops_at_the_most_the_game_counts_and_is_written_back_in_range_for_the_next_continue()
    {
        var folder = Directory.CreateTempSubdirectory("marrowlane-money-").FullName;
        try
        {
            var most = GameManager.MaxScore;
            File.WriteAllText(Path.Combine(folder, WeekProgressFile.FileName),
                $"{{\"version\":2,\"week\":1,\"day\":2,\"money\":{most - 7},\"health\":3,\"cook\":\"Dorrin\",\"takings\":[25]}}");
            // Declared outside the using block because the second game is checked against it after
            // the first is gone.
            int health;
            using (var game = GameplayHost.Continuing(seed: 5, folder))
            {
                var cook = new ScriptedCook(game);
                var hud = game.World.FindFirst<GameCanvas>()!;
                game.StartFirstDay();
                game.PlayToTheWin(cook);
                Assert.Equal((most, $"${most}"), (game.Game.Score, hud.scoreText.Value));
                // Today's takings are what the day could still add.
                Assert.Equal([25, 7], game.Game.WeekTakings.Take(2));
                game.ClickWhenReady("Next Day Button", Frame);
                // Day 3 has to begin before the folder is copied, since that start writes the
                // capped money; the health it begins with is taken at the same point.
                game.Host.StepUntil(() => game.Day.IsTimerRunning, maxFrames: 60 * 30, Frame);
                health = game.Cook.Health;
            }
            using var next = new BootedGame();
            DataFolder.Restore(next.World.DataFolder, DataFolder.Snapshot(folder));
            next.Boot();
            AssertContinues(next, week: 1, new DayStart(3, GameManager.MaxScore, health), PlayerCharacter.Dorrin);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The story select offers the week; its button opens the restaurant on that day as it began.</summary>
    private static void AssertContinues(BootedGame game, int week, DayStart start, PlayerCharacter cook)
    {
        // Days count from 1 and the array from 0, so a start.Day outside 1 to 7 throws here.
        var dayName = DayNames[start.Day - 1];
        DayEventArgs? started = null;
        // Added before the click, so the start of the continued day cannot be missed while the
        // frames are stepped.
        DayManager.OnTimerStart.Add((_, e) => started = e);
        Click(game, "Story Button");
        Assert.Equal($"Continue \u2014 Week {week}, {dayName}", ContinueLabel(game));

        Click(game, ContinueButton);
        var scenes = new List<string>();
        // The condition also notes the active scene each time it is evaluated. Distinct keeps the
        // names in order of first appearance, so a cutscene scene on the way would show up as an
        // extra entry.
        game.Host.StepUntil(() =>
        {
            scenes.Add(game.World.Scenes.ActiveScene.Name);
            return started is not null;
        }, maxFrames: 300);

        // Straight into the restaurant: the week's intro played when the week began.
        Assert.Equal([MainMenuScene.Name, GameplayScene.Name], scenes.Distinct());
        var manager = GameManager.Instance!;
        // Weeks are shown from 1 but levels are indexed from 0, so week 1 must give index 0.
        Assert.Equal((week - 1, start.Day, dayName), (manager.CurrentLevelIndex, started!.day, started.dayOfWeek.ToString()));
        Assert.Equal((start.Money, start.Health, cook), (manager.Score, game.World.FindWithTag("Player")!.GetComponent<PlayerController>()!.Health, manager.Player));
        // The display is checked apart from the manager's values: for day 4 with $35 it must read
        // "$35" and "Week 1" above "Thursday".
        var hud = game.World.FindFirst<GameCanvas>()!;
        Assert.Equal(($"${start.Money}", $"Week {week}\n{dayName}"), (hud.scoreText.Value, hud.dayText.Value));
        // Only the week's own ending is due after it.
        var level = manager.CurrentLevel;
        // A level without an ending cutscene must leave nothing queued. Otherwise the queued scene
        // is the one for the cook who was continued, so a wrong cook would fail here too.
        Assert.Equal(level.playEndingCutscene ? level.GetEndingCutscene(cook, game.World.Log) : null, manager.NextCutscene);
        // The tutorial belongs to the first week's Monday, continued or not.
        Assert.Equal(week == 1 && start.Day == 1, game.World.FindFirst<TutorialCanvas>()!.IsShown);
    }

    private static StoryLevelSelect StorySelect(BootedGame game) => game.World.FindFirst<StoryLevelSelect>()!;

    private static string ContinueLabel(BootedGame game) =>
        game.World.Objects.Single(o => o.Name == ContinueButton).GetComponentInChildren<Text>()!.Value;

    /// <summary>
    /// Clicks as a player could: a button hidden by itself or by a parent fails the test by name.
    /// One frame is then stepped so that the click can take effect.
    /// </summary>
    private static void Click(BootedGame game, string name)
    {
        var button = game.World.Objects.Single(o => o.Name == name);
        Assert.True(button.ActiveInHierarchy, $"{name} is not shown");
        button.GetComponent<Button>()!.Click();
        game.Host.Step();
    }

    /// <summary>
    /// Only useful before Boot; the tests write the file first and then start the game.
    /// </summary>
    private static void Write(BootedGame game, string content) => File.WriteAllText(game.PathOf(WeekProgressFile.FileName), content);
}
