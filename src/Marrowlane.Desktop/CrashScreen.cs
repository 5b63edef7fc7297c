using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>
/// The window's last picture after the game stopped on an error: what happened and where the
/// report is, until the player presses a key or closes the window.
/// </summary>
internal static class CrashScreen
{
    // Long enough to read; a window left alone still goes away by itself.
    private static readonly TimeSpan MaxWait = TimeSpan.FromMinutes(2);

    public static void Show(string? reportPath, bool waitForPlayer)
    {
        string[] lines = reportPath is null
            ? ["Marrowlane stopped on an error.", "Its details are in the log.", "", "Press any key to close."]
            : ["Marrowlane stopped on an error.", "The details are in", Path.GetFileName(reportPath), "in " + Path.GetDirectoryName(reportPath), "", "Press any key to close."];
        try
        {
            // The failure may have come mid-frame, with a shader or an off-screen image still in use.
            Raylib.EndShaderMode();
            Raylib.EndTextureMode();
            Raylib.EndScissorMode();
            var until = DateTime.UtcNow + MaxWait;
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
        catch (Exception)
        {
            // The window itself is beyond use; the report and the log already say what happened.
        }
    }
}
