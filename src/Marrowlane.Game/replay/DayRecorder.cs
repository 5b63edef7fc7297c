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

    /// <inheritdoc />
    public void FrameEnded(World world)
    {
        if (!dayEnded || start is null)
        {
            return;
        }
        dayEnded = false;
        var day = DayManager.Instance;
        var game = GameManager.Instance;
        var won = (world.FindWithTag("Player")?.GetComponent<PlayerController>()?.Health ?? 0) > 0;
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
        if (start is null)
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
        dayEnded = false;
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
