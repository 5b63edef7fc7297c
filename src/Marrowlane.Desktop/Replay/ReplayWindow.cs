using Marrowlane.Content.Replay;
using Marrowlane.Platform;
using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>
/// `--replay FILE`: a recorded day played in a window of the recorded screen's size, from the
/// start of the recorded day, at 1×, 2× or 4× (1, 2, 4), with pause (Space) and a frame at a time
/// while paused (.); Escape or the close box leaves. The keys are shown over the picture; the
/// player's input never reaches the replayed game, which hears only the recording.
/// </summary>
internal sealed class ReplayWindow(ReplayOptions options)
{
    private const int FramesPerSecond = 60;

    // A stall (a dragged window) is not caught up all at once.
    private const float MaxBehind = 0.25f;

    private int speed = 1;
    private float budget;
    private ReplayResult? ended;
    private bool paused;

    /// <summary>Plays the recording until the player leaves; returns the exit status.</summary>
    public int Run()
    {
        if (HeadlessReplay.Load(options.File, Console.Error) is not { } recording)
        {
            return ExitCodes.Failure;
        }
        DayReplay replay;
        try
        {
            replay = new DayReplay(recording);
        }
        catch (RecordingException ex)
        {
            Console.Error.WriteLine($"Cannot replay {options.File}: {ex.Message}");
            return ExitCodes.Failure;
        }
        using var owned = replay;
        // The scene's opening and any earlier days of the same scene run unseen.
        while (replay.Frame < recording.DayStartFrame && !replay.AtEnd)
        {
            replay.StepFrame();
        }
        var screen = recording.Screen;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        Raylib.InitWindow(screen.Left + screen.Width + screen.Right, screen.Height, $"Marrowlane replay: {Path.GetFileName(options.File)}");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Marrowlane could not open its window.");
            return ExitCodes.Failure;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);
        // The status line is drawn over each frame, so each is painted whole.
        var renderer = new RaylibRenderer { PaintsWhole = true };
        var status = new ReplayStatusPainter(replay.World.Graphics.Font);
        try
        {
            var world = replay.World;
            var pixel = world.MainCamera?.GetComponent<PixelPerfectCamera>();
            renderer.Layout = new GameScreenLayout(
                screen.Left + screen.Width + screen.Right, screen.Height, Math.Max(1, pixel?.RefResolutionX ?? 180), Math.Max(1, pixel?.RefResolutionY ?? 320));
            Loop(replay, renderer, status);
        }
        finally
        {
            status.Dispose();
            renderer.Dispose();
            Raylib.CloseWindow();
        }
        return ExitCodes.Success;
    }

    private void Loop(DayReplay replay, RaylibRenderer renderer, ReplayStatusPainter status)
    {
        var pacer = new FramePacer(FramesPerSecond);
        var leaving = false;
        while (!Raylib.WindowShouldClose() && !leaving)
        {
            var frameTime = pacer.NextFrameTime();
            var (step, leave) = ReadKeys();
            leaving = leave;
            Raylib.BeginDrawing();
            // The recorded frames keep their own times: at 1x as many play as real time allows.
            budget = replay.AtEnd ? 0f : paused ? (step ? float.Epsilon : 0f) : Math.Min(budget + (frameTime * speed), MaxBehind);
            while (budget > 0f && !replay.AtEnd)
            {
                budget -= replay.StepFrame();
            }
            // Painted once a shown frame, however many recorded frames it took.
            renderer.Render(replay.World);
            if (paused)
            {
                budget = 0f;
            }
            DrawStatus(replay, status, ReplayStatus.LargestScale(renderer.Layout));
            Raylib.EndDrawing();
            pacer.Wait();
        }
    }

    // Read from the window's queue of presses, which keeps a tap shorter than a frame.
    private (bool Step, bool Leave) ReadKeys()
    {
        var step = false;
        var leave = false;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            switch (key)
            {
                case KeyboardKey.Escape:
                    leave = true;
                    break;
                case KeyboardKey.Space:
                    paused = !paused;
                    break;
                case KeyboardKey.Period:
                    step = true;
                    break;
                case KeyboardKey.One or KeyboardKey.Two or KeyboardKey.Four:
                    speed = key == KeyboardKey.One ? 1 : key == KeyboardKey.Two ? 2 : 4;
                    break;
            }
        }
        return (step, leave);
    }

    private void DrawStatus(DayReplay replay, ReplayStatusPainter status, int largestScale)
    {
        ended ??= replay.AtEnd ? replay.Result() : null;
        var lines = ReplayStatus.Lines(replay.World.Words, replay.Frame, replay.Recording.FrameCount, speed, paused, ended);
        status.Draw(lines, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), largestScale);
    }
}
