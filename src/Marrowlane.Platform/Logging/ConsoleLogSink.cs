namespace Marrowlane.Platform;

/// <summary>
/// Writes information to standard output and warnings and errors to standard error, as far as
/// they take it: a closed or full stream loses the line, never the game (<see cref="BestEffortWriter"/>).
/// </summary>
public sealed class ConsoleLogSink(TextWriter output, TextWriter error) : ILogSink
{
    /// <summary>The process's own standard output and error.</summary>
    public ConsoleLogSink()
        : this(BestEffortWriter.Out, BestEffortWriter.Error)
    {
    }

    /// <inheritdoc />
    public void Write(LogEntry entry) => (entry.Level == LogLevel.Info ? output : error).WriteLine(LogFormat.Line(entry));
}
