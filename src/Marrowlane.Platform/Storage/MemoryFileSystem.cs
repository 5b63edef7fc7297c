/*
 * Keeps whole files as byte arrays in a dictionary, with folders as a separate set of paths, both
 * keyed by the full path that Normal makes. Writers fill a private buffer, and closing it stores a
 * new array under the key. Stored arrays are replaced, not edited, so a reader already open keeps
 * the contents it started with.
 */
using System.IO.Enumeration;

namespace Marrowlane.Platform;

/// <summary>
/// Files held in memory only, gone with the instance: a scratch data folder for play that must
/// leave nothing behind (the attract mode's demo). A file being written appears whole when its
/// stream is closed.
/// </summary>
public sealed class MemoryFileSystem : IFileSystem
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);
    private readonly HashSet<string> folders = new(StringComparer.Ordinal);

    /// <inheritdoc />
    public bool FileExists(string path) => files.ContainsKey(Normal(path));

    /// <inheritdoc />
    public bool DirectoryExists(string path) => folders.Contains(Normal(path));

    /// <inheritdoc />
    public void CreateDirectory(string path)
    {
        // Adds the folder and its parents: /a/b adds /a/b, /a and /. The root has no parent, so
        // GetDirectoryName gives null and the loop ends.
        for (var folder = Normal(path); !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
        {
            folders.Add(folder);
        }
    }

    /// <inheritdoc />
    public Stream OpenRead(string path) =>
        files.TryGetValue(Normal(path), out var bytes) ? new MemoryStream(bytes, writable: false) : throw new FileNotFoundException($"No file {path}.", path);

    /// <inheritdoc />
    public Stream Create(string path)
    {
        var key = Normal(path);
        if (files.ContainsKey(key) || folders.Contains(key))
        {
            throw new IOException($"{path} already exists.");
        }
        // The empty entry claims the name at once, so a second Create fails even before the first
        // stream closes.
        files[key] = [];
        return new Closing(bytes => files[key] = bytes, []);
    }

    /// <inheritdoc />
    public Stream OpenAppend(string path)
    {
        var key = Normal(path);
        // Starts from a copy of the old bytes: 3 held and 2 appended are stored as 5 on closing. A
        // missing file starts empty.
        var stream = new Closing(bytes => files[key] = bytes, files.GetValueOrDefault(key, []));
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <inheritdoc />
    public void Move(string source, string destination)
    {
        var to = Normal(destination);
        if (files.ContainsKey(to) || folders.Contains(to))
        {
            throw new IOException($"{destination} already exists.");
        }
        // Replace overwrites, so the destination had to be checked first.
        Replace(source, destination);
    }

    /// <inheritdoc />
    public void Replace(string source, string destination)
    {
        var from = Normal(source);
        // A missing source throws before the destination is touched.
        if (!files.Remove(from, out var bytes))
        {
            throw new FileNotFoundException($"No file {source}.", source);
        }
        files[Normal(destination)] = bytes;
    }

    /// <inheritdoc />
    public void Delete(string path) => files.Remove(Normal(path));

    /// <inheritdoc />
    public bool IsLink(string path) => false;

    /// <inheritdoc />
    public IEnumerable<string> FindFiles(string folder, string pattern)
    {
        var where = Normal(folder);
        // Matches direct children only. ToList takes a snapshot, so the caller can delete files
        // while looping over the result.
        return files.Keys.Where(p => Path.GetDirectoryName(p) == where && FileSystemName.MatchesSimpleExpression(pattern, Path.GetFileName(p), ignoreCase: false)).ToList();
    }

    private static string Normal(string path) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));

    // A stream whose bytes become the file when it is closed.
    private sealed class Closing : MemoryStream
    {
        private readonly Action<byte[]> keep;

        public Closing(Action<byte[]> keep, byte[] start)
        {
            this.keep = keep;
            // Writing copies the bytes into a buffer that can grow; a MemoryStream built over the
            // array would have a fixed size.
            Write(start);
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                keep(ToArray());
            }
            base.Dispose(disposing);
        }
    }
}
