/*
 * Runs the in-memory file system through the same AtomicFile and PreferenceStore code that works
 * on a disk, then looks at the real disk to see that nothing arrived there. Paths are built under
 * a folder name that is never created, and each test makes its own MemoryFileSystem, so no files
 * carry over between them.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Storage;

/// <summary>The demo's data folder in memory: it must keep the disk's rules that the save, the preferences and the replays rely on, and touch no disk.</summary>
public sealed class MemoryFileSystemTests
{
    /// <summary>
    /// The random part keeps the name from matching a real folder, which the checks against the
    /// disk depend on.
    /// </summary>
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "marrowlane-memory-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Files_are_written_whole_replaced_listed_and_moved_as_on_a_disk_and_never_reach_it()
    {
        var files = new MemoryFileSystem();
        var save = Path.Combine(Folder, "save.dat");

        AtomicFile.WriteAllBytes(files, save, [1, 2, 3]);
        // The second write meets an existing file. A length of 2 below shows that nothing of the
        // earlier three bytes remains.
        AtomicFile.WriteAllBytes(files, save, [4, 5]);
        files.CreateDirectory(Path.Combine(Folder, "replays", "deep"));
        AtomicFile.WriteAllBytes(files, Path.Combine(Folder, "replays", "day-1.mlrc"), [6]);
        AtomicFile.WriteAllBytes(files, Path.Combine(Folder, "replays", "best-1.mlrc"), [7]);

        using (var read = files.OpenRead(save))
        {
            Assert.Equal(2, read.Length);
        }
        Assert.True(files.DirectoryExists(Path.Combine(Folder, "replays")) && files.DirectoryExists(Folder + "/"));
        Assert.Equal([Path.Combine(Folder, "replays", "day-1.mlrc")], files.FindFiles(Path.Combine(Folder, "replays"), "day-*.mlrc"));
        Assert.Empty(files.FindFiles(Folder, "*.tmp"));
        // Create and Move both refuse a name already taken, so overwriting has to go through a
        // replace.
        Assert.Throws<IOException>(() => files.Create(save));
        Assert.Throws<IOException>(() => files.Move(Path.Combine(Folder, "replays", "day-1.mlrc"), Path.Combine(Folder, "replays", "best-1.mlrc")));
        Assert.Throws<FileNotFoundException>(() => files.OpenRead(Path.Combine(Folder, "none")));
        files.Delete(save);
        Assert.False(files.FileExists(save));
        Assert.False(Directory.Exists(Folder));
    }

    [Fact]
    public void A_preference_store_over_it_saves_and_reads_back()
    {
        var files = new MemoryFileSystem();
        var path = Path.Combine(Folder, PreferenceStore.FileName);
        var prefs = new PreferenceStore(path, new Log(), files);
        prefs.SetFloat("MusicVolume", -12f);
        Assert.True(prefs.Save());

        // A second store shares only the file system with the first, so the value must have passed
        // through the stored file.
        Assert.Equal(-12f, new PreferenceStore(path, new Log(), files).GetFloat("MusicVolume"));
        Assert.False(File.Exists(path));
    }
}
