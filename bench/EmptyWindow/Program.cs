using System.Diagnostics;
using Raylib_cs;

// The yardstick for the game's CPU use, memory and start-up time: a window of the game's size that
// only clears itself, at the same frame rate and vsync setting. Like the game, it says when its
// first frame was shown and quits right after it when given --quit-after-first-frame, and fills
// the screen as the game does when given --fullscreen.
var quitAfterFirstFrame = args.Contains("--quit-after-first-frame");
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(540, 960, "Empty window");
Raylib.SetTargetFPS(60);
if (args.Contains("--fullscreen"))
{
    Raylib.ToggleBorderlessWindowed();
}
var first = true;
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.EndDrawing();
    if (first)
    {
        first = false;
        var elapsed = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"First frame presented {elapsed.TotalMilliseconds:0} ms after start");
        if (quitAfterFirstFrame)
        {
            break;
        }
    }
}
Raylib.CloseWindow();
