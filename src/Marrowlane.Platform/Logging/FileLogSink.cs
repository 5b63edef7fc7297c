namespace Marrowlane.Platform;

/// <summary>Appends log lines to a file, one per line, flushed at once so a crash keeps them.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>The log file's name inside the data folder.</summary>
    public const string FileName = "marrowlane.log";

    private readonly StreamWriter writer;

    /// <summary>Opens (or creates) the file for appending; its folder is created when missing.</summary>
    public FileLogSink(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    /// <summary>Opens the game's log file inside <paramref name="dataFolder"/>.</summary>
    public static FileLogSink InFolder(string dataFolder) => new(Path.Combine(dataFolder, FileName));

    /// <inheritdoc />
    public void Write(LogEntry entry) => writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {LogFormat.Line(entry)}");

    /// <inheritdoc />
    public void Dispose() => writer.Dispose();
}
