/*
 * Boots the game to its menu through AttractMenu, lets it idle into the demo, and checks what the
 * demo shows, how it ends and what it leaves behind. Tests call IntoTheDemo, then PlayToTheEnd,
 * then BackToTheMenu, as far as each needs, and time passes only as the host is stepped. The demo
 * plays in the same World as the menu with a GameManager of its own, so the player's managers,
 * files, preferences and random state must be back in place afterwards. Give turns the names in
 * the theory data into input on the host.
 */
using System.Numerics;
using System.Security.Cryptography;
using Marrowlane.Content.Audio;
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Replay;
using Marrowlane.Saving;
using Marrowlane.Tests.Restaurant;
using Marrowlane.Tests.Storage;
using Marrowlane.UI;

namespace Marrowlane.Tests.Replay;

/// <summary>The attract mode on the shipped scenes, booted as the game boots: the menu's idle wait, the demo, and the way back.</summary>
[Collection(SceneCollection.Name)]
public sealed class AttractModeTests
{
    public static TheoryData<string> Inputs => ["key", "click", "pointer", "pad"];

    /// <summary>
    /// Moving the pointer starts the idle wait again but is not a press that ends the demo, so
    /// "pointer" is in Inputs and not here.
    /// </summary>
    public static TheoryData<string> Presses => ["key", "click", "pad"];

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Thirty_idle_seconds_on_the_menu_fade_to_the_demo_and_input_before_that_starts_the_wait_again(string input)
    {
        using var menu = new AttractMenu();

        // Two waits, each a second short of the limit, with one input between them: still being on
        // the menu after both shows that the input set the count back to zero.
        menu.Host.StepSeconds(AttractTimer.IdleSeconds - 1f);
        Give(menu.Host, input);
        menu.Host.StepSeconds(AttractTimer.IdleSeconds - 1f);
        Assert.Equal(MainMenuScene.Name, menu.Scene);

        // One second of the wait is left, so this goes past it, and the next line allows for the
        // fade.
        menu.Host.StepSeconds(1.5f);
        menu.Host.StepUntil(() => menu.Scene == AttractScene.Name, maxFrames: 60);
        Assert.Equal("Press any key", menu.World.Objects.Single(o => o.Name == "Press Any Key").GetComponent<Text>()!.Value);
        Assert.NotNull(menu.Demo);
    }

    [Fact]
    public void No_demo_starts_over_an_open_card_or_the_flash_warning_or_out_of_focus()
    {
        using (var menu = new AttractMenu())
        {
            menu.World.Objects.Single(o => o.Name == "Settings Button").GetComponent<Button>()!.Click();
            // Waiting twice the limit here and below tells a demo that is held back from one that
            // is merely late.
            menu.Host.StepSeconds(AttractTimer.IdleSeconds * 2);
            Assert.Equal(MainMenuScene.Name, menu.Scene);
        }
        using (var menu = new AttractMenu())
        {
            menu.World.App.SetFocus(false);
            menu.Host.StepSeconds(AttractTimer.IdleSeconds * 2);
            Assert.Equal(MainMenuScene.Name, menu.Scene);
        }
        // AttractMenu marks the warning as seen before it calls beforeBoot, so deleting the key
        // here brings the warning up at boot.
        using (var first = new AttractMenu(beforeBoot: w => w.Prefs.DeleteKey(FlashWarning.SeenPreference)))
        {
            Assert.True(first.World.FindFirst<FlashWarning>()!.IsShowing);
            first.Host.StepSeconds(AttractTimer.IdleSeconds * 2);
            Assert.Equal(MainMenuScene.Name, first.Scene);
        }
    }

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_key_click_or_pad_press_in_the_demo_goes_back_to_the_menu_at_once(string press)
    {
        using var menu = new AttractMenu().IntoTheDemo();
        menu.Host.StepSeconds(5f);
        // Compared again once the menu is back: neither the press nor the fade may serve a
        // customer.
        var served = menu.Tally.Served;

        Give(menu.Host, press);
        menu.Host.Step();
        // Has to be read before the menu returns, because Demo is null once the input source is no
        // longer a DemoInput.
        Assert.True(menu.Demo!.Pressed);
        // The fade's half second, and the frame that loads the menu.
        menu.BackToTheMenu(maxFrames: 40);
        Assert.Equal(MainMenuScene.Name, menu.Scene);
        Assert.Equal(served, menu.Tally.Served);
        // The menu must not go on taking its input from the recording.
        Assert.IsNotType<DemoInput>(menu.World.InputSource);
    }

    [Fact]
    public void A_demo_played_to_its_end_leaves_the_data_folder_and_the_run_as_they_were_and_sounds_at_the_players_volume()
    {
        using var folder = new TempFolder();
        // The recorder is attached to this first run so that the folder also holds a replay for
        // the demo to leave alone.
        void BeforeBoot(World w)
        {
            w.Prefs.SetInt(TutorialCanvas.HideOnFirstDayKey, 1);
            RecordedDays.Attach(w);
        }
        using (var game = new GameplayHost(seed: 3, levelsCleared: 1, dataFolder: folder.Path, beforeBoot: BeforeBoot))
        {
            // A day's end writes the save, the records and a recording; the next day's start the week in progress.
            game.StartFirstDay();
            CookedDay.Play(game, new ExpertCook(game));
            game.ClickWhenReady("Next Day Button", DayPlay.Frame);
            game.Host.StepUntil(() => game.Day.IsTimerRunning, maxFrames: 600);
            game.World.Prefs.SetFloat(SettingsManager.MusicVolumePreference, -12f);
            game.World.Prefs.Save();
        }
        // Hashed after the first host is disposed. The checks that follow make sure there is a
        // file of each kind to compare, since a folder without them would prove little.
        var before = Hashes(folder.Path);
        Assert.Contains("save.dat", before.Keys);
        Assert.Contains("records.json", before.Keys);
        Assert.Contains("progress.json", before.Keys);
        Assert.Contains(before.Keys, k => k.StartsWith("replays", StringComparison.Ordinal));

        // The recorder's volumes give way to the player's, set (music) or not (effects).
        var shipped = RecordingFile.ReadAnyBuild(Content.Replay.AttractMode.ShippedDemo()!);
        // Puts -30 for both volumes into the demo's own preferences, far from the player's -12, so
        // a volume taken from the recording would show at once.
        var demo = RecordingFile.Write(shipped with { Preferences = [.. shipped.Preferences, new(GameMixer.MusicVolume, -30f), new(GameMixer.EffectsVolume, -30f)] });
        using var menu = new AttractMenu(folder.Path, () => demo);
        // The player has not set this one, so the level heard at the menu is the one the demo has
        // to keep.
        var effects = MixerVolume(menu.World, GameMixer.EffectsVolume);
        // Taken at the menu, before the demo. The objects are later checked with Same, so equal
        // copies would not do; the random state is compared by value.
        var run = (GameManager.Instance, RecordsManager.Instance, SaveData.current, menu.World.Files, menu.World.Prefs, random: menu.World.Random.State);
        var week = GameManager.Instance!.CurrentLevelIndex;
        var served = RecordsManager.Instance!.Records.CustomersServed;
        menu.IntoTheDemo();
        // Without this, the Same checks at the end would also pass if the demo had simply played
        // on the player's own run.
        Assert.NotSame(run.Item1, GameManager.Instance);
        menu.Host.StepSeconds(3f);
        Assert.Equal((-12f, effects), (MixerVolume(menu.World, GameMixer.MusicVolume), MixerVolume(menu.World, GameMixer.EffectsVolume)));

        Assert.StartsWith("Won", menu.PlayToTheEnd().Outcome, StringComparison.Ordinal);
        // The day's end shows a while before the fade back.
        menu.Host.StepSeconds(DemoPlayer.EndHoldSeconds - 0.5f);
        Assert.Equal(AttractScene.Name, menu.Scene);
        Assert.True(menu.World.FindFirst<GameCanvas>()!.winCanvas.Enabled);
        menu.BackToTheMenu(maxFrames: 90);
        // A few frames of the menu give a late write the chance to show in the hashes.
        menu.Host.Step(3);

        Assert.Equal(before, Hashes(folder.Path));
        // The demo's own saves went to its folder in memory, without a fault.
        Assert.DoesNotContain(menu.Host.LogEntries, e => e.Level == LogLevel.Error);
        // Proof that the demo did save something; the unchanged folder would say little if it had
        // not.
        Assert.Contains(menu.Host.LogEntries, e => e.Message == "PROGRESS SAVED: Week 1, Monday");
        Assert.Same(run.Item1, GameManager.Instance);
        Assert.Same(run.Item2, RecordsManager.Instance);
        Assert.Same(run.Item3, SaveData.current);
        Assert.Same(run.Files, menu.World.Files);
        Assert.Same(run.Prefs, menu.World.Prefs);
        Assert.Equal(run.random, menu.World.Random.State);
        Assert.Equal(served, RecordsManager.Instance!.Records.CustomersServed);
        Assert.Equal(week, GameManager.Instance!.CurrentLevelIndex);
        Assert.Equal(1, SaveData.current!.LevelsCleared);
    }

    [Fact]
    public void A_quit_in_the_middle_of_the_demo_writes_the_players_owed_save_not_the_demos()
    {
        using var folder = new TempFolder();
        // Refuses writes while DiskFull is set, which is how the player's save comes to be owed.
        var disk = new FaultyFileSystem();
        var menu = new AttractMenu(folder.Path, beforeBoot: w => w.Files = disk);
        using (menu)
        {
            disk.DiskFull = true;
            // The score of 77 marks the save as the player's, so the file read at the end can be
            // told from one of the demo's.
            Assert.True(SaveData.current!.TrySetHighScore(77));
            Assert.False(SaveLoad.Save(menu.World));
            // There is room again before the demo starts, so the owed save can be written later.
            disk.DiskFull = false;
            menu.IntoTheDemo();
            // The using block ends with the demo still in play, and disposing the menu there is
            // the quit.
            menu.Host.StepSeconds(3f);
        }

        Assert.True(SaveFileFormat.TryRead(File.ReadAllBytes(Path.Combine(folder.Path, SaveLoad.FileName)), out var save, out var reason), reason);
        Assert.Equal((77, 0), (save.HighScore, save.LevelsCleared));
    }

    [Fact]
    public void The_shipped_demo_plays_to_a_won_day_on_this_build_and_the_same_day_each_time()
    {
        using var menu = new AttractMenu().IntoTheDemo();
        var first = menu.PlayToTheEnd();
        menu.Host.Step(5);
        // The demo's day earns its achievements in memory only, and says nothing of them.
        Assert.False(menu.World.FindFirst<AchievementToast>()!.IsShown);
        // The second showing runs in the same world as the first, so equal results also show that
        // the first left nothing behind to change it.
        menu.BackToTheMenu().IntoTheDemo();
        var second = menu.PlayToTheEnd();

        Assert.StartsWith("Won day 1 (Monday) of week 1", first.Outcome, StringComparison.Ordinal);
        Assert.True(menu.Tally is { Served: >= 5, Failed: 0 }, first.Outcome);
        // Each result pairs the outcome in words with the state's hash, so a difference the words
        // do not mention still fails.
        Assert.Equal(first, second);
    }

    [Fact]
    public void A_keyboard_day_recorded_now_plays_as_the_demo_exactly_as_it_was_recorded()
    {
        var bytes = AttractDemo.Record(seed: 11);
        var recording = RecordedDays.Read(WriteTemp(bytes));
        if (Environment.GetEnvironmentVariable(AttractDemo.OutputVariable) is { Length: > 0 } output)
        {
            // Written before the playback is checked, so a failure further down still leaves the
            // new file in place.
            File.WriteAllBytes(output, bytes);
        }

        using var menu = new AttractMenu(demo: () => bytes).IntoTheDemo();
        var played = menu.PlayToTheEnd();

        // The words are compared before the hash, because a mismatch in them says what went
        // differently and a hash cannot.
        Assert.Equal(recording.Outcome, played.Outcome);
        Assert.Equal(recording.StateHash, played.Hash);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("not a recording")]
    [InlineData("cut short")]
    public void A_missing_or_damaged_demo_means_no_attract_mode_told_once(string damage)
    {
        var shipped = Content.Replay.AttractMode.ShippedDemo()!;
        // The three cases fail at different points: no bytes at all, bytes that are no recording,
        // and a file with a genuine start that ends halfway.
        byte[]? file = damage switch
        {
            "missing" => null,
            "not a recording" => "hello"u8.ToArray(),
            _ => shipped[..(shipped.Length / 2)],
        };
        using var menu = new AttractMenu(demo: () => file);

        menu.Host.StepSeconds(AttractTimer.IdleSeconds * 2);
        // Loading the menu anew gives the game a second occasion to complain, so the single log
        // entry below shows that it is told once and not once for each visit.
        menu.World.Scenes.LoadScene(MainMenuScene.Name);
        menu.Host.StepSeconds(AttractTimer.IdleSeconds * 2);

        Assert.Equal(MainMenuScene.Name, menu.Scene);
        Assert.Single(menu.Host.LogEntries, e => e.Message.StartsWith("The attract mode's demo cannot be played", StringComparison.Ordinal));
    }

    /// <summary>
    /// Only hands the input to the host; the caller must step the host before the game can react.
    /// Any name other than the first three, such as "pad", falls to the default.
    /// </summary>
    private static void Give(HeadlessHost host, string input)
    {
        switch (input)
        {
            case "key":
                host.Input.Tap(Key.Space);
                break;
            case "click":
                host.Input.Click(new Vector2(5f, 5f));
                break;
            case "pointer":
                host.Input.MovePointer(new Vector2(40f, 300f));
                break;
            default:
                // A button that presses nothing on the menu: A would open the framed card.
                host.Input.TapPad(PadButton.X);
                break;
        }
    }

    /// <summary>
    /// Gives NaN when the mixer has no such parameter, which cannot be mistaken for a volume.
    /// </summary>
    private static float MixerVolume(World world, string parameter) => GameMixer.GetOrCreate(world).GetFloat(parameter, out var volume) ? volume : float.NaN;

    private static string WriteTemp(byte[] bytes)
    {
        var path = Path.GetTempFileName();
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// Maps each file's path within the folder, subfolders included, to the SHA-256 of its
    /// contents, so a file added, removed, renamed or changed makes two maps differ. Ordinal
    /// sorting puts both in the same order whatever order the files are listed in.
    /// </summary>
    private static SortedDictionary<string, string> Hashes(string folder) => new(
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(p => Path.GetRelativePath(folder, p), p => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(p)))),
        StringComparer.Ordinal);
}
