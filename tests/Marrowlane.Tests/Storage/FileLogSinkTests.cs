/*
 * Exercises a log sink that writes to a file and, when that file fails, warns a second sink and
 * falls silent. The constructor attaches the in-memory console to the shared Log first, and a test
 * then adds the file sink, mostly through Open. The console therefore holds both the logged lines
 * and the sink's own warnings, in order of arrival, and the tests read failures from it.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Storage;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly FaultyFileSystem files = new();
    private readonly MemoryLogSink console = new();
    private readonly Log log = new();

    public FileLogSinkTests() => log.AddSink(console);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Lines_go_to_the_file_with_a_time_and_their_level()
    {
        // The block closes the sink before the read-back, so the assertion sees the file as a
        // finished run leaves it.
        using (var file = Open(folder.File(FileLogSink.FileName)))
        {
            log.Warning("DATA NOT FOUND! NEW DATA CREATED!");
        }

        Assert.EndsWith(" [warning] DATA NOT FOUND! NEW DATA CREATED!\n", File.ReadAllText(folder.File(FileLogSink.FileName)), StringComparison.Ordinal);
        Assert.Single(console.Entries);
    }

    [Fact]
    public void A_file_that_cannot_be_opened_leaves_the_log_to_the_console_with_one_warning()
    {
        files.ReadOnly = true;
        using var file = Open(folder.File(FileLogSink.FileName));
        log.Info("DATA LOADED");
        log.Info("SETTINGS LOADED");

        Assert.False(file.IsWriting);
        // The console was attached first, so a warning raised at the first write would follow DATA
        // LOADED. At index 0 it must come from opening the file.
        Assert.Equal(LogLevel.Warning, console.Entries[0].Level);
        Assert.Contains(file.Path, console.Entries[0].Message, StringComparison.Ordinal);
        Assert.Equal(["DATA LOADED", "SETTINGS LOADED"], console.Entries.Skip(1).Select(e => e.Message));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_leaves_the_log_to_the_console_with_one_warning()
    {
        // A file stands where the data folder should be.
        File.WriteAllText(folder.File("data"), "");
        // No faulty file system is passed, so the refusal comes from the real disk.
        using var file = new FileLogSink(Path.Combine(folder.File("data"), FileLogSink.FileName), console);
        log.AddSink(file);
        log.Info("DATA LOADED");

        Assert.False(file.IsWriting);
        Assert.Single(console.Entries, e => e.Level == LogLevel.Warning);
    }

    // A write past the file-size limit (ulimit -f) fails as .NET reports it, not as an IOException.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_disk_that_fills_up_stops_the_file_after_one_warning_and_keeps_what_it_had(bool pastFileSizeLimit)
    {
        var path = folder.File(FileLogSink.FileName);
        using var file = Open(path);
        log.Info("before");
        files.DiskFull = !pastFileSizeLimit;
        files.OverFileSizeLimit = pastFileSizeLimit;
        for (var i = 0; i < 5; i++)
        {
            log.Info("during " + i);
        }
        // The disk would accept this line again, so its absence from the file shows that the sink
        // stays stopped after a failure.
        files.DiskFull = files.OverFileSizeLimit = false;
        log.Info("after");

        var warning = Assert.Single(console.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains(pastFileSizeLimit ? "file-size limit" : "No space left", warning.Message, StringComparison.Ordinal);
        // Seven info lines (before, five during, after) plus the one warning.
        Assert.Equal(8, console.Entries.Count);
        Assert.False(file.IsWriting);
        Assert.EndsWith("[info] before\n", File.ReadAllText(path), StringComparison.Ordinal);
    }

    private FileLogSink Open(string path)
    {
        var file = new FileLogSink(path, console, files);
        log.AddSink(file);
        return file;
    }
}
