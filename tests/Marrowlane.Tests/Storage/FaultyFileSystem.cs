using Marrowlane.Platform;

namespace Marrowlane.Tests.Storage;

/// <summary>
/// The machine's files with faults a test switches on and off: a full disk, a read-only folder,
/// files that cannot be opened for reading. Permissions cannot stand in, since root ignores them.
/// </summary>
internal sealed class FaultyFileSystem : IFileSystem
{
    private static readonly LocalFileSystem Disk = LocalFileSystem.Instance;

    /// <summary>Files open, but every byte written (from now on, to any file open or opened later) fails as on a full disk.</summary>
    public bool DiskFull { get; set; }

    /// <summary>
    /// Every byte written fails as past the system's file-size limit (ulimit -f), which .NET's file
    /// streams report as an out-of-range "value" in place of an IOException.
    /// </summary>
    public bool OverFileSizeLimit { get; set; }

    /// <summary>Nothing can be created, renamed or deleted.</summary>
    public bool ReadOnly { get; set; }

    /// <summary>Names of files or folders (without the folder above) that cannot be opened or listed.</summary>
    public HashSet<string> Unreadable { get; } = [];

    public bool FileExists(string path) => Disk.FileExists(path);

    public bool DirectoryExists(string path) => Disk.DirectoryExists(path);

    public void CreateDirectory(string path)
    {
        if (!Disk.DirectoryExists(path))
        {
            RefuseChanges(path);
        }
        Disk.CreateDirectory(path);
    }

    public Stream OpenRead(string path)
    {
        if (Unreadable.Contains(Path.GetFileName(path)))
        {
            throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        }
        return Disk.OpenRead(path);
    }

    public Stream Create(string path)
    {
        RefuseChanges(path);
        return new FillingStream(Disk.Create(path), this);
    }

    public Stream OpenAppend(string path)
    {
        RefuseChanges(path);
        return new FillingStream(Disk.OpenAppend(path), this);
    }

    public void Move(string source, string destination)
    {
        RefuseChanges(source);
        Disk.Move(source, destination);
    }

    public void Replace(string source, string destination)
    {
        RefuseChanges(source);
        Disk.Replace(source, destination);
    }

    public void Delete(string path)
    {
        RefuseChanges(path);
        Disk.Delete(path);
    }

    public bool IsLink(string path) => Disk.IsLink(path);

    public IEnumerable<string> FindFiles(string folder, string pattern) =>
        Unreadable.Contains(Path.GetFileName(folder))
            ? throw new UnauthorizedAccessException($"Access to the path '{folder}' is denied.")
            : Disk.FindFiles(folder, pattern);

    private void RefuseChanges(string path)
    {
        if (ReadOnly)
        {
            throw new UnauthorizedAccessException($"Access to the path '{path}' is denied (read-only file system).");
        }
    }

    /// <summary>Writes through to the disk until the disk is full or the file-size limit is reached.</summary>
    private sealed class FillingStream(Stream inner, FaultyFileSystem files) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => inner.Length;

        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (files.DiskFull)
            {
                throw new IOException("No space left on device");
            }
            if (files.OverFileSizeLimit)
            {
                // The runtime names the file length it could not reach, not a parameter of Write.
#pragma warning disable CA2208
                throw new ArgumentOutOfRangeException("value", "Specified file length was too large for the file system.");
#pragma warning restore CA2208
            }
            inner.Write(buffer);
        }

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                inner.Dispose();
            }
            base.Dispose(disposing);
        }
    }
}
