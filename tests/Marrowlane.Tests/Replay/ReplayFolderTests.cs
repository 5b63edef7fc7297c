/*
 * Writes days through ReplayFolder into a temporary folder and checks which files remain, then
 * does the same on a full disk. The days share one small recording, so file names rather than
 * contents tell them apart.
 */
using Marrowlane.Platform;
using Marrowlane.Replay;
using Marrowlane.Tests.Storage;

namespace Marrowlane.Tests.Replay;

[Collection(SceneCollection.Name)]
public sealed class ReplayFolderTests
{
    private static readonly Recording Day = new()
    {
        GameVersion = "1",
        Scene = "Gameplay",
        Facts = [],
        Preferences = [],
        Random = new RandomState(1, 0),
        Clock = default,
        Screen = (540, 960, 0, 0),
        Frames = [1, 2, 3],
        FrameCount = 3,
        Outcome = "Won",
    };

    [Fact]
    public void The_last_twenty_days_are_kept_and_each_weeks_best_won_day_for_good()
    {
        using var folder = new TempFolder();
        using var world = new World(new SceneRegistry()) { DataFolder = folder.Path };
        var clock = new DateTime(2027, 1, 4, 9, 0, 0, DateTimeKind.Local);
        // Each reading moves the clock on two minutes, so no two days share a time and their names
        // sort in the order written.
        var replays = new ReplayFolder(world, () => clock = clock.AddMinutes(2));
        // The counts repeat every five days. Days 0 to 4 are week1; days 5 to 24 are week2 and go
        // through them four times, so nine comes up again and again there.
        var served = new[] { 5, 3, 9, 9, 2 };
        var written = new List<string?>();
        for (var day = 0; day < 25; day++)
        {
            written.Add(replays.WriteDay(Day, day < served.Length ? "week1" : "week2", day, won: day != 2, served[day % served.Length]));
        }

        var days = Directory.GetFiles(replays.Path, "day-*").Order(StringComparer.Ordinal).ToArray();
        // Of 25 days written the first five are gone, leaving days 5 to 24.
        Assert.Equal(written.Skip(5), days);
        // Day 2 served the most but was lost; of the two nines the first is kept.
        Assert.Equal(["best-week1-served0009.mlrc", "best-week2-served0009.mlrc"], Directory.GetFiles(replays.Path, "best-*").Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // Week1's best day is still readable although all five of that week's day files have been
        // removed.
        Assert.Equal(RecordingFile.Write(Day), File.ReadAllBytes(Path.Combine(replays.Path, "best-week1-served0009.mlrc")));
    }

    [Fact]
    public void A_disk_that_refuses_the_file_loses_only_the_recording_with_a_warning()
    {
        using var folder = new TempFolder();
        var files = new FaultyFileSystem { DiskFull = true };
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        using var world = new World(new SceneRegistry(), log: log) { DataFolder = folder.Path, Files = files };

        // The failed write comes back as a null path instead of an exception, so the game can go
        // on.
        Assert.Null(new ReplayFolder(world).WriteDay(Day, "week1", 1, won: true, 4));
        Assert.Contains(lines.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("The recording of the day could not be written", StringComparison.Ordinal));
    }
}
