using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Replay;

namespace Marrowlane.Content.Replay;

/// <summary>
/// A recorded day played again in a world of its own: booted as the game boots over a scratch data
/// folder that holds the recorded save and preferences, given the recorded run state, random
/// numbers, clock and screen as the gameplay scene is built, then stepped with each recorded
/// frame's time and input. Nothing it plays is saved where the player's files are.
/// </summary>
public sealed class DayReplay : IDisposable
{
    private readonly TapeReader tape;
    private readonly DayTally tally = new();

    /// <summary>Boots a world for <paramref name="recording"/> and builds its scene; no recorded frame has run yet.</summary>
    /// <exception cref="RecordingException">The recording is of no scene this game can replay, or its state cannot be set up.</exception>
    /// <exception cref="InvalidOperationException">Another game world is running in this process.</exception>
    public DayReplay(Recording recording)
    {
        if (recording.Scene != GameplayScene.Name)
        {
            throw new RecordingException($"The recording is of the scene \"{recording.Scene}\", which is not replayed.");
        }
        if (GameManager.Instance is not null)
        {
            // Singletons and class-wide events are static: a second world's would give way to the
            // first's, and tearing it down would clear the first's listeners.
            throw new InvalidOperationException("Another game world is running in this process; a day replays only alone.");
        }
        Recording = recording;
        tape = recording.Play();
        Host = new HeadlessHost(Scenes.Scenes.Create(afterBoot: GameplayScene.Name));
        World.RethrowExceptions = false;
        World.App.Version = recording.GameVersion;
        DaySetup.PrepareFiles(World, recording);
        World.InputSource = null;
        World.Scenes.SceneBuilding.Add(OnSceneBuilding);
        Host.LoadScene(BootScene.Name).StepUntil(() => World.Scenes.ActiveScene.Name == GameplayScene.Name, maxFrames: 10);
        World.InputSource = tape;
    }

    /// <summary>The day being played.</summary>
    public Recording Recording { get; }

    /// <summary>The host of the replay's world.</summary>
    public HeadlessHost Host { get; }

    /// <summary>The replay's world.</summary>
    public World World => Host.World;

    /// <summary>How many recorded frames have run.</summary>
    public int Frame => tape.FramesRead;

    /// <summary>Whether every recorded frame has run, or the game crashed in one.</summary>
    public bool AtEnd => tape.AtEnd || CrashedInFrame is not null;

    /// <summary>The world's frame number in which the replay crashed, or null.</summary>
    public long? CrashedInFrame { get; private set; }

    /// <summary>The crash, or null.</summary>
    public GameCrashException? Crash { get; private set; }

    /// <summary>Runs the next recorded frame and returns its real seconds; a crash in it ends the replay (see <see cref="CrashedInFrame"/>).</summary>
    public float StepFrame()
    {
        if (AtEnd)
        {
            return 0f;
        }
        var delta = tape.BeginFrame(World);
        try
        {
            World.Step(delta);
        }
        catch (GameCrashException crash)
        {
            Crash = crash;
            CrashedInFrame = World.Clock.FrameCount;
        }
        return delta;
    }

    /// <summary>Runs every frame left and tells how the replay ended against the recording.</summary>
    public ReplayResult RunToEnd()
    {
        while (!AtEnd)
        {
            StepFrame();
        }
        return Result();
    }

    /// <summary>How the replay stands now against the recording.</summary>
    public ReplayResult Result()
    {
        var recordedEnd = Recording.Clock.FrameCount + Recording.FrameCount;
        if (CrashedInFrame is { } frame)
        {
            return new ReplayResult($"Crashed in frame {frame}", 0, Recording.Crashed && frame == recordedEnd, frame);
        }
        var hash = DayState.Hash(World, tally);
        return new ReplayResult(DayState.Describe(World, tally), hash, !Recording.Crashed && tape.AtEnd && hash == Recording.StateHash, null);
    }

    /// <inheritdoc />
    public void Dispose() => Host.Dispose();

    private void OnSceneBuilding(SceneInfo scene)
    {
        if (scene.Name != GameplayScene.Name)
        {
            return;
        }
        DaySetup.Apply(Recording);
        World.Random.Restore(Recording.Random);
        World.Clock.Restore(Recording.Clock);
        World.Screen.Resize(Recording.Screen.Width, Recording.Screen.Height);
        World.Screen.SetMargins(Recording.Screen.Left, Recording.Screen.Right);
    }
}
