using System.Diagnostics;
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Saving;
using Marrowlane.Replay;
using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>
/// The desktop window and its loop: one world step per displayed frame with the real frame time,
/// the game's picture presented to fill a resizable window (<see cref="GameScreenLayout"/>) never
/// smaller than the whole picture, full screen on F11 or Alt+Enter, the focus
/// reported to the game (which pauses on its loss), and a clean teardown when the window is closed
/// or the game quits. The window comes back where the player left it, full screen or not, and to
/// the front when the game is started again on the same data folder.
/// </summary>
internal sealed class GameWindow
{
    /// <summary>The default window: a phone-shaped 9 by 16 that fits a 1080-pixel-high screen.</summary>
    public const int DefaultWidth = 540;

    /// <summary>The default window height.</summary>
    public const int DefaultHeight = 960;

    private const int DefaultReferenceWidth = 180;
    private const int DefaultReferenceHeight = 320;

    // A long stall (a dragged window, a debugger) must not become one giant step.
    private const float MaxFrameTime = 0.25f;

    private const int FramesPerSecond = 60;

    private static readonly (int Width, int Height) SmallestWindow = GameScreenLayout.SmallestWindow(Scenes.Picture);

    private readonly InputActivity inputActivity = new();
    private readonly FramePainting painting = new();
    private readonly LaunchOptions options;
    private readonly TestHooks hooks;
    private readonly TestChannel? testChannel;
    private readonly string? lockProblem;
    private readonly BringForwardChannel? bringForward;
    private WindowMemory? windowMemory;
    private HeapTrim? heapTrim;
    private DayRecorder? recorder;

    /// <param name="options">The command line.</param>
    /// <param name="hooks">What the tests ask for; <see cref="TestHooks.Off"/> for a player.</param>
    /// <param name="lockProblem">Why the data folder could not be locked, for the log, or null.</param>
    /// <param name="bringForward">Second starts asking the window to the front, where the system has such a channel.</param>
    public GameWindow(LaunchOptions options, TestHooks hooks, string? lockProblem, BringForwardChannel? bringForward)
    {
        this.options = options;
        this.hooks = hooks;
        testChannel = hooks.Folder is { } folder ? new TestChannel(folder) : null;
        this.lockProblem = lockProblem;
        this.bringForward = bringForward;
    }

    /// <summary>Plays until the player quits; returns the program's exit status.</summary>
    public int Run(SceneRegistry scenes, string firstScene)
    {
        var dataFolder = options.DataFolder ?? DataFolders.Default();
        var log = new Log();
        var console = new ConsoleLogSink();
        log.AddSink(console);
        var recentLines = new RecentLogLines(40);
        log.AddSink(recentLines);
        var logPath = Path.Combine(dataFolder, FileLogSink.FileName);
        var rotationProblem = LogFileRotation.Rotate(logPath);
        using var logFile = FileLogSink.InFolder(dataFolder, console);
        log.AddSink(logFile);
        if (rotationProblem is not null)
        {
            log.Warning($"The logs of earlier runs could not be moved along ({LogText.Escape(rotationProblem)}); this run appends to {LogText.Escape(logPath)}.");
        }
        if (lockProblem is not null)
        {
            log.Warning($"The data folder could not be locked ({LogText.Escape(lockProblem)}); a second copy of the game started on it would not be kept out.");
        }
        if (options.ResetSettings)
        {
            SettingsReset.Apply(dataFolder, log);
        }

        // The first scene needs no window and the window no scene, so one is built while the
        // other opens, which takes the window library a good part of the start.
        using var input = new RaylibInput(log);
        var booting = Task.Run(() => Boot(scenes, firstScene, log, dataFolder, input));
        if (!OpenWindow())
        {
            log.Error("Marrowlane could not open its window.");
            // Whatever the boot writes is written whole before the program ends.
            ((IAsyncResult)booting).AsyncWaitHandle.WaitOne();
            return ExitCodes.Failure;
        }
        input.ListenForRawButtons();
        // The crash screen speaks the world's language once there is one.
        var words = Words.Shipped(log);
        try
        {
            var world = booting.GetAwaiter().GetResult();
            words = world.Words;
            windowMemory = new WindowMemory(world.Prefs);
            windowMemory.Restore(options.FullScreen, SmallestWindow);
            Play(world, input);
        }
        catch (Exception ex)
        {
            // Nothing of the game runs after this: no teardown that could save a broken state.
            var report = CrashReport.Write(dataFolder, GameApplication.ProgramVersion(), ex, recentLines.Lines, out var failure, recorder?.WriteCrash());
            log.Error(report is null
                ? $"Marrowlane stopped on an error, and the crash report could not be written ({LogText.Escape(failure)}): {ex}"
                : $"Marrowlane stopped on an error; the details are in {LogText.Escape(report)}");
            CrashScreen.Show(report, words, waitForPlayer: !options.QuitAfterFirstFrame);
            Raylib.CloseWindow();
            return ExitCodes.Failure;
        }
        windowMemory?.Save();
        Raylib.CloseWindow();
        return ExitCodes.Success;
    }

    private bool OpenWindow()
    {
        // The window library reports a refused display in lines of its own; the game says it once.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Marrowlane");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsWindowReady())
        {
            return false;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(SmallestWindow.Width, SmallestWindow.Height);
        // The loop paces itself by sleeping (FramePacer); Raylib's own pacing spins on the clock.
        Raylib.SetTargetFPS(0);
        WindowIcon.Set();
        return true;
    }

    private World Boot(SceneRegistry scenes, string firstScene, Log log, string dataFolder, RaylibInput input)
    {
        var world = new World(scenes, input, log) { DataFolder = dataFolder, RethrowExceptions = false };
        heapTrim = new HeapTrim(world);
        world.Recorder = recorder = new DayRecorder(world, GameplayScene.Name);
        if (hooks.Seed is { } seed)
        {
            world.Random.Seed(seed);
        }
        SystemLanguage.Apply(world, options.Language);
        world.Scenes.LoadScene(firstScene);
        HeapTrim.Now();
        return world;
    }

    private void Play(World world, RaylibInput input)
    {
        var renderer = new RaylibRenderer();
        world.Renderer = renderer;
        using (var audio = new AudioOutput(world))
        {
            using var quitSignals = new QuitSignals();
            Loop(world, input, renderer, audio, quitSignals);
        }
        // Only a clean quit tears the game down: after a crash its teardown might save a broken state.
        world.Dispose();
        renderer.Dispose();
    }

    private void Loop(World world, RaylibInput input, RaylibRenderer renderer, AudioOutput audio, QuitSignals quitSignals)
    {
        var firstFrame = true;
        var pacer = new FramePacer(FramesPerSecond);
        var frameTimes = hooks.LogsFrameTimes ? new FrameTimes(world.Log) : null;
        using var exposes = ExposeWatch.TryOpen();
        var windowSize = (0, 0);
        var (wasFocused, wasMinimised, paintWhole) = (false, false, true);
        while (!Raylib.WindowShouldClose() && !world.App.IsQuitRequested && !quitSignals.IsRaised)
        {
            windowMemory?.Track();
            var focused = Raylib.IsWindowFocused();
            var minimised = Raylib.IsWindowMinimized();
            world.App.SetFocus(focused);
            var layout = Layout(world);
            world.Screen.Resize(layout.Width, layout.Height);
            world.Screen.SetMargins(layout.LeftMargin, layout.RightMargin);
            input.Layout = layout;
            renderer.Layout = layout;
            var resized = windowSize != (layout.WindowWidth, layout.WindowHeight);
            windowSize = (layout.WindowWidth, layout.WindowHeight);
            if (resized)
            {
                KeepWholePictureShown(layout);
            }
            var frameTime = pacer.NextFrameTime();
            // Rounded as a recording keeps it, so that the day replays exactly.
            var stepTime = InputTape.Quantise(MathF.Min(frameTime, MaxFrameTime));
            if (!firstFrame)
            {
                frameTimes?.Add(frameTime, pacer.Overslept);
            }
            // Frames are shown only when they change, so whatever may have cost the window its
            // picture has the next one painted whole.
            paintWhole |= (focused && !wasFocused) || (wasMinimised && !minimised) || exposes?.Happened() == true;
            (wasFocused, wasMinimised) = (focused, minimised);
            var conditions = new FrameConditions(
                IsStill: world.Clock.Claims.Count > 0 || !focused,
                IsMinimised: minimised,
                HasInput: inputActivity.Happened(),
                MustRepaint: resized || paintWhole);
            renderer.Paints = painting.ShouldPaint(conditions, frameTime);
            renderer.PaintsWhole = paintWhole;

            if (renderer.Paints)
            {
                Raylib.BeginDrawing();
            }
            // The game runs and hears the player whether or not the frame is looked at.
            world.Step(stepTime);
            if (renderer.Paints)
            {
                testChannel?.AfterDraw(world, renderer, recorder);
                painting.Painted(renderer.Changed);
            }
            if (renderer.Presented)
            {
                // The renderer covered the window, or what changed in it: the plan's regions, and black where they leave bars.
                renderer.Show();
                paintWhole = false;
            }
            else
            {
                // The window keeps the last frame.
                Raylib.PollInputEvents();
            }
            audio.Pump();
            HandleFullScreenKeys(world.Input);
            if (bringForward?.WasAsked() == true)
            {
                ComeToTheFront(world.Log);
            }
            heapTrim?.AfterFrame();

            if (firstFrame)
            {
                firstFrame = false;
                var elapsed = DateTime.Now - Process.GetCurrentProcess().StartTime;
                world.Log.Info($"First frame presented {elapsed.TotalMilliseconds:0} ms after start");
                if (options.QuitAfterFirstFrame)
                {
                    world.App.Quit();
                }
            }
            pacer.Wait();
        }
    }

    // The window manager keeps the window at least as big as the whole picture; where none does
    // (a bare X server), the game grows a window resized smaller, as far as its monitor allows.
    private static void KeepWholePictureShown(GameScreenLayout layout)
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowMinimized())
        {
            return;
        }
        var monitor = Raylib.GetCurrentMonitor();
        var width = Math.Max(layout.WindowWidth, Math.Min(SmallestWindow.Width, Raylib.GetMonitorWidth(monitor)));
        var height = Math.Max(layout.WindowHeight, Math.Min(SmallestWindow.Height, Raylib.GetMonitorHeight(monitor)));
        if ((width, height) != (layout.WindowWidth, layout.WindowHeight))
        {
            Raylib.SetWindowSize(width, height);
        }
    }

    // Another start of the game on this data folder stopped itself and asked for this window.
    private static void ComeToTheFront(Log log)
    {
        if (Raylib.IsWindowMinimized())
        {
            Raylib.RestoreWindow();
        }
        Raylib.SetWindowFocused();
        log.Info("The game was started again on the same data folder; this window was brought to the front.");
    }

    // Read from the frame's snapshot, whose key presses include taps shorter than a frame.
    private static void HandleFullScreenKeys(InputSnapshot input)
    {
        if (input.IsKeyPressed(Key.F11) || (input.IsKeyHeld(Key.Alt) && input.IsKeyPressed(Key.Enter)))
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    private static GameScreenLayout Layout(World world)
    {
        var pixel = world.MainCamera?.GetComponent<PixelPerfectCamera>();
        return new GameScreenLayout(
            Math.Max(1, Raylib.GetScreenWidth()),
            Math.Max(1, Raylib.GetScreenHeight()),
            Math.Max(1, pixel?.RefResolutionX ?? DefaultReferenceWidth),
            Math.Max(1, pixel?.RefResolutionY ?? DefaultReferenceHeight),
            SettingsManager.ReadWholePixels(world.Prefs));
    }
}
