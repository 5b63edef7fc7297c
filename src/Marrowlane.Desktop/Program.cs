using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>Opens the game window.</summary>
public static class Program
{
    /// <summary>Entry point.</summary>
    public static void Main()
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, "Marrowlane");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(34, 28, 40, 255));
            Raylib.DrawText("Marrowlane", 40, 440, 48, Color.RayWhite);
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
    }
}
