namespace Marrowlane.Platform;

/// <summary>
/// Keeps the logs of the last few runs: at start, "game.log" becomes "game.1.log", "game.1.log"
/// becomes "game.2.log" and so on, and the oldest beyond the kept number is deleted, so the new
/// run starts a fresh file and the folder never grows without end.
/// </summary>
public static class LogFileRotation
{
    /// <summary>How many earlier runs' logs the game keeps beside the current one.</summary>
    public const int KeptRuns = 4;

    /// <summary>
    /// Shifts the logs of earlier runs along by one. A file that cannot be moved stays where it
    /// is (the new run then appends to it); the reason is returned for a warning, or null.
    /// </summary>
    public static string? Rotate(string path, int keptRuns = KeptRuns)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(keptRuns);
        if (!Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(path))))
        {
            // The first run: nothing to keep yet.
            return null;
        }
        try
        {
            File.Delete(Numbered(path, keptRuns));
            for (var n = keptRuns - 1; n >= 1; n--)
            {
                var older = Numbered(path, n);
                if (File.Exists(older))
                {
                    File.Move(older, Numbered(path, n + 1));
                }
            }
            if (File.Exists(path))
            {
                File.Move(path, Numbered(path, 1));
            }
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return ex.Message;
        }
    }

    /// <summary>The name of the log <paramref name="runsAgo"/> runs back: "game.log" → "game.2.log".</summary>
    public static string Numbered(string path, int runsAgo)
    {
        var extension = Path.GetExtension(path);
        return Path.ChangeExtension(path, null) + "." + runsAgo + extension;
    }
}
