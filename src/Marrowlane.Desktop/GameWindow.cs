using System.Diagnostics;
using Marrowlane.Platform;
using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>
/// The desktop window and its loop: one world step per displayed frame with the real frame time,
/// the game screen letterboxed in a resizable window, full screen on F11 or Alt+Enter, the focus
/// reported to the game (which pauses on its loss), and a clean teardown when the window is closed
/// or the game quits.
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

    private readonly TestChannel testChannel = new();

    public void Run(SceneRegistry scenes, string firstScene)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Marrowlane");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);

        var dataFolder = DataFolders.Default();
        var log = new Log();
        log.AddSink(new ConsoleLogSink());
        using var logFile = FileLogSink.InFolder(dataFolder);
        log.AddSink(logFile);
        using (var input = new RaylibInput(log))
        using (var renderer = new RaylibRenderer())
        using (var world = new World(scenes, input, log) { DataFolder = dataFolder, RethrowExceptions = false, Renderer = renderer })
        using (var audio = new AudioOutput(world))
        {
            if (TestChannel.Seed is { } seed)
            {
                world.Random.Seed(seed);
            }
            world.Scenes.LoadScene(firstScene);
            Loop(world, input, renderer, audio);
        }
        Raylib.CloseWindow();
    }

    private void Loop(World world, RaylibInput input, RaylibRenderer renderer, AudioOutput audio)
    {
        var firstFrame = true;
        while (!Raylib.WindowShouldClose() && !world.App.IsQuitRequested)
        {
            world.App.SetFocus(Raylib.IsWindowFocused());
            var layout = Layout(world);
            world.Screen.Resize(layout.Width, layout.Height);
            input.Layout = layout;
            renderer.Layout = layout;

            // The renderer clears the window only where the game screen leaves bars.
            Raylib.BeginDrawing();
            world.Step(MathF.Min(Raylib.GetFrameTime(), MaxFrameTime));
            testChannel.AfterDraw(world, layout);
            Raylib.EndDrawing();
            audio.Pump();
            HandleFullScreenKeys(world.Input);

            if (firstFrame)
            {
                firstFrame = false;
                var elapsed = DateTime.Now - Process.GetCurrentProcess().StartTime;
                world.Log.Info($"First frame presented {elapsed.TotalMilliseconds:0} ms after start");
            }
        }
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
            Math.Max(1, pixel?.RefResolutionY ?? DefaultReferenceHeight));
    }
}
