using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>A few plain lines in the open window until the player presses a key, clicks, closes it or the time is up.</summary>
internal static class MessageScreen
{
    public static void Show(IReadOnlyList<string> lines, TimeSpan maxWait, bool waitForPlayer = true)
    {
        var until = DateTime.UtcNow + maxWait;
        do
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(32, 24, 28, 255));
            var y = 40;
            foreach (var line in lines)
            {
                Raylib.DrawText(line, 24, y, 20, new Color(244, 232, 208, 255));
                y += 30;
            }
            Raylib.EndDrawing();
        }
        while (waitForPlayer && !Raylib.WindowShouldClose() && Raylib.GetKeyPressed() == 0 && !Raylib.IsMouseButtonPressed(MouseButton.Left) && DateTime.UtcNow < until);
    }
}
