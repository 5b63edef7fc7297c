using System.Runtime.ExceptionServices;

namespace Marrowlane.Platform;

/// <summary>
/// One running game: its objects, clocks, input, physics, routines and scenes. The desktop
/// steps it with the real frame time; tests step it headless with a fixed one.
/// </summary>
public sealed partial class World : IDisposable
{
    private readonly List<GameObject> objects = [];
    private readonly List<Behaviour> fixedUpdaters = [];
    private readonly List<Behaviour> updaters = [];
    private readonly List<Behaviour> lateUpdaters = [];
    private readonly List<Behaviour> startQueue = [];
    private readonly List<IInputConsumer> inputConsumers = [];
    private bool disposed;

    /// <summary>Makes a world that can load the given scenes; nothing is loaded yet.</summary>
    public World(SceneRegistry scenes, IInputSource? inputSource = null, Log? log = null)
    {
        Log = log ?? new Log();
        InputSource = inputSource;
        Routines = new RoutineScheduler(this);
        TimedCalls = new TimedCallScheduler(this);
        Scenes = new SceneManager(this, scenes);
        Physics = new PhysicsWorld2D(this);
        scenes.SetUp(this);
    }

    /// <summary>Game time, real time and the time scale.</summary>
    public GameClock Clock { get; } = new();

    /// <summary>This frame's input.</summary>
    public InputSnapshot Input { get; } = new();

    /// <summary>Where input comes from; null for none.</summary>
    public IInputSource? InputSource { get; set; }

    /// <summary>The screen or window size and safe area.</summary>
    public ScreenInfo Screen { get; } = new();

    /// <summary>The log.</summary>
    public Log Log { get; }

    /// <summary>Routines of every behaviour.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>Timed calls of every behaviour.</summary>
    public TimedCallScheduler TimedCalls { get; }

    /// <summary>Scene loading.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Colliders, queries, triggers.</summary>
    public PhysicsWorld2D Physics { get; }

    /// <summary>The drawing backend; null when headless.</summary>
    public IFrameRenderer? Renderer { get; set; }

    /// <summary>
    /// When true (tests) an exception thrown by a behaviour, routine, timed call or scene build
    /// escapes the frame as it was thrown. When false (the shipped game) it is logged as an error
    /// naming where it was thrown and the game stops at once: a <see cref="GameCrashException"/>
    /// escapes the frame, so nothing more runs, and nothing is saved, on the state the failure
    /// left behind.
    /// </summary>
    public bool RethrowExceptions { get; set; } = true;

    /// <summary>What records each frame's time and input, once the source has filled it, and hears each frame end; null for none.</summary>
    public IFrameRecorder? Recorder { get; set; }

    /// <summary>Where the world is inside its frame.</summary>
    public FramePhase Phase { get; private set; }

    /// <summary>Every object that has not been destroyed, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>Adds something that reads each frame's input before the behaviours do.</summary>
    public void AddInputConsumer(IInputConsumer consumer) => inputConsumers.Add(consumer);

    /// <summary>Removes an input consumer.</summary>
    public void RemoveInputConsumer(IInputConsumer consumer) => inputConsumers.Remove(consumer);

    /// <summary>
    /// Runs one frame, in this order, which every component may rely on:
    /// <list type="number">
    /// <item>input: the source fills a fresh snapshot, the recorder (if any) keeps it, then input consumers (interface canvases) see it;</item>
    /// <item>Start of every enabled behaviour that has not started;</item>
    /// <item>fixed steps of 0.02 s of game time, as many as have accumulated: FixedUpdate, then trigger enter / stay / exit;</item>
    /// <item>Update;</item>
    /// <item>routines waiting a frame, game or real seconds, or a condition resume; due timed calls run (game time);</item>
    /// <item>LateUpdate;</item>
    /// <item>drawing (none when headless); sound moves on by the frame's real time unless a device pulls it;</item>
    /// <item>routines waiting for the end of the frame resume;</item>
    /// <item>destroyed objects are disabled, destroyed and removed; a requested scene load is applied
    /// (its creation steps run now, its Start steps next frame); the recorder hears that the frame ended.</item>
    /// </list>
    /// Behaviours created during a frame get no per-frame step before their Start.
    /// </summary>
    /// <param name="deltaTime">Real seconds since the last frame; a playback source (<see cref="IPlaybackSource"/>) gives the frame its recorded time instead.</param>
    public void Step(float deltaTime)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ArgumentOutOfRangeException.ThrowIfNegative(deltaTime);
        if (InputSource is IPlaybackSource playback)
        {
            deltaTime = playback.FrameTime(this, deltaTime);
        }
        Clock.BeginFrame(deltaTime);

        Phase = FramePhase.Input;
        Input.Clear();
        InputSource?.Poll(Input);
        Recorder?.Capture(this);
        for (var i = 0; i < inputConsumers.Count; i++)
        {
            inputConsumers[i].Consume(Input);
        }

        Phase = FramePhase.Start;
        RunStarts();

        Phase = FramePhase.FixedUpdate;
        while (Clock.FixedAccumulator >= GameClock.FixedDeltaTime)
        {
            Clock.FixedAccumulator -= GameClock.FixedDeltaTime;
            Clock.InFixedStep = true;
            RunStep(fixedUpdaters, FramePhase.FixedUpdate);
            Physics.StepTriggers();
            Clock.InFixedStep = false;
        }

        Phase = FramePhase.Update;
        RunStep(updaters, FramePhase.Update);

        Phase = FramePhase.Routines;
        Routines.ResumeFrameWaits();
        TimedCalls.RunDue();

        Phase = FramePhase.LateUpdate;
        RunStep(lateUpdaters, FramePhase.LateUpdate);

        Phase = FramePhase.Draw;
        Renderer?.Render(this);
        audio?.AdvanceFrame(Clock.UnscaledDeltaTime);

        Phase = FramePhase.EndOfFrame;
        Routines.ResumeEndOfFrame();

        Phase = FramePhase.Cleanup;
        FlushDestroyed();
        Scenes.ApplyPendingLoad();
        FlushDestroyed();
        Routines.Compact();
        TimedCalls.Compact();
        Phase = FramePhase.Idle;
        Recorder?.FrameEnded(this);
    }

    /// <summary>Steps <paramref name="frames"/> frames of <paramref name="deltaTime"/> each.</summary>
    public void Step(int frames, float deltaTime)
    {
        for (var i = 0; i < frames; i++)
        {
            Step(deltaTime);
        }
    }

    /// <summary>Raised as the world begins its teardown, before any object goes.</summary>
    public Signal Disposing { get; } = new();

    /// <summary>Tears everything down, kept-alive objects too, and resets class-wide state.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        Disposing.Raise();
        Phase = FramePhase.Cleanup;
        foreach (var root in RootsSnapshot())
        {
            Destroy(root);
        }
        FlushDestroyed();
        Routines.Clear();
        TimedCalls.Clear();
        Phase = FramePhase.Idle;
        disposed = true;
        ClassWideState.ResetAll();
    }

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    internal void ReportException(Exception exception, string where)
    {
        if (RethrowExceptions || exception is GameCrashException)
        {
            // A crash thrown by a nested call (a listener inside an Update) keeps its first place.
            ExceptionDispatchInfo.Capture(exception).Throw();
        }
        Log.Error($"Exception in {where}: {exception}");
        throw new GameCrashException(where, exception);
    }

    private void RunStarts()
    {
        var count = startQueue.Count;
        for (var i = 0; i < count; i++)
        {
            var b = startQueue[i];
            if (b.Stage != LifeStage.WaitingToStart)
            {
                // Destroyed while it waited.
                continue;
            }
            if (!b.IsActiveAndEnabled)
            {
                // Queued again when it is next enabled.
                b.Stage = LifeStage.Awake;
                continue;
            }
            b.Stage = LifeStage.Started;
            try
            {
                b.CallStart();
            }
            catch (Exception ex)
            {
                ReportException(ex, $"Start of {b}");
            }
        }
        startQueue.RemoveRange(0, count);
    }

    private void RunStep(List<Behaviour> list, FramePhase phase)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (!b.IsStarted || !b.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                switch (phase)
                {
                    case FramePhase.FixedUpdate:
                        b.CallFixedUpdate();
                        break;
                    case FramePhase.Update:
                        b.CallUpdate();
                        break;
                    default:
                        b.CallLateUpdate();
                        break;
                }
            }
            catch (Exception ex)
            {
                ReportException(ex, $"{phase} of {b}");
            }
        }
    }
}
