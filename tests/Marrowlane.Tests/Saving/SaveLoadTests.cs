/*
 * Runs SaveLoad on real files in a temporary folder, with a headless world supplying the data
 * folder, the file access and the log. The record being played is the static SaveData.current:
 * Save writes it and Load replaces it, so tests set it, change it or null it to show which of the
 * two took effect. xUnit builds a new instance for each test, so each starts with an empty folder.
 * Results are read from the record, from the bytes on disk and from the log.
 */
using Marrowlane.Platform;
using Marrowlane.Saving;
using Marrowlane.Tests.Storage;

namespace Marrowlane.Tests.Saving;

[Collection(SceneCollection.Name)]
public sealed class SaveLoadTests : IDisposable
{
    /// <summary>
    /// With five story levels, a record may count 0 to 5 levels cleared.
    /// </summary>
    private static readonly SaveLimits Limits = new(StoryLevels: 5);

    private readonly HeadlessHost host = new(new SceneRegistry());
    private readonly string folder = Directory.CreateTempSubdirectory("marrowlane-save-").FullName;

    /// <summary>
    /// Field initialisers run before this body, so the host and the folder both exist when the
    /// world is pointed at the folder.
    /// </summary>
    public SaveLoadTests() => host.World.DataFolder = folder;

    private World World => host.World;

    private string SavePath => Path.Combine(folder, "save.dat");

    public void Dispose()
    {
        // The world is torn down before the folder it saves into is deleted.
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_first_run_starts_a_new_record_and_writes_nothing_until_saved()
    {
        SaveLoad.Load(World, Limits);

        Assert.True(host.Logged(LogLevel.Warning, "DATA NOT FOUND! NEW DATA CREATED!"));
        AssertCurrent(false, 0, 0);
        // Loading with no file makes a record in memory only; the file appears with the first
        // Save.
        Assert.False(SaveLoad.SaveExists(World));

        SaveLoad.Save(World);
        Assert.True(host.Logged(LogLevel.Info, "DATA SAVED"));
        Assert.True(SaveLoad.SaveExists(World));
        Assert.Equal(SavePath, Path.GetFullPath(SaveLoad.SavePath(World)));
    }

    [Fact]
    public void A_saved_record_loads_back_whole()
    {
        SaveData.current = SaveData.FromStored(arcadeUnlocked: true, levelsCleared: 4, highScore: 900);
        SaveLoad.Save(World);
        // Cleared so that the values checked below must come from the file.
        SaveData.current = null;

        SaveLoad.Load(World, Limits);

        Assert.True(host.Logged(LogLevel.Info, "DATA LOADED"));
        AssertCurrent(true, 4, 900);
    }

    [Fact]
    public void A_torn_down_world_takes_the_loaded_record_along()
    {
        SaveLoad.Load(World, Limits);
        Assert.NotNull(SaveData.current);

        // The record is static, so the life and end of an unrelated host is enough to clear it,
        // although this test's own world is still running.
        new HeadlessHost(new SceneRegistry()).Dispose();

        Assert.Null(SaveData.current);
    }

    [Fact]
    public void A_save_written_by_another_version_of_the_game_loads()
    {
        var members = NrbfPayload.SaveMembers(arcadeUnlocked: false, levelsCleared: 2, highScore: 50);
        // Only the version in the library name differs from what the builder writes by default, so
        // loading must not depend on it.
        File.WriteAllBytes(SavePath, NrbfPayload.Build(members, library: "Marrowlane.Game, Version=0.0.9.0, Culture=neutral, PublicKeyToken=null"));

        SaveLoad.Load(World, Limits);

        Assert.True(host.Logged(LogLevel.Info, "DATA LOADED"));
        AssertCurrent(false, 2, 50);
    }

    /// <summary>
    /// Four ways to be unreadable: no bytes at all, a payload cut off after 60 bytes, a well-formed
    /// payload that names another class, and 4 MiB of zeros.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles() => new()
    {
        { "empty", [] },
        { "truncated", NrbfPayload.Build(NrbfPayload.SaveMembers())[..60] },
        { "foreign", NrbfPayload.Build(NrbfPayload.SaveMembers(), className: "Marrowlane.Saving.Settings") },
        { "huge", new byte[4 * 1024 * 1024] },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles), DisableDiscoveryEnumeration = true)]
    public void An_unreadable_save_is_moved_aside_and_a_new_record_started(string name, byte[] contents)
    {
        File.WriteAllBytes(SavePath, contents);

        SaveLoad.Load(World, Limits);

        AssertCurrent(false, 0, 0);
        Assert.False(File.Exists(SavePath), name);
        // The wildcard stands for a suffix chosen at run time; Single also proves that the file
        // was moved aside once.
        var movedTo = Assert.Single(Directory.GetFiles(folder, "save.dat.corrupt-*"));
        Assert.Equal(contents, File.ReadAllBytes(movedTo));
        var error = Assert.Single(host.LogEntries, e => e.Level == LogLevel.Error);
        // The error has to name the new path, which tells the reader of the log where the old save
        // went.
        Assert.Contains(movedTo, error.Message, StringComparison.Ordinal);
        Assert.True(host.Logged(LogLevel.Warning, "DATA NOT FOUND! NEW DATA CREATED!"));
        Assert.False(host.Logged(LogLevel.Info, "DATA LOADED"));

        // The next save starts over without touching what was moved aside.
        SaveLoad.Save(World);
        Assert.True(File.Exists(SavePath));
        Assert.Equal(contents, File.ReadAllBytes(movedTo));
    }

    [Fact]
    public void Saving_before_anything_is_loaded_fails_and_keeps_the_file()
    {
        File.WriteAllBytes(SavePath, [0x42]);
        SaveData.current = null;

        // A missing record throws, unlike a failed write, which makes Save return false. The
        // single byte on disk shows that the file was not touched.
        Assert.Throws<InvalidOperationException>(() => SaveLoad.Save(World));

        Assert.Equal([0x42], File.ReadAllBytes(SavePath));
        Assert.True(host.Logged(LogLevel.Error, "There is no save data to save."));
    }

    [Fact]
    public void A_record_the_next_start_would_refuse_is_never_written_and_is_owed()
    {
        SaveData.current = SaveData.FromStored(arcadeUnlocked: true, levelsCleared: 5, highScore: 10);
        SaveLoad.Save(World);
        var good = File.ReadAllBytes(SavePath);
        // Save takes no limits itself, so the range of 0 to 5 in the message below comes from this
        // load. Five cleared levels sit exactly on the upper bound and still load.
        SaveLoad.Load(World, Limits);
        var failures = 0;
        SaveLoad.OnSaveFailed.Add((_, _) => failures++);

        // Takes the count from 5 to 6, one past the limit.
        SaveData.current!.ClearLevel();

        Assert.False(SaveLoad.Save(World));
        Assert.Equal(1, failures);
        // The refused progress stays in memory and is reported as unsaved, while the file keeps
        // the last good bytes.
        Assert.True(SaveLoad.HasUnsavedProgress);
        Assert.Equal(good, File.ReadAllBytes(SavePath));
        Assert.Contains(host.LogEntries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Save file was not written: it counts 6 story levels cleared, outside 0 to 5", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_that_fails_before_the_replace_leaves_the_previous_save_loadable()
    {
        SaveData.current = SaveData.FromStored(arcadeUnlocked: false, levelsCleared: 1, highScore: 10);
        SaveLoad.Save(World);
        var saved = File.ReadAllBytes(SavePath);

        // A crashed earlier run left its temporary file; this run cannot create its own.
        File.WriteAllBytes(Path.Combine(folder, ".save.dat.1.tmp"), [0x00, 0x01]);
        // A directory already holding the temporary file's name, built from this process's id,
        // makes creating that file fail before the real save is touched.
        Directory.CreateDirectory(Path.Combine(folder, $".save.dat.{Environment.ProcessId}.tmp"));
        SaveData.current.ClearLevel();
        var told = 0;
        SaveLoad.OnSaveFailed.Add((_, _) => told++);
        Assert.False(SaveLoad.Save(World));
        Assert.Equal(1, told);
        // The one entry belongs to the first save; the failed one must not log success.
        Assert.Single(host.LogEntries, e => e.Message == "DATA SAVED");
        Assert.Single(host.LogEntries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Save file could not be written", StringComparison.Ordinal));
        // Memory keeps the cleared level although the write failed; the load further down goes
        // back to the 1 on disk.
        Assert.Equal(2, SaveData.current.LevelsCleared);

        Assert.Equal(saved, File.ReadAllBytes(SavePath));
        SaveLoad.Load(World, Limits);
        AssertCurrent(false, 1, 10);
    }

    [Fact]
    public void Each_save_keeps_the_one_before_as_the_backup()
    {
        SaveData.current = SaveData.FromStored(arcadeUnlocked: false, levelsCleared: 1, highScore: 10);
        SaveLoad.Save(World);
        // The first save has no earlier one to keep, so no backup exists yet.
        Assert.False(File.Exists(BackupPath));
        var first = File.ReadAllBytes(SavePath);

        SaveData.current.ClearLevel();
        SaveLoad.Save(World);
        // The backup trails by one save: after the second it holds the first, after the third the
        // second.
        Assert.Equal(first, File.ReadAllBytes(BackupPath));
        var second = File.ReadAllBytes(SavePath);

        SaveData.current.TrySetHighScore(20);
        SaveLoad.Save(World);
        Assert.Equal(second, File.ReadAllBytes(BackupPath));
    }

    [Fact]
    public void A_damaged_save_that_cannot_be_moved_aside_never_becomes_the_backup()
    {
        // Read-only from the world's side only: the test prepares its files through File directly,
        // which bypasses this object.
        var files = new FaultyFileSystem { ReadOnly = true };
        World.Files = files;
        var good = SaveFileFormat.Write(SaveData.FromStored(arcadeUnlocked: true, levelsCleared: 2, highScore: 5));
        File.WriteAllBytes(BackupPath, good);
        File.WriteAllBytes(SavePath, [0x00, 0x01, 0x02]);

        SaveLoad.Load(World, Limits);

        Assert.Contains("could not be moved aside", Assert.Single(host.LogEntries, e => e.Level == LogLevel.Error).Message, StringComparison.Ordinal);
        // These are the backup's values, so the load fell back to it when the main save could not
        // be read.
        AssertCurrent(true, 2, 5);
        Assert.False(SaveLoad.Save(World));

        // Once the folder can be written, the damaged file is replaced and the good backup stays.
        files.ReadOnly = false;
        SaveData.current!.ClearLevel();
        Assert.True(SaveLoad.Save(World));
        // Had this save treated the damaged file as the one before, its three bytes would now have
        // replaced the good backup.
        Assert.Equal(good, File.ReadAllBytes(BackupPath));
        SaveLoad.Load(World, Limits);
        // The backup's 2 levels plus the one cleared above give 3, now read from the main save.
        AssertCurrent(true, 3, 5);
    }

    [Fact]
    public void Temporary_files_left_by_killed_runs_are_removed_at_start_and_after_each_save()
    {
        // Temporary files of the save and of its backup, each with a different process number in
        // its name.
        string[] stale = [".save.dat.1.tmp", ".save.dat.424242.tmp", ".save.dat.bak.7.tmp"];
        foreach (var name in stale)
        {
            File.WriteAllBytes(Path.Combine(folder, name), [0x00]);
        }
        // Belongs to another file, so the clean-up must leave it alone.
        File.WriteAllBytes(Path.Combine(folder, ".prefs.json.3.tmp"), [0x00]);

        SaveLoad.Load(World, Limits);
        Assert.Equal([".prefs.json.3.tmp"], Directory.GetFiles(folder).Select(Path.GetFileName));

        File.WriteAllBytes(Path.Combine(folder, stale[0]), [0x00]);
        SaveLoad.Save(World);
        // Only the first stale file is put back, and the save removes it. No backup is listed
        // because there was no earlier save to keep.
        Assert.Equal([".prefs.json.3.tmp", "save.dat"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    private string BackupPath => Path.Combine(folder, "save.dat.bak");

    private static void AssertCurrent(bool arcadeUnlocked, int levelsCleared, int highScore)
    {
        var current = SaveData.current;
        Assert.NotNull(current);
        // Comparing one tuple makes a failure show all three values together.
        Assert.Equal((arcadeUnlocked, levelsCleared, highScore), (current.arcadeUnlocked, current.LevelsCleared, current.HighScore));
    }
}
