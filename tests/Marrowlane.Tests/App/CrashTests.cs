/*
 * Checks what a crash leaves behind: the save file, the report and the folder of earlier reports.
 * The first test runs a whole game in which FailingRule changes the progress and throws while
 * LateSaver waits to save later in the same frame. It then passes the caught exception and the
 * recent log lines to CrashReport.Write, as the other tests do with a bare exception and a
 * temporary folder. Write returns the report's path, or null with the reason in its out parameter.
 */
using Marrowlane.Platform;
using Marrowlane.Saving;
using Marrowlane.Tests.Restaurant;

namespace Marrowlane.Tests.App;

[Collection(SceneCollection.Name)]
public sealed class CrashTests
{
    /// <summary>Changes the progress and then fails, as a fault halfway through a game rule would.</summary>
    private sealed class FailingRule : Behaviour
    {
        protected override void Update()
        {
            // The change comes before the throw, so a save made afterwards would differ from the
            // bytes the test compares.
            SaveData.current!.ClearLevel();
            throw new InvalidOperationException("the counter has no customers list");
        }
    }

    /// <summary>A part of the game that saves later in the frame.</summary>
    private sealed class LateSaver : Behaviour
    {
        /// <summary>
        /// LateUpdate comes after Update, so if the frame went on past the failure this would store
        /// the half-made change.
        /// </summary>
        protected override void LateUpdate() => SaveLoad.Save(World);
    }

    [Fact]
    public void A_failure_in_the_shipped_game_stops_it_writes_a_crash_report_and_leaves_the_save_as_it_was()
    {
        using var game = new GameplayHost(seed: 1);
        var recent = new RecentLogLines(40);
        // Attached before the first save, so that the "DATA SAVED" line is among those the report
        // quotes.
        game.World.Log.AddSink(recent);
        // With rethrowing off, the failure leaves Step as a GameCrashException that carries the
        // first exception inside it.
        game.World.RethrowExceptions = false;
        SaveLoad.Save(game.World);
        var savePath = SaveLoad.SavePath(game.World);
        var saved = File.ReadAllBytes(savePath);
        game.World.CreateObject("Late Saver").AddComponent<LateSaver>();
        game.Host.Step();
        // Added only after a clean step, so the next step is the one that fails.
        game.World.CreateObject("Failing Rule").AddComponent<FailingRule>();

        var crash = Assert.Throws<GameCrashException>(() => game.Host.Step());
        var report = CrashReport.Write(game.World.DataFolder, "1.2.3", crash, recent.Lines, out var failure);

        Assert.Null(failure);
        Assert.Equal(saved, File.ReadAllBytes(savePath));
        Assert.IsType<InvalidOperationException>(crash.InnerException);
        Assert.StartsWith(Path.Combine(game.World.DataFolder, "crash-"), report, StringComparison.Ordinal);
        var text = File.ReadAllText(report!);
        Assert.StartsWith("Marrowlane 1.2.3 stopped on an error", text, StringComparison.Ordinal);
        Assert.Contains("System: ", text, StringComparison.Ordinal);
        Assert.Contains("the counter has no customers list", text, StringComparison.Ordinal);
        Assert.Contains("[error] Exception in Update of", text, StringComparison.Ordinal);
        Assert.Contains("[info] DATA SAVED", text, StringComparison.Ordinal);
    }

    [Fact]
    public void Two_crashes_in_one_second_keep_both_reports()
    {
        using var folder = new Storage.TempFolder();
        var failure = new InvalidOperationException("boom");

        var first = CrashReport.Write(folder.Path, "1", failure, [], out _);
        var second = CrashReport.Write(folder.Path, "1", failure, [], out _);

        // When both are written within one second the time alone would give them the same name, so
        // the second needs another.
        Assert.NotEqual(first, second);
        Assert.True(File.Exists(first) && File.Exists(second));
    }

    [Fact]
    public void The_folder_keeps_the_last_ten_reports_and_leaves_other_files_alone()
    {
        using var folder = new Storage.TempFolder();
        // Eleven of earlier days, two of them in the same second, and files that only look alike.
        string[] earlier = [.. Enumerable.Range(1, 9).Select(day => $"crash-202601{day:00}-120000.txt"), "crash-20260110-120000.txt", "crash-20260110-120000-2.txt"];
        foreach (var name in earlier.Concat(["crash-notes.txt", "crash-20260101-120000.txt.bak"]))
        {
            File.WriteAllText(folder.File(name), "");
        }

        var report = CrashReport.Write(folder.Path, "1", new InvalidOperationException("boom"), [], out _);

        var kept = Directory.GetFiles(folder.Path, "crash-*").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        // Eleven earlier reports and the new one make twelve; keeping ten drops the two oldest, of
        // 1 and 2 January. The two lookalike files also match "crash-*", so the listing holds 10 +
        // 2 = 12 names.
        Assert.Equal(CrashReport.Kept + 2, kept.Count);
        Assert.Contains(Path.GetFileName(report), kept);
        Assert.Contains("crash-20260110-120000-2.txt", kept);
        Assert.Contains("crash-notes.txt", kept);
        Assert.Contains("crash-20260101-120000.txt.bak", kept);
        Assert.DoesNotContain("crash-20260101-120000.txt", kept);
        Assert.DoesNotContain("crash-20260102-120000.txt", kept);
        Assert.Contains("crash-20260103-120000.txt", kept);
    }

    [Fact]
    public void A_report_that_cannot_be_written_says_why_instead_of_throwing()
    {
        using var folder = new Storage.TempFolder();
        var blocked = folder.File("a file");
        File.WriteAllText(blocked, "");

        // The folder asked for would lie beneath an ordinary file, so it cannot be created.
        var report = CrashReport.Write(Path.Combine(blocked, "data"), "1", new InvalidOperationException("boom"), [], out var failure);

        Assert.Null(report);
        Assert.NotNull(failure);
    }
}
