namespace Marrowlane.Platform;

/// <summary>How a log line reads outside the game: its level, then the game's own text.</summary>
public static class LogFormat
{
    /// <summary>"[warning] text".</summary>
    public static string Line(LogEntry entry) => entry.Level switch
    {
        LogLevel.Info => "[info] " + entry.Message,
        LogLevel.Warning => "[warning] " + entry.Message,
        _ => "[error] " + entry.Message,
    };
}
