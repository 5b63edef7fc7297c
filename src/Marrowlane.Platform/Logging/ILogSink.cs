namespace Marrowlane.Platform;

/// <summary>Somewhere log lines go: the console, a file, a test's capture.</summary>
public interface ILogSink
{
    /// <summary>Writes one line.</summary>
    void Write(LogEntry entry);
}
