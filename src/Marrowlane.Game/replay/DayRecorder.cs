using Marrowlane.Platform;

namespace Marrowlane.Replay;

/// <summary>
/// Records every day played in the gameplay scene. From the moment the scene is built it keeps
/// the run's state, the preferences, the random numbers and the clock, then each frame's time and
/// input on one reused <see cref="InputTape"/>; when a day is won or lost it writes, at the end of
/// that frame, everything from the scene's start to there with the final state's hash
/// (<see cref="DayState"/>). Days played on in the same scene make longer recordings that start
/// playing at their own day.
/// </summary>
public sealed class DayRecorder : IFrameRecorder
{
    private readonly World world;
    private readonly string recordedScene;
    private readonly InputTape tape = new();
    private readonly ReplayFolder folder;
    private readonly DayTally tally = new();
    private Recording? start;
    private int dayStartFrame;
    private bool dayEnded;
    private bool writeAsked;

    /// <summary>Records in <paramref name="world"/> each time <paramref name="recordedScene"/> is built.</summary>
    public DayRecorder(World world, string recordedScene)
    {
        this.world = world;
        this.recordedScene = recordedScene;
        folder = new ReplayFolder(world);
        world.Scenes.SceneBuilding.Add(OnSceneBuilding);
        DayManager.OnTimerStart.Add((_, _) => dayStartFrame = Math.Max(0, tape.FrameCount - 1));
        DayManager.OnDayWon.Add((_, _) => dayEnded = true);
        DayManager.OnDayLost.Add((_, _) => dayEnded = true);
    }

    // A recording names its week by the story's index; a week of the player's own would replay as
    // that story week, so its days are not written.
    private static bool IsReplayable => GameManager.Instance?.CurrentCustomWeek is null;

    /// <summary>The path of the last day written, or null.</summary>
    public string? LastWritten { get; private set; }

    /// <inheritdoc />
    public void Capture(World world)
    {
        if (start is not null)
        {
            tape.Capture(world);
        }
    }

    /// <summary>
    /// Asks for the day in progress to be written among the days at the end of this frame, as far
    /// as it got and with the state it has then (the window tests replay a few seconds of a day).
    /// </summary>
    public void WriteAtFrameEnd() => writeAsked = true;

    /// <inheritdoc />
    public void FrameEnded(World world)
    {
        var ended = dayEnded;
        var write = (ended || writeAsked) && start is not null && IsReplayable;
        (dayEnded, writeAsked) = (false, false);
        if (!write)
        {
            return;
        }
        var day = DayManager.Instance;
        var game = GameManager.Instance;
        // A day written part way is no week's best.
        var won = ended && (world.FindWithTag("Player")?.GetComponent<PlayerController>()?.Health ?? 0) > 0;
        var week = game is null ? "week0" : game.CurrentLevel == game.ArcadeLevel ? "arcade" : $"week{game.CurrentLevelIndex + 1}";
        var recording = Finish(DayState.Describe(world, tally), DayState.Hash(world, tally), crashed: false);
        LastWritten = folder.WriteDay(recording, week, day?.Day ?? 0, won, tally.Served);
    }

    /// <summary>
    /// Writes the day in progress up to the frame that crashed, for the crash report to name;
    /// returns its path, or null when no day was being played or it could not be written. Never throws.
    /// </summary>
    public string? WriteCrash()
    {
        if (start is null || !IsReplayable)
        {
            return null;
        }
        try
        {
            return folder.WriteCrash(Finish($"Crashed in frame {world.Clock.FrameCount}", 0, crashed: true));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return null;
        }
    }

    private Recording Finish(string outcome, ulong hash, bool crashed) => start! with
    {
        Frames = tape.Bytes.ToArray(),
        FrameCount = tape.FrameCount,
        DayStartFrame = dayStartFrame,
        Outcome = outcome,
        StateHash = hash,
        Crashed = crashed,
    };

    private void OnSceneBuilding(SceneInfo scene)
    {
        tape.Clear();
        (dayEnded, writeAsked) = (false, false);
        dayStartFrame = 0;
        if (scene.Name != recordedScene)
        {
            start = null;
            return;
        }
        start = new Recording
        {
            GameVersion = world.App.Version,
            Build = GameBuild.Current,
            Scene = scene.Name,
            Facts = DaySetup.Capture(world),
            Preferences = world.Prefs.Entries.ToList(),
            Random = world.Random.State,
            Clock = world.Clock.State,
            Screen = (world.Screen.Width, world.Screen.Height, world.Screen.LeftMargin, world.Screen.RightMargin),
            Frames = [],
            FrameCount = 0,
            Outcome = "",
        };
    }
}
