/*
 * Plays restaurant days with a scripted cook while a day recorder is attached, reads the written
 * recordings back and compares each with the result of DayReplay.RunToEnd. RecordedDays supplies
 * the recorded game and the reader, and CookedDay.Play drives a day. The two helpers at the end
 * send keys, clicks and focus changes through the game's host and world, so that these reach the
 * recording as well. A replay refuses to start beside a living game, so each test reads its
 * recording and disposes of its game before it builds a replay.
 */
using Marrowlane.Content.Replay;
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Replay;
using Marrowlane.Tests.Restaurant;
using Marrowlane.Tests.Storage;
using Marrowlane.UI;

namespace Marrowlane.Tests.Replay;

/// <summary>
/// Days of the shipped restaurant played by the scripted cook with the recorder on, then played
/// again from their recordings alone, headless, in worlds of their own.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class DayReplayTests
{
    [Fact]
    public void Every_day_of_a_week_replays_to_the_state_it_was_recorded_with_a_pause_and_a_focus_loss_on_the_way()
    {
        // Recordings are gathered first and replayed only after the game's using block has ended,
        // because the whole week is one running game.
        var recordings = new List<Recording>();
        using (var game = RecordedDays.Game(seed: 2, out var recorder))
        {
            var cook = new ExpertCook(game);
            game.StartFirstDay();
            for (var day = 1; day <= game.Day.DaysPerWeek; day++)
            {
                // The interruption falls on one day of the week, so a single recording has to
                // carry the Escape presses and the focus changes in among the cook's own input.
                if (day == 2)
                {
                    PauseAndLoseFocusMidDay(game);
                }
                Assert.True(CookedDay.Play(game, cook).Won, $"day {day} lost");
                // LastWritten is read straight after each day, before the next day can put another
                // path there; RecordedDays.Read throws if it is null.
                recordings.Add(RecordedDays.Read(recorder.LastWritten));
                // The last day has no following day to click to, so a week of seven days gets six
                // clicks.
                if (day < game.Day.DaysPerWeek)
                {
                    ClickByInput(game, "Next Day Button");
                }
            }
        }

        // Distinct hashes show that the hash depends on the day played; a constant one would let
        // every replay below match without proving anything.
        Assert.Equal(7, recordings.Select(r => r.StateHash).Distinct().Count());
        foreach (var recording in recordings)
        {
            // The using declaration sits inside the loop body, so one replay's world is gone
            // before the next is made.
            using var replay = new DayReplay(recording);
            var result = replay.RunToEnd();
            Assert.True(result.Matches, $"{recording.Outcome} replayed as {result.Outcome}");
            Assert.Equal(recording.Outcome, result.Outcome);
        }
    }

    [Fact]
    public void A_continued_week_replays_from_the_money_and_takings_it_was_continued_with()
    {
        DayRecorder? recorder = null;
        using var folder = new TempFolder();
        // The first game has no recorder. It is here to play Monday and leave a week in the shared
        // folder for the second game to continue.
        using (var first = new GameplayHost(seed: 7, dataFolder: folder.Path, beforeBoot: w => w.Prefs.SetInt(TutorialCanvas.HideOnFirstDayKey, 1)))
        {
            first.StartFirstDay();
            CookedDay.Play(first, new ExpertCook(first));
            ClickByInput(first, "Next Day Button");
            // The game is closed only once the second day's timer runs, within 600 frames, so the
            // week is left on Tuesday, as the check on the outcome expects.
            first.Host.StepUntil(() => first.Day.IsTimerRunning, maxFrames: 600);
        }

        // One world at a time: a second one's singletons would give way to the first's.
        Recording recording;
        // The seed differs from the first game's, and DayReplay gets neither seed nor folder, so
        // whatever the day began with must come out of the recording.
        using (var game = GameplayHost.Continuing(seed: 8, folder.Path, w => recorder = RecordedDays.Attach(w)))
        {
            game.StartFirstDay();
            CookedDay.Play(game, new ExpertCook(game));
            recording = RecordedDays.Read(recorder!.LastWritten);
        }

        Assert.Contains("day 2 (Tuesday)", recording.Outcome, StringComparison.Ordinal);
        // Money carried over from Monday must be other than zero; with zero, a replay that ignored
        // this fact could match just as well.
        Assert.NotEqual("0", recording.Fact("money"));
        using var replay = new DayReplay(recording);
        var result = replay.RunToEnd();
        Assert.True(result.Matches, $"{recording.Outcome} replayed as {result.Outcome}; facts {string.Join(" ", recording.Facts)}");
    }

    [Fact]
    public void A_story_day_played_alone_from_the_days_screen_replays_as_that_day_alone()
    {
        DayRecorder? recorder = null;
        using var folder = new TempFolder();
        // The body is empty because only what this host leaves in the folder matters: a save with
        // one level cleared, which the game opened from the menu then finds.
        using (new GameplayHost(seed: 1, levelsCleared: 1, dataFolder: folder.Path))
        {
        }

        Recording recording;
        // The button names lead from the menu through the story and days screens to Wednesday's
        // replay button.
        using (var game = GameplayHost.FromTheMenu(seed: 9, folder.Path, w => recorder = RecordedDays.Attach(w), "Story Button", "Days Button", "Replay Button (Wednesday)"))
        {
            game.StartFirstDay();
            CookedDay.Play(game, new ExpertCook(game));
            recording = RecordedDays.Read(recorder!.LastWritten);
        }

        // Days count from Monday as 1, so Wednesday is 3.
        Assert.Equal("3", recording.Fact("replayed-day"));
        using var replay = new DayReplay(recording);
        var result = replay.RunToEnd();
        Assert.True(result.Matches, $"{recording.Outcome} replayed as {result.Outcome}; facts {string.Join(" ", recording.Facts)}");
        Assert.Equal(recording.Outcome, result.Outcome);
    }

    [Fact]
    public void A_crash_in_a_recorded_day_comes_again_in_the_same_frame_of_its_replay()
    {
        Recording recording;
        long crashFrame;
        using (var game = RecordedDays.Game(seed: 3, out var recorder, faulty: true))
        {
            var cook = new ExpertCook(game);
            game.StartFirstDay();
            var crash = Assert.Throws<GameCrashException>(() => CookedDay.Play(game, cook));
            // The frame number is taken right after the throw, while the crashed world still
            // exists and before anything steps it again.
            crashFrame = game.World.Clock.FrameCount;
            // The crash cut the day short, so the test asks for the recording itself; the path
            // returned also goes into the crash report.
            var path = recorder.WriteCrash();
            recording = RecordedDays.Read(path);
            var report = CrashReport.Write(game.World.DataFolder, "1.2.3", crash, [], out _, path);
            Assert.Contains($"Recording of the day: {path}{Environment.NewLine}It replays the day to the crash: marrowlane --replay \"{path}\" --headless --verify", File.ReadAllText(report!), StringComparison.Ordinal);
            Assert.StartsWith(Path.Combine(game.World.DataFolder, "replays", "crash-"), path, StringComparison.Ordinal);
        }

        using var replay = new DayReplay(recording);
        // The recording holds input and starting state but not the planted component, so the fault
        // is added again by hand. It counts serves from the moment it is enabled and must
        // therefore be there before the first frame is replayed.
        replay.World.CreateObject("Fault").AddComponent<FaultOnThirdServe>();
        var result = replay.RunToEnd();

        Assert.True(recording.Crashed);
        Assert.Equal(crashFrame, result.CrashedInFrame);
        // A crash that comes again as recorded counts as a match, not as a failed replay.
        Assert.True(result.Matches);
        // The crash exception wraps the one thrown by the component, so the planted message is
        // found on InnerException.
        Assert.Contains("third serve", replay.Crash!.InnerException!.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_replay_that_strays_from_its_recording_says_it_does_not_match_and_none_runs_beside_another_game()
    {
        Recording recording;
        using (var game = RecordedDays.Game(seed: 4, out var recorder))
        {
            game.StartFirstDay();
            CookedDay.Play(game, new ExpertCook(game));
            recording = RecordedDays.Read(recorder.LastWritten);
        }

        // This replay is closed at the end of its block, since the recorded game opened next needs
        // the place to itself.
        using (var replay = new DayReplay(recording))
        {
            Assert.True(replay.RunToEnd().Matches);
        }
        using (RecordedDays.Game(seed: 4, out _))
        {
            // The constructor itself throws, so the refusal comes before a frame is played.
            Assert.Throws<InvalidOperationException>(() => new DayReplay(recording));
        }
        // The same input over another sequence of random numbers plays another day.
        using var strayed = new DayReplay(recording with { Random = recording.Random with { Seed = recording.Random.Seed + 1 } });
        Assert.False(strayed.RunToEnd().Matches);
    }

    [Fact]
    public void A_recording_of_another_version_or_build_is_refused_saying_so()
    {
        // A recording with no frames is enough, as the refusals below come from reading the file
        // and nothing is played.
        var bytes = RecordingFile.Write(new Recording
        {
            GameVersion = "0.0.1",
            Scene = GameplayScene.Name,
            Facts = [],
            Preferences = [],
            Random = new RandomState(1, 0),
            Clock = default,
            Screen = (540, 960, 0, 0),
            Frames = [],
            FrameCount = 0,
            Outcome = "",
        });

        var refusal = Assert.Throws<RecordingException>(() => RecordingFile.Read(bytes, "0.2.0"));
        Assert.Equal("This recording was made by Marrowlane 0.0.1; this is Marrowlane 0.2.0, which plays only its own recordings.", refusal.Message);
        // Here the version agrees and only the build name passed as the third argument differs,
        // which gives a message of its own.
        Assert.Equal(
            "This recording was made by another build of Marrowlane 0.0.1; this build plays only its own recordings.",
            Assert.Throws<RecordingException>(() => RecordingFile.Read(bytes, "0.0.1", "another")).Message);
        // Cut-off bytes and foreign bytes raise the same exception type as a wrong version, so a
        // caller can treat an unreadable recording in one place.
        Assert.Throws<RecordingException>(() => RecordingFile.Read(bytes[..^3], "0.0.1", ""));
        Assert.Throws<RecordingException>(() => RecordingFile.Read("not a recording"u8.ToArray(), "0.0.1"));
    }

    // Escape pauses and resumes; the window losing the focus pauses again and its return leaves the pause up.
    private static void PauseAndLoseFocusMidDay(GameplayHost game)
    {
        // Sixty frames make a second, so this waits at most thirty seconds for opening, then goes
        // ten seconds into the day.
        game.Host.StepUntil(() => game.Day.IsOpenForCustomers, maxFrames: 60 * 30).StepSeconds(10f);
        game.Host.Input.Tap(Key.Escape);
        game.Host.StepSeconds(1f);
        game.Host.Input.Tap(Key.Escape);
        game.Host.StepSeconds(1f);
        game.World.App.SetFocus(false);
        game.Host.StepSeconds(1f);
        game.World.App.SetFocus(true);
        game.Host.Step();
        // Escape toggles the pause, so it is tapped only while the screen is up; a tap on a
        // running game would pause it and leave the cook with a stopped day.
        if (game.World.FindFirst<PauseScreen>()!.IsPaused)
        {
            game.Host.Input.Tap(Key.Escape);
        }
        game.Host.Step();
    }

    /// <summary>A real click at the middle of a button's place on screen, once it takes clicks.</summary>
    private static void ClickByInput(GameplayHost game, string buttonName)
    {
        // The button is looked up afresh on every call, taking the last living object of that
        // name. Last throws when there is none, so the button must already exist when the wait
        // begins, even if it takes no clicks yet.
        Marrowlane.Platform.Button Find() => game.World.Objects.Last(o => o.Name == buttonName && !o.IsDestroyed).GetComponent<Marrowlane.Platform.Button>()!;
        game.Host.StepUntil(() => Find().IsInteractable, maxFrames: 60 * 30);
        game.Host.Input.Click(Find().GetComponent<RectTransform>()!.ScreenRect.Center);
        game.Host.Step(2);
    }
}
