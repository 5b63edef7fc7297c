/*
 * Lets a test measure how much of a folder a reader takes in. Lookups go straight to the real
 * disk, while OpenRead wraps the file in a CountedStream that adds what it reads to the BytesRead
 * of the file system that opened it. Operations that would change the disk throw, so a reader that
 * tried one would fail its test.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.CustomWeeks;

/// <summary>The machine's files, counting the bytes read through them.</summary>
internal sealed class CountingFileSystem : IFileSystem
{
    private static readonly LocalFileSystem Disk = LocalFileSystem.Instance;

    /// <summary>
    /// One total over all streams opened here. Nothing resets it, so each measurement needs a new
    /// instance.
    /// </summary>
    public long BytesRead { get; private set; }

    public bool FileExists(string path) => Disk.FileExists(path);

    public bool DirectoryExists(string path) => Disk.DirectoryExists(path);

    public void CreateDirectory(string path) => throw new NotSupportedException();

    /// <summary>
    /// Opening adds nothing to the count; only bytes actually read do.
    /// </summary>
    public Stream OpenRead(string path) => new CountedStream(Disk.OpenRead(path), this);

    public Stream Create(string path) => throw new NotSupportedException();

    public Stream OpenAppend(string path) => throw new NotSupportedException();

    public void Move(string source, string destination) => throw new NotSupportedException();

    public void Replace(string source, string destination) => throw new NotSupportedException();

    public void Delete(string path) => throw new NotSupportedException();

    public bool IsLink(string path) => Disk.IsLink(path);

    public IEnumerable<string> FindFiles(string folder, string pattern) => Disk.FindFiles(folder, pattern);

    /// <summary>
    /// Overriding this one Read is enough, because the other read methods of Stream end up in it by
    /// default.
    /// </summary>
    private sealed class CountedStream(Stream inner, CountingFileSystem files) : Stream
    {
        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => inner.Length;

        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count)
        {
            var read = inner.Read(buffer, offset, count);
            // Adds the bytes delivered, not those asked for: a request for 4096 with 120 left adds
            // 120, and the end of the file adds 0.
            files.BytesRead += read;
            return read;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            // The wrapper owns the inner stream, so disposing it closes the real file.
            if (disposing)
            {
                inner.Dispose();
            }
            base.Dispose(disposing);
        }
    }
}
