using Marrowlane.Platform;

namespace Marrowlane.Tests.Storage;

/// <summary>The machine's files are read only when they are regular files, and opening never waits.</summary>
public sealed class RegularFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    public static TheoryData<string> Kinds => [.. SpecialFiles.Kinds];

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task Anything_but_a_regular_file_is_refused_at_once_without_blocking(string kind)
    {
        var path = folder.File("save.dat");
        SpecialFiles.Make(path, kind);

        // A pipe would block the open until a writer came; the test must end either way.
        var opening = Task.Run(() => LocalFileSystem.Instance.OpenRead(path));
        var finished = await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(10)));
        Assert.True(finished == opening, $"opening a {kind} blocked");
        // A socket cannot even be opened; a pipe and a device open and are refused by their type.
        var refusal = await Assert.ThrowsAsync<IOException>(() => opening);
        Assert.Contains(kind == "socket" ? "No such device or address" : "not a regular file", refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_pipe_under_the_temporary_name_of_a_write_neither_blocks_it_nor_stops_it()
    {
        var path = folder.File("save.dat");
        SpecialFiles.Make(AtomicFile.TemporaryOf(path), "named pipe");

        // Opened for writing, a pipe with no reader would hold the write until one came.
        var writing = Task.Run(() => AtomicFile.WriteAllBytes(LocalFileSystem.Instance, path, [1, 2, 3]));
        Assert.True(await Task.WhenAny(writing, Task.Delay(TimeSpan.FromSeconds(10))) == writing, "the write blocked");
        await writing;

        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        Assert.Equal(["save.dat"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_folder_is_refused_and_a_missing_file_is_not_found()
    {
        Directory.CreateDirectory(folder.File("save.dat"));

        Assert.Contains("a folder, not a regular file", Assert.Throws<IOException>(() => LocalFileSystem.Instance.OpenRead(folder.File("save.dat"))).Message, StringComparison.Ordinal);
        Assert.Throws<FileNotFoundException>(() => LocalFileSystem.Instance.OpenRead(folder.File("none")));
    }

    [Fact]
    public void A_regular_file_reads_whole_also_through_a_link()
    {
        var bytes = new byte[100_000];
        new Random(3).NextBytes(bytes);
        File.WriteAllBytes(folder.File("real"), bytes);
        File.CreateSymbolicLink(folder.File("link"), folder.File("real"));

        foreach (var name in new[] { "real", "link" })
        {
            using var stream = LocalFileSystem.Instance.OpenRead(folder.File(name));
            var read = new MemoryStream();
            stream.CopyTo(read);
            Assert.Equal(bytes, read.ToArray());
        }
    }
}
