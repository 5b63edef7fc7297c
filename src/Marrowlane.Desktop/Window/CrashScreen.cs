using Marrowlane.Platform;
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

    public static void Show(string? reportPath, Words words, bool waitForPlayer)
    {
        string[] lines = reportPath is null
            ? [words.Format("crash-stopped"), words.Format("crash-details-in-log"), "", words.Format("crash-press-key")]
            : [words.Format("crash-stopped"), words.Format("crash-details-in"), Path.GetFileName(reportPath), words.Format("crash-in-folder", ("folder", Path.GetDirectoryName(reportPath) ?? "")), "", words.Format("crash-press-key")];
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
