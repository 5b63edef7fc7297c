namespace Marrowlane.Platform;

/// <summary>
/// Appends log lines to a file, one per line, flushed at once so a crash keeps them. The log never
/// stops the game: when the file cannot be opened or a line cannot be written (a read-only folder,
/// a full disk, the file-size limit), the sink says so once on the console and writes no more, leaving the lines to the
/// console, which the log writes to as well.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>The log file's name inside the data folder.</summary>
    public const string FileName = "marrowlane.log";

    private readonly ILogSink console;
    private StreamWriter? writer;

    /// <summary>Opens (or creates) the file for appending; its folder is created when missing.</summary>
    /// <param name="path">The log file.</param>
    /// <param name="console">Where the one warning goes when the file fails.</param>
    /// <param name="files">The file system; the machine's own when null.</param>
    public FileLogSink(string path, ILogSink console, IFileSystem? files = null)
    {
        Path = path;
        this.console = console;
        files ??= LocalFileSystem.Instance;
        try
        {
            var folder = System.IO.Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                files.CreateDirectory(folder);
            }
            writer = new StreamWriter(files.OpenAppend(path)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            GiveUp("opened", ex);
        }
    }

    /// <summary>The log file.</summary>
    public string Path { get; }

    /// <summary>False once the file has failed and only the console carries the log.</summary>
    public bool IsWriting => writer is not null;

    /// <summary>Opens the game's log file inside <paramref name="dataFolder"/>.</summary>
    public static FileLogSink InFolder(string dataFolder, ILogSink console) => new(System.IO.Path.Combine(dataFolder, FileName), console);

    /// <inheritdoc />
    public void Write(LogEntry entry)
    {
        if (writer is null)
        {
            return;
        }
        try
        {
            writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {LogFormat.Line(entry)}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            GiveUp("written", ex);
        }
        catch (ArgumentOutOfRangeException ex) when (FileTooLarge.Is(ex))
        {
            GiveUp("written", FileTooLarge.AsIOException(ex));
        }
    }

    /// <inheritdoc />
    public void Dispose() => Close();

    private void GiveUp(string what, Exception ex)
    {
        Close();
        console.Write(new LogEntry(LogLevel.Warning, $"The log file {LogText.Escape(Path)} could not be {what} ({LogText.Escape(ex.Message)}); the log goes on on the console only."));
    }

    private void Close()
    {
        try
        {
            writer?.Dispose();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException || FileTooLarge.Is(ex))
        {
            // The lines it still held are on the console already.
        }
        writer = null;
    }
}
