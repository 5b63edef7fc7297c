using Marrowlane.Platform;
using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>
/// A second start on a data folder a running copy holds: the running copy is asked to come to the
/// front, which is what a player starting the game again expects to see. Where it cannot be
/// reached, a small window says that the game is running, so the start is not met with nothing.
/// The terminal gets the line either way. Nothing of the data folder is touched.
/// </summary>
internal static class AlreadyRunning
{
    private static readonly TimeSpan NoticeTime = TimeSpan.FromSeconds(5);

    public static void Tell(string dataFolder, bool quitAfterFirstFrame)
    {
        var broughtForward = BringForwardChannel.Ask(dataFolder);
        BestEffortWriter.Out.WriteLine(broughtForward
            ? $"Marrowlane is already running on {LogText.Escape(dataFolder)}; its window was brought to the front."
            : $"Marrowlane is already running on {LogText.Escape(dataFolder)}.");
        if (!broughtForward)
        {
            ShowNotice(quitAfterFirstFrame);
        }
    }

    private static void ShowNotice(bool quitAfterFirstFrame)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(400, 130, "Marrowlane");
        if (!Raylib.IsWindowReady())
        {
            return;
        }
        Raylib.SetTargetFPS(30);
        // In the system's language: the running copy's choice is in a folder this one leaves alone.
        var words = Words.Shipped(new Log());
        words.SetLanguage(SystemLanguage.Pick(Environment.GetEnvironmentVariable, System.Globalization.CultureInfo.CurrentUICulture, words.Languages) ?? Words.Fallback);
        MessageScreen.Show([words.Format("running-already"), words.Format("running-switch")], NoticeTime, waitForPlayer: !quitAfterFirstFrame);
        Raylib.CloseWindow();
    }
}
