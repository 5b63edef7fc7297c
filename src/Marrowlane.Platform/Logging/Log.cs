namespace Marrowlane.Platform;

/// <summary>The game's log: three levels, any number of sinks.</summary>
public sealed class Log
{
    private readonly List<ILogSink> sinks = [];

    /// <summary>Adds a place for lines to go.</summary>
    public void AddSink(ILogSink sink) => sinks.Add(sink);

    /// <summary>Removes a sink added before.</summary>
    public void RemoveSink(ILogSink sink) => sinks.Remove(sink);

    /// <summary>Logs ordinary progress.</summary>
    public void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Logs something the game works around.</summary>
    public void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Logs a programming error or lost data.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs a line at the given level.</summary>
    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        foreach (var sink in sinks)
        {
            sink.Write(entry);
        }
    }
}
