using System.Globalization;
using Marrowlane.Platform;

namespace Marrowlane.Replay;

/// <summary>
/// The "replays" folder of the data folder: each finished day's recording, of which the last
/// <see cref="KeptDays"/> are kept, the best won day of each week kept for good, and the
/// recordings of crashed days, which the crash reports name. Written through the world's files,
/// each one whole or not at all.
/// </summary>
/// <param name="world">The world whose data folder and files are written.</param>
/// <param name="now">The local time that names the files; the system's by default.</param>
public sealed class ReplayFolder(World world, Func<DateTime>? now = null)
{
    /// <summary>How many of the latest days are kept.</summary>
    public const int KeptDays = 20;

    /// <summary>How many crashed days are kept, as many as crash reports.</summary>
    public const int KeptCrashes = 10;

    /// <summary>The folder's name inside the data folder.</summary>
    public const string Name = "replays";

    /// <summary>The folder's path.</summary>
    public string Path => System.IO.Path.Combine(world.DataFolder, Name);

    /// <summary>Writes a finished day as the newest, keeps it as its week's best when it is, and forgets days beyond the last 20; returns its path.</summary>
    /// <param name="recording">The finished day.</param>
    /// <param name="week">"week1" to "week5", or "arcade".</param>
    /// <param name="day">The day's number in its week.</param>
    /// <param name="won">Whether the day was won.</param>
    /// <param name="served">The orders served that day, which rank the week's best.</param>
    public string? WriteDay(Recording recording, string week, int day, bool won, int served)
    {
        var bytes = RecordingFile.Write(recording);
        var path = Write(bytes, $"day-{Stamp()}-{week}-day{day}");
        Prune("day-*" + RecordingFile.Extension, KeptDays);
        if (won && path is not null)
        {
            KeepIfBest(bytes, week, served);
        }
        return path;
    }

    /// <summary>Writes the recording of a day that crashed; returns its path, or null when it could not be written.</summary>
    public string? WriteCrash(Recording recording)
    {
        var path = Write(RecordingFile.Write(recording), $"crash-{Stamp()}");
        Prune("crash-*" + RecordingFile.Extension, KeptCrashes);
        return path;
    }

    private void KeepIfBest(byte[] bytes, string week, int served)
    {
        var pattern = $"best-{week}-served*{RecordingFile.Extension}";
        var best = Find(pattern);
        if (best.Any(p => ServedOf(p) >= served))
        {
            return;
        }
        if (Write(bytes, $"best-{week}-served{served:D4}") is not null)
        {
            foreach (var old in best)
            {
                Delete(old);
            }
        }
    }

    private string? Write(byte[] bytes, string name)
    {
        if (bytes.Length > RecordingFile.MaxFileLength)
        {
            world.Log.Warning($"The recording {name} is {bytes.Length} bytes long, too long to keep.");
            return null;
        }
        var path = System.IO.Path.Combine(Path, name + RecordingFile.Extension);
        for (var n = 2; world.Files.FileExists(path); n++)
        {
            // Two digits keep the names in the order they were written.
            path = System.IO.Path.Combine(Path, $"{name}-{n:D2}{RecordingFile.Extension}");
        }
        try
        {
            AtomicFile.WriteAllBytes(world.Files, path, bytes);
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            world.Log.Warning($"The recording of the day could not be written to {path}: {ex.Message}");
            return null;
        }
    }

    private void Prune(string pattern, int keep)
    {
        var files = Find(pattern);
        foreach (var old in files.Take(Math.Max(0, files.Count - keep)))
        {
            Delete(old);
        }
    }

    private List<string> Find(string pattern)
    {
        try
        {
            return world.Files.DirectoryExists(Path)
                ? world.Files.FindFiles(Path, pattern).Order(StringComparer.Ordinal).ToList()
                : [];
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            world.Log.Warning($"The recordings in {Path} could not be listed: {ex.Message}");
            return [];
        }
    }

    private void Delete(string path)
    {
        try
        {
            world.Files.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            world.Log.Warning($"The old recording {path} could not be removed: {ex.Message}");
        }
    }

    private static int ServedOf(string path)
    {
        var name = System.IO.Path.GetFileNameWithoutExtension(path);
        var digits = name[(name.LastIndexOf("served", StringComparison.Ordinal) + "served".Length)..].Split('-')[0];
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var served) ? served : int.MaxValue;
    }

    // File names only; nothing of play reads the clock.
    private string Stamp() => (now?.Invoke() ?? DateTime.Now).ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
}
