namespace Marrowlane.Platform;

/// <summary>Keeps every line in memory so tests can read what the game logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> entries = [];

    /// <summary>Every line so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries => entries;

    /// <inheritdoc />
    public void Write(LogEntry entry) => entries.Add(entry);

    /// <summary>Forgets every line.</summary>
    public void Clear() => entries.Clear();
}
