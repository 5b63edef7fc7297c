using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Marrowlane.Platform;

/// <summary>
/// What the game leaves behind when it stops on an error: "crash-yyyyMMdd-HHmmss.txt" in the data
/// folder with the version, the system, the exception and the last lines of the log, for the
/// player to send along with a bug report, and, when a day was being played, the recording of
/// that day up to the crash, which replays it to the same frame.
/// </summary>
public static class CrashReport
{
    /// <summary>
    /// Writes the report and returns its path, or null when it could not be written (the reason is
    /// then in <paramref name="failure"/>); it never throws, as the game is already failing.
    /// <paramref name="recording"/> is the path of the crashed day's recording, or null.
    /// </summary>
    public static string? Write(string dataFolder, string version, Exception exception, IEnumerable<string> recentLogLines, out string? failure, string? recording = null)
    {
        var now = DateTime.Now;
        try
        {
            Directory.CreateDirectory(dataFolder);
            var path = FreeName(dataFolder, now);
            File.WriteAllText(path, Text(version, exception, recentLogLines, now, recording));
            failure = null;
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            failure = ex.Message;
            return null;
        }
    }

    private static string Text(string version, Exception exception, IEnumerable<string> recentLogLines, DateTime when, string? recording)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"Marrowlane {version} stopped on an error at {when:yyyy-MM-dd HH:mm:ss zzz}.");
        text.AppendLine(CultureInfo.InvariantCulture, $"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.RuntimeIdentifier}), {RuntimeInformation.FrameworkDescription}");
        if (recording is not null)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"Recording of the day: {recording}");
            text.AppendLine(CultureInfo.InvariantCulture, $"It replays the day to the crash: marrowlane --replay \"{recording}\" --headless --verify");
        }
        text.AppendLine();
        text.AppendLine(exception.ToString());
        text.AppendLine();
        text.AppendLine("Last lines of the log:");
        foreach (var line in recentLogLines)
        {
            text.AppendLine(line);
        }
        return text.ToString();
    }

    private static string FreeName(string folder, DateTime when)
    {
        var stamp = when.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"crash-{stamp}.txt");
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, $"crash-{stamp}-{n}.txt");
        }
        return path;
    }
}
