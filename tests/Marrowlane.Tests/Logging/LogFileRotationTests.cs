/*
 * Checks how log files of earlier runs are renamed at start-up, using real files in a temporary
 * folder that is disposed after each test.
 */
using Marrowlane.Platform;
using Marrowlane.Tests.Storage;

namespace Marrowlane.Tests.Logging;

public sealed class LogFileRotationTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string LogPath => folder.File(FileLogSink.FileName);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Each_start_moves_the_earlier_runs_along_and_keeps_only_the_last_few()
    {
        for (var run = 1; run <= 7; run++)
        {
            // Rotation comes before the write, as at a real start; on the first pass there is no
            // log to move, and that too returns null.
            Assert.Null(LogFileRotation.Rotate(LogPath));
            File.WriteAllText(LogPath, $"run {run}");
        }

        Assert.Equal("run 7", File.ReadAllText(LogPath));
        // Higher numbers are older: back = 1 holds run 6, back = 2 run 5.
        for (var back = 1; back <= LogFileRotation.KeptRuns; back++)
        {
            Assert.Equal($"run {7 - back}", File.ReadAllText(LogFileRotation.Numbered(LogPath, back)));
        }
        // The current log plus the kept ones; anything older must be gone from the folder.
        Assert.Equal(LogFileRotation.KeptRuns + 1, Directory.GetFiles(folder.Path).Length);
    }

    [Fact]
    public void The_numbered_name_keeps_the_extension_last()
    {
        Assert.Equal(folder.File("marrowlane.3.log"), LogFileRotation.Numbered(LogPath, 3));
    }

    [Fact]
    public void The_first_run_finds_no_folder_and_that_is_no_problem()
    {
        Assert.Null(LogFileRotation.Rotate(Path.Combine(folder.Path, "not-yet", FileLogSink.FileName)));
    }
}
