namespace Marrowlane.Platform;

/// <summary>Keeps the last few log lines in memory, for a crash report.</summary>
public sealed class RecentLogLines : ILogSink
{
    private readonly Queue<string> lines = new();
    private readonly int capacity;

    /// <summary>Keeps at most <paramref name="capacity"/> lines, dropping the oldest.</summary>
    public RecentLogLines(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        this.capacity = capacity;
    }

    /// <summary>The kept lines, oldest first, as the log file shows them.</summary>
    public IReadOnlyCollection<string> Lines => lines;

    /// <inheritdoc />
    public void Write(LogEntry entry)
    {
        if (lines.Count == capacity)
        {
            lines.Dequeue();
        }
        lines.Enqueue(LogFormat.Line(entry));
    }
}
