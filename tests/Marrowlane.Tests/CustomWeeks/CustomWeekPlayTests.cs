/*
 * Boots the game at its menu over a temporary data folder, picks a custom week on its card and
 * drives the days frame by frame. StoryFiles takes the story's save files before and after play,
 * and FilesComparer checks that they hold the same bytes. One test wins all seven days, one loses
 * the first, and one shows that the card starts nothing until week 1 is cleared. Files must be in
 * the folder before the host boots, and OpenTheCardAndChooseDorrin is the shared way in.
 */
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Replay;
using Marrowlane.Saving;
using Marrowlane.Tests.Boot;
using Marrowlane.Tests.Replay;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;
using static Marrowlane.Tests.Restaurant.DayPlay;

namespace Marrowlane.Tests.CustomWeeks;

/// <summary>
/// A custom week chosen on its card plays on the shipped restaurant, booted as the game boots,
/// and leaves the story where it was: save.dat and the week in progress are never written.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class CustomWeekPlayTests
{
    // Patient customers and a quick kitchen, so the scripted cook wins every day.
    private const string Gentle = """
        { "waitTime": 120, "orderChance": 900, "minimumEntryGap": 6, "activeCharacters": ["Bastable", "Tinmond"], "preparationTime": 2 }
        """;

    // Its own name and remarks: Bastable's replaced, Odalie's added to, Tinmond's introduction replaced.
    private const string GentleNamed = """
        { "title": "Slow Days", "waitTime": 120, "orderChance": 900, "minimumEntryGap": 6, "activeCharacters": ["Bastable", "Tinmond"], "preparationTime": 2 }
        """;

    /// <summary>
    /// Covers the three kinds of heading: [bastable] replaces, [+odalie] adds, and [tinmond.hello]
    /// replaces an introduction.
    /// </summary>
    private const string GentleRemarks = "[bastable]\nNice and slow\n[+odalie]\nEasy does it.\n[tinmond.hello]\nTinmond, on fries.\n";

    // A week in progress in the story, which Story's Continue must still find afterwards.
    private const string StoryWeek = """{"version":2,"week":2,"day":3,"money":40,"health":2,"cook":"Odalie","takings":[20,20]}""";

    [Fact]
    public void A_custom_week_plays_its_seven_days_with_its_name_and_remarks_keeps_its_own_stars_and_leaves_save_dat_the_story_week_and_the_replays_untouched()
    {
        var folder = Directory.CreateTempSubdirectory("marrowlane-custom-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, WeekProgressFile.FileName), StoryWeek);
            Directory.CreateDirectory(CustomWeekFolder.In(folder));
            File.WriteAllText(Path.Combine(CustomWeekFolder.In(folder), "gentle.json"), GentleNamed);
            File.WriteAllText(Path.Combine(CustomWeekFolder.In(folder), "gentle.dialogue.txt"), GentleRemarks);
            DayRecorder? recorder = null;
            // The recorder has to be attached before boot, so the callback hands it out through
            // the local variable. Being declared inside the try, the game is disposed before the
            // finally block deletes its folder.
            using var game = GameplayHost.AtTheMenu(seed: 3, folder, levelsCleared: 1, beforeBoot: world => recorder = RecordedDays.Attach(world));
            var before = StoryFiles(folder);
            // Guards the comparison at the end, which would also pass if both snapshots were
            // empty.
            Assert.Equal(2, before.Count);

            OpenTheCardAndChooseDorrin(game);
            // Choosing a cook asks for the scene change, which takes some frames. StepUntil is
            // capped at 120, and the assertion after it reports a change that did not come.
            game.Host.StepUntil(() => game.World.Scenes.ActiveScene.Name == GameplayScene.Name, maxFrames: 120);
            Assert.Equal(GameplayScene.Name, game.World.Scenes.ActiveScene.Name);
            Assert.Equal("gentle", game.Game.CurrentCustomWeek?.Name);
            Assert.False(game.Game.IsStoryWeek);
            var crew = game.World.FindFirst<NPCSpeechBubbleCanvas>()!.randomDialogueBindings;
            // Single on the dialogue shows that the shipped remarks are gone, since one entry with
            // the week's own text is left.
            Assert.Equal("Nice and slow", crew.Single(b => b.targetObject.Character == NonPlayerCharacter.Bastable).dialogue.Single().Text);
            Assert.Equal("Tinmond, on fries.", crew.Single(b => b.targetObject.Character == NonPlayerCharacter.Tinmond).introduction);
            // Odalie is the player's partner here, so her remarks are on the player's bubble
            // canvas. The heading adds, so the shipped text stays in front and the test checks the
            // end alone.
            Assert.EndsWith("\nEasy does it.", game.World.FindFirst<PlayerSpeechBubbleCanvas>()!.odalieBinding.dialogue.Single().Text, StringComparison.Ordinal);

            var cook = new ScriptedCook(game);
            var hud = game.World.FindFirst<GameCanvas>()!;
            var report = game.World.FindFirst<DayReport>()!;
            game.StartFirstDay();
            Assert.False(game.World.FindFirst<TutorialCanvas>()!.IsShown);
            for (var day = 1; day <= game.Day.DaysPerWeek; day++)
            {
                game.Host.StepUntil(() => game.Day.IsTimerRunning, maxFrames: 60 * 30, Frame);
                // The day number becomes a single bit, from 1 << 1 = 2 on day 1 to 1 << 7 = 128 on
                // day 7, because the enum gives each weekday its own bit. The title stands on the
                // line above the weekday.
                Assert.Equal($"Slow Days\n{(DayOfWeek)(1 << day)}", hud.dayText.Value);
                game.PlayToTheWin(cook);
                // A week without goals: one star for the win, a new best the first time.
                Assert.Equal((1, true), (report.StarsShown, RecordsManager.Instance!.LastDay!.Value.IsNewBest));
                // Days 1 to 6 go on through the next day's button; the last day shows another one,
                // which leads back to the main menu.
                game.ClickWhenReady(day < game.Day.DaysPerWeek ? "Next Day Button" : "Next Week Button", Frame);
            }
            game.Host.StepUntil(() => game.World.Scenes.ActiveScene.Name == MainMenuScene.Name, maxFrames: 300, Frame);

            // Compared before the story is continued further down, so that whatever continuing
            // does to the files cannot blur the result.
            Assert.Equal(before, StoryFiles(folder), new FilesComparer());
            // Still the one level the host was booted with: winning a custom week clears nothing
            // in the story.
            Assert.Equal(1, SaveData.current!.LevelsCleared);
            // A recording names a story week, so a custom week's days are not kept as replays; the
            // story's bests are kept by week, so none of them comes from a custom week either.
            Assert.Null(recorder!.LastWritten);
            Assert.All(RecordsManager.Instance!.Records.BestStars, week => Assert.All(week, stars => Assert.Equal(0, stars)));
            Assert.All(RecordsManager.Instance.Records.BestWeeks, best => Assert.Equal(0, best));
            // The key is the prefix custom: and the file's name, not the title "Slow Days".
            var own = RecordsManager.Instance.Records.CustomWeeks["custom:gentle"];
            Assert.Equal(Enumerable.Repeat(1, 7), own.BestStars);
            // The week was played once, so its best is its days' takings together.
            Assert.Equal(own.BestTakings.Sum(), own.BestWeek);
            Assert.True(own.BestWeek > 0);
            // Kept in records.json, and shown on the card as the story's card shows a week's.
            Assert.True(RecordsFormat.TryRead(File.ReadAllBytes(Path.Combine(folder, RecordsFile.FileName)), new RecordsLimits(game.Game.StoryLevelCount, 7), out var kept, out var why), why);
            // Compares what was read back from disk with the records in memory, so a best that was
            // never saved would show here.
            Assert.Equal(own.BestStars, kept.CustomWeeks["custom:gentle"].BestStars);
            game.Host.StepSeconds(1f);
            game.World.Objects.Single(o => o.Name == "Custom Weeks Button").GetComponent<Button>()!.Click();
            game.Host.Step();
            var card = game.World.FindFirst<CustomWeekSelect>()!;
            // Seven days with one star each give 7, out of 7 * 3 = 21.
            Assert.Equal(("Slow Days", $"7/21 stars, best ${own.BestWeek}"), (card.weekText.Value, card.recordsText.Value));
            card.Close();
            game.ContinueFromTheMenu();
            // The level index counts from 0, so index 1 is week 2. Together with day 3 this is the
            // week in progress written to the folder at the start.
            Assert.Equal((2, 3), (game.Game.CurrentLevelIndex + 1, game.Game.ContinuedWeek!.Day));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_lost_custom_day_leaves_the_story_week_in_progress_to_continue()
    {
        var folder = Directory.CreateTempSubdirectory("marrowlane-custom-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, WeekProgressFile.FileName), StoryWeek);
            Directory.CreateDirectory(CustomWeekFolder.In(folder));
            // One second is the shortest wait the reader accepts (1 to 600), so customers give up
            // and the day is lost without any cooking.
            File.WriteAllText(Path.Combine(CustomWeekFolder.In(folder), "rush.json"), """{ "waitTime": 1, "orderChance": 1 }""");
            using var game = GameplayHost.AtTheMenu(seed: 3, folder, levelsCleared: 1);
            var before = StoryFiles(folder);

            OpenTheCardAndChooseDorrin(game);
            game.Host.StepUntil(() => game.World.Scenes.ActiveScene.Name == GameplayScene.Name, maxFrames: 120);
            game.StartFirstDay();
            var hud = game.World.FindFirst<GameCanvas>()!;
            // This file has no title, and the display then reads "Custom" instead of the file's
            // name, rush. The card does differently and shows the file's name.
            Assert.Equal("Custom\nMonday", hud.dayText.Value);
            // Nobody cooks here; the loop just lets time run until the game over canvas appears,
            // for at most 60 * 120 = 7200 frames.
            game.Host.StepUntil(() => hud.gameOverCanvas.Enabled, maxFrames: 60 * 120, Frame);
            game.Click("Game Over Home Button");
            game.Host.StepUntil(() => game.World.Scenes.ActiveScene.Name == MainMenuScene.Name, maxFrames: 300, Frame);

            Assert.Equal(before, StoryFiles(folder), new FilesComparer());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Before_week_1_is_cleared_the_card_lists_the_weeks_and_faults_but_starts_nothing()
    {
        var folder = Directory.CreateTempSubdirectory("marrowlane-custom-").FullName;
        try
        {
            var weeks = Directory.CreateDirectory(CustomWeekFolder.In(folder)).FullName;
            File.WriteAllText(Path.Combine(weeks, "gentle.json"), Gentle);
            // The bad value sits on the second line so that the line number in the fault can be
            // checked. With the unknown field in odd.json there are two faults, the count shown on
            // the card.
            File.WriteAllText(Path.Combine(weeks, "broken.json"), "{\n  \"waitTime\": -5\n}");
            File.WriteAllText(Path.Combine(weeks, "odd.json"), "{ \"colour\": 1 }");
            // Leaves out levelsCleared, so the game starts with week 1 still to be cleared.
            using var game = GameplayHost.AtTheMenu(seed: 1, folder);

            OpenTheCardAndChooseDorrin(game);
            // Gives a scene change time to happen, so that still being at the menu means the
            // choice was refused and not merely pending.
            game.Host.StepSeconds(1f);

            var card = game.World.FindFirst<CustomWeekSelect>()!;
            Assert.Equal(MainMenuScene.Name, game.World.Scenes.ActiveScene.Name);
            Assert.Equal(("gentle", "Clear week 1 first"), (card.weekText.Value, card.statusText.Value));
            // The first fault, short; the log has them all in full.
            Assert.Equal("Not played (2, all in the log): broken.json:2 waitTime: is -5; expected 1 to 600", card.faultsText.Value);
            // The card shortens the place to broken.json:2 waitTime, while the log spells out
            // file, line and field.
            Assert.Contains(game.Host.LogEntries, e => e.Level == LogLevel.Warning && e.Message == "Custom week not played: broken.json, line 2, field 'waitTime': is -5; expected 1 to 600");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Needs the game at its main menu. It returns one frame after the cook is clicked, without
    /// waiting for a scene, because the outcome depends on whether week 1 is cleared; callers that
    /// expect play step on themselves.
    /// </summary>
    private static void OpenTheCardAndChooseDorrin(GameplayHost game)
    {
        game.Host.StepSeconds(1f);
        game.World.Objects.Single(o => o.Name == "Custom Weeks Button").GetComponent<Button>()!.Click();
        game.Host.Step();
        var card = game.World.FindFirst<CustomWeekSelect>()!;
        Assert.True(card.IsOpen);
        card.cookButtons.Single(b => b.GameObject.Name == "Dorrin Button").Click();
        game.Host.Step();
    }

    // The preferences may change (a switch, the window); the story's own files may not.
    private static Dictionary<string, byte[]> StoryFiles(string folder) =>
        DataFolder.Snapshot(folder).Where(f => f.Key is SaveLoad.FileName or SaveLoad.BackupFileName or WeekProgressFile.FileName).ToDictionary();

    /// <summary>
    /// Treats two snapshots as equal when they have the same file names and the same bytes under
    /// each, whatever the order of the entries.
    /// </summary>
    private sealed class FilesComparer : IEqualityComparer<Dictionary<string, byte[]>>
    {
        /// <summary>
        /// The names are compared first, so looking up a key of x in y cannot fail. A file that was
        /// added or removed makes the snapshots differ as surely as a changed byte.
        /// </summary>
        public bool Equals(Dictionary<string, byte[]>? x, Dictionary<string, byte[]>? y) =>
            x!.Keys.Order().SequenceEqual(y!.Keys.Order()) && x.All(pair => pair.Value.SequenceEqual(y[pair.Key]));

        /// <summary>
        /// Equal snapshots have equal counts, which is all a hash code must promise.
        /// </summary>
        public int GetHashCode(Dictionary<string, byte[]> obj) => obj.Count;
    }
}
