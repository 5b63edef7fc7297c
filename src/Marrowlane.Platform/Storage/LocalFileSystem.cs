/*
 * Passes each file operation to the platform's file classes and holds no state of its own. Reads
 * go through RegularFile, which outside Windows refuses whatever is not a regular file. Create and
 * Move fail when the destination exists, while Replace overwrites it. Searching a missing folder
 * gives an empty result instead of an exception.
 */
namespace Marrowlane.Platform;

/// <summary>The machine's own files.</summary>
public sealed class LocalFileSystem : IFileSystem
{
    /// <summary>The one instance; it has no state.</summary>
    public static LocalFileSystem Instance { get; } = new();

    /// <inheritdoc />
    public bool FileExists(string path) => File.Exists(path);

    /// <inheritdoc />
    public bool DirectoryExists(string path) => Directory.Exists(path);

    /// <inheritdoc />
    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    /// <inheritdoc />
    public Stream OpenRead(string path) => RegularFile.OpenRead(path);

    /// <inheritdoc />
    public Stream Create(string path) => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    /// <inheritdoc />
    public Stream OpenAppend(string path) => new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);

    /// <inheritdoc />
    public void Move(string source, string destination)
    {
        // Folders and files need different calls. A source that does not exist also takes the file
        // branch, where File.Move throws FileNotFoundException.
        if (Directory.Exists(source))
        {
            Directory.Move(source, destination);
        }
        else
        {
            File.Move(source, destination);
        }
    }

    /// <inheritdoc />
    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    /// <inheritdoc />
    public void Delete(string path) => File.Delete(path);

    /// <inheritdoc />
    public IEnumerable<string> FindFiles(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, pattern) : [];
}
