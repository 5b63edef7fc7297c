using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Marrowlane.Platform;

/// <summary>
/// What the game leaves behind when it stops on an error: "crash-yyyyMMdd-HHmmss.txt" in the data
/// folder with the version, the system, the exception and the last lines of the log, for the
/// player to send along with a bug report.
/// </summary>
public static class CrashReport
{
    /// <summary>
    /// Writes the report and returns its path, or null when it could not be written (the reason is
    /// then in <paramref name="failure"/>); it never throws, as the game is already failing.
    /// </summary>
    public static string? Write(string dataFolder, string version, Exception exception, IEnumerable<string> recentLogLines, out string? failure)
    {
        var now = DateTime.Now;
        try
        {
            Directory.CreateDirectory(dataFolder);
            var path = FreeName(dataFolder, now);
            File.WriteAllText(path, Text(version, exception, recentLogLines, now));
            failure = null;
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            failure = ex.Message;
            return null;
        }
    }

    private static string Text(string version, Exception exception, IEnumerable<string> recentLogLines, DateTime when)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"Marrowlane {version} stopped on an error at {when:yyyy-MM-dd HH:mm:ss zzz}.");
        text.AppendLine(CultureInfo.InvariantCulture, $"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.RuntimeIdentifier}), {RuntimeInformation.FrameworkDescription}");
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
