using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Marrowlane.Platform;

/// <summary>
/// What the game leaves behind when it stops on an error: "crash-yyyyMMdd-HHmmss.txt" in the data
/// folder with the version, the system, the exception and the last lines of the log, for the
/// player to send along with a bug report, and, when a day was being played, the recording of
/// that day up to the crash, which replays it to the same frame. The last ten are kept; older
/// ones are deleted.
/// </summary>
public static partial class CrashReport
{
    /// <summary>How many reports the folder keeps, the newest included.</summary>
    public const int Kept = 10;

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
            RemoveOlderThanKept(dataFolder, path);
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

    // By the time in the name, then the number of a second report in the same second; the one just
    // written stays whatever the clock did (a summer-time change can date it before the others).
    private static void RemoveOlderThanKept(string folder, string written)
    {
        try
        {
            var older = Directory.EnumerateFiles(folder, "crash-*.txt")
                .Where(path => path != written)
                .Select(path => (Path: path, Match: ReportName().Match(Path.GetFileName(path))))
                .Where(report => report.Match.Success)
                .OrderByDescending(report => report.Match.Groups["stamp"].Value, StringComparer.Ordinal)
                .ThenByDescending(report => report.Match.Groups["n"].Success ? int.Parse(report.Match.Groups["n"].Value, CultureInfo.InvariantCulture) : 1)
                .Skip(Kept - 1)
                .ToList();
            foreach (var (path, _) in older)
            {
                File.Delete(path);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The report is written; what could not be removed goes after the next crash.
        }
    }

    [GeneratedRegex(@"^crash-(?<stamp>\d{8}-\d{6})(-(?<n>\d{1,6}))?\.txt$", RegexOptions.CultureInvariant)]
    private static partial Regex ReportName();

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
