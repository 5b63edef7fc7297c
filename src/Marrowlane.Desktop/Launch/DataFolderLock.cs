namespace Marrowlane.Desktop;

/// <summary>
/// One copy of the game per data folder: "marrowlane.lock" in the folder, opened for this process
/// alone (an flock on Linux and macOS, a sharing lock on Windows) before anything else touches the
/// folder, and held until the process ends. The system lets the lock go however the process ends,
/// a kill included, so a lock is never left stale; the empty file stays for the next start.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string FileName = "marrowlane.lock";

    private readonly FileStream? file;

    private DataFolderLock(FileStream? file, bool heldElsewhere, string? problem)
    {
        this.file = file;
        IsHeldElsewhere = heldElsewhere;
        Problem = problem;
    }

    /// <summary>Another copy of the game runs on this folder; this one must leave it alone.</summary>
    public bool IsHeldElsewhere { get; }

    /// <summary>Why the lock could not be taken for a reason other than another copy (a read-only folder), or null.</summary>
    public string? Problem { get; }

    /// <summary>Takes the folder's lock, making the folder when it is missing; never throws.</summary>
    public static DataFolderLock Take(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), false, null);
        }
        catch (IOException ex) when (IsHeldByAnother(ex))
        {
            return new DataFolderLock(null, true, null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The folder can hardly be written then either; the game goes on and says so in its log.
            return new DataFolderLock(null, false, ex.Message);
        }
    }

    public void Dispose() => file?.Dispose();

    // EWOULDBLOCK from flock (11 on Linux, 35 on macOS); a sharing or lock violation on Windows.
    private static bool IsHeldByAnother(IOException ex) =>
        ex.GetType() == typeof(IOException) && ex.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);
}
