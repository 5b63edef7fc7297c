using Marrowlane.Platform;
using Marrowlane.Saving;
using Marrowlane.Tests.Boot;

namespace Marrowlane.Tests.Storage;

/// <summary>
/// Writes past the system's file-size limit fail as .NET reports them (an out-of-range argument, not
/// an IOException) and are handled as a full disk is. The real limit is tried on the game itself in
/// the window tests; here the storage seam stands in for it.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class FileSizeLimitTests
{
    [Fact]
    public void A_save_past_the_limit_is_told_keeps_the_stored_file_and_leaves_no_temporary()
    {
        using var game = new BootedGame();
        var stored = SaveFileFormat.Write(SaveData.FromStored(arcadeUnlocked: false, levelsCleared: 5, highScore: 0));
        File.WriteAllBytes(game.PathOf(SaveLoad.FileName), stored);
        game.Files.OverFileSizeLimit = true;

        // The whole story is cleared: starting the game unlocks the arcade and saves at once.
        game.Boot();

        game.LoggedStartingWith(LogLevel.Error, "Save file could not be written");
        Assert.True(game.Notice.IsShown);
        Assert.Equal("Your progress could not be saved.", game.Notice.messageText.Value);
        Assert.Equal(stored, File.ReadAllBytes(game.PathOf(SaveLoad.FileName)));
        Assert.Empty(Directory.GetFiles(game.World.DataFolder, ".save.dat.*"));
    }

    [Fact]
    public void A_log_file_past_the_limit_stops_after_one_warning_that_names_the_limit()
    {
        using var folder = new TempFolder();
        var console = new MemoryLogSink();
        var log = new Log();
        log.AddSink(console);
        var files = new FaultyFileSystem();
        using var file = new FileLogSink(folder.File(FileLogSink.FileName), console, files);
        log.AddSink(file);
        log.Info("before");
        files.OverFileSizeLimit = true;
        log.Info("past the limit");
        log.Info("after");

        Assert.False(file.IsWriting);
        var warning = Assert.Single(console.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("file-size limit", warning.Message, StringComparison.Ordinal);
        Assert.Equal(["before", "past the limit", "after"], console.Entries.Where(e => e.Level == LogLevel.Info).Select(e => e.Message));
    }
}
