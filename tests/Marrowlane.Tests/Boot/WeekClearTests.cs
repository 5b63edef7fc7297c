using Marrowlane.Platform;
using Marrowlane.Saving;
using Marrowlane.Tests.Restaurant;
using Marrowlane.Tests.Storage;
using static Marrowlane.Tests.Restaurant.DayPlay;

namespace Marrowlane.Tests.Boot;

/// <summary>
/// A story week counts as cleared when its day 6 is won; winning its last day makes sure the save
/// file says so (a write that failed, a week continued on its last day), and the week in progress
/// is forgotten only once the save holds it.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class WeekClearTests
{
    /// <summary>The days won while the disk is full.</summary>
    public enum FullDisk
    {
        Never,
        OnSaturday,
        OnSaturdayAndSunday,
    }

    [Theory]
    [InlineData(7, FullDisk.Never)]
    [InlineData(6, FullDisk.Never)]
    [InlineData(6, FullDisk.OnSaturday)]
    [InlineData(6, FullDisk.OnSaturdayAndSunday)]
    public void Winning_the_weeks_last_day_leaves_the_week_cleared_in_the_save_and_never_loses_the_week(int continuedOn, FullDisk fullDisk)
    {
        var folder = Directory.CreateTempSubdirectory("marrowlane-clear-").FullName;
        try
        {
            var takings = string.Join(",", Enumerable.Repeat(20, continuedOn - 1));
            File.WriteAllText(Path.Combine(folder, WeekProgressFile.FileName),
                $"{{\"version\":2,\"week\":1,\"day\":{continuedOn},\"money\":{20 * (continuedOn - 1)},\"health\":3,\"cook\":\"Dorrin\",\"takings\":[{takings}]}}");
            var sundayWrites = PlayToTheEndOfTheWeek(folder, fullDisk);

            var bothFailed = fullDisk == FullDisk.OnSaturdayAndSunday;
            // With both of the week's last saves refused, the save still owed is written as the run ends.
            Assert.Equal(1, LevelsClearedOnDisk(folder));
            // A clear already on disk is not written again; one that is not, is.
            Assert.Equal(continuedOn == 7 || fullDisk != FullDisk.Never ? 1 : 0, sundayWrites);
            Assert.Equal(bothFailed, File.Exists(Path.Combine(folder, WeekProgressFile.FileName)));
            if (bothFailed)
            {
                // The week is still there to continue on its Sunday; winning that writes no second clear.
                Assert.Equal(0, PlayToTheEndOfTheWeek(folder, FullDisk.Never));
                Assert.Equal(1, LevelsClearedOnDisk(folder));
                Assert.False(File.Exists(Path.Combine(folder, WeekProgressFile.FileName)));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Continues the week in <paramref name="folder"/> and wins every day to its last, the disk full
    /// as each of the days named is won; returns how many save writes the last day's win tried.
    /// </summary>
    private static int PlayToTheEndOfTheWeek(string folder, FullDisk fullDisk)
    {
        using var game = GameplayHost.Continuing(seed: 2, folder);
        var files = new FaultyFileSystem();
        game.World.Files = files;
        var cook = new ScriptedCook(game);
        game.StartFirstDay();
        while (true)
        {
            // The day's start is written first; the disk fills up during the day.
            game.Host.StepUntil(() => game.Day.IsTimerRunning, maxFrames: 60 * 30, Frame);
            var isSunday = game.Day.Day == game.Day.DaysPerWeek;
            files.DiskFull = fullDisk == FullDisk.OnSaturdayAndSunday || (fullDisk == FullDisk.OnSaturday && !isSunday);
            var writesBefore = SaveWrites(game);
            game.PlayToTheWin(cook);
            files.DiskFull = false;
            if (isSunday)
            {
                return SaveWrites(game) - writesBefore;
            }
            game.ClickWhenReady("Next Day Button", Frame);
        }
    }

    // Each write of save.dat logs its outcome, written or refused.
    private static int SaveWrites(GameplayHost game) => game.Host.LogEntries.Count(e =>
        e.Message == "DATA SAVED" || (e.Level == LogLevel.Error && e.Message.StartsWith("Save file could not be written", StringComparison.Ordinal)));

    private static int LevelsClearedOnDisk(string folder)
    {
        using var game = new BootedGame();
        DataFolder.Restore(game.World.DataFolder, DataFolder.Snapshot(folder));
        game.Boot();
        return SaveData.current!.LevelsCleared;
    }
}
