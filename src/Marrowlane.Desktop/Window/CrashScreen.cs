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
            MessageScreen.Show(lines, MaxWait, waitForPlayer);
        }
        catch (Exception)
        {
            // The window itself is beyond use; the report and the log already say what happened.
        }
    }
}
