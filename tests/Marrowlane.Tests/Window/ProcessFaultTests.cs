using System.Diagnostics;
using Marrowlane.Desktop;
using Marrowlane.Platform;
using static Marrowlane.Tests.Window.GameState;

namespace Marrowlane.Tests.Window;

/// <summary>
/// The built game under what the machine around it can do to it: its console closed or full, a
/// file-size limit, a second start on the same data folder, a window made too small, a test
/// channel folder laid with traps. Each runs the real program under a virtual X server.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class ProcessFaultTests
{
    private static readonly string GameDll = Path.Combine(AppContext.BaseDirectory, "Marrowlane.Desktop.dll");

    [WindowFact]
    public void A_closed_or_full_console_loses_lines_not_the_game()
    {
        using var display = DisplayServer.Start();
        foreach (var streams in new[] { ">&-", "2>&-", ">/dev/full", "2>/dev/full", ">&- 2>&-" })
        {
            using var data = new Storage.TempFolder();
            var run = RunPlain(display.Display, $"--data-dir '{data.Path}' --quit-after-first-frame {streams}");

            Assert.True(run.ExitCode == 0, $"{streams}: exit {run.ExitCode}, {run.Error}");
            Assert.Empty(Directory.GetFiles(data.Path, "crash-*"));
            Assert.Contains("First frame presented", File.ReadAllText(Path.Combine(data.Path, FileLogSink.FileName)), StringComparison.Ordinal);
        }
    }

    [WindowFact]
    public void A_log_past_the_file_size_limit_is_given_up_with_a_warning_and_the_game_plays_on()
    {
        using var display = DisplayServer.Start();
        using var data = new Storage.TempFolder();
        // A log of an earlier run, longer than the limit, that cannot be moved along: the game appends to it.
        using (var log = File.Create(Path.Combine(data.Path, FileLogSink.FileName)))
        {
            log.SetLength((256L << 20) + 1);
        }
        Directory.CreateDirectory(Path.Combine(data.Path, LogFileRotation.Numbered(FileLogSink.FileName, LogFileRotation.KeptRuns), "in the way"));

        // 256 MiB in 1 KiB blocks. The runtime's own code mapping lives in a file of its own that
        // this limit bounds too: tens of megabytes are needed for it to start at all.
        var run = RunPlain(display.Display, $"--data-dir '{data.Path}' --quit-after-first-frame", limit: "ulimit -f 262144;");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        Assert.Contains("could not be written (File too large", run.Error, StringComparison.Ordinal);
        Assert.Contains("First frame presented", run.Output, StringComparison.Ordinal);
    }

    [WindowFact]
    public void A_second_start_on_the_same_data_folder_brings_the_first_forward_and_touches_nothing()
    {
        using var first = new GameProcess();
        Thread.Sleep(500);
        var before = Listing(first.DataFolder);

        var second = RunPlain(first.Display, $"--data-dir '{first.DataFolder}'");

        Assert.Equal(0, second.ExitCode);
        Assert.Contains("Marrowlane is already running on ", second.Output, StringComparison.Ordinal);
        Assert.Contains("its window was brought to the front", second.Output, StringComparison.Ordinal);
        Assert.Equal(before, Listing(first.DataFolder));
        first.WaitForState(_ => File.ReadAllText(Path.Combine(first.DataFolder, FileLogSink.FileName)).Contains("this window was brought to the front", StringComparison.Ordinal), "the first copy to come forward");
        // The first copy plays on.
        Assert.Equal("Gameplay", Scene(first.State()));
    }

    [WindowFact]
    public void A_second_start_that_cannot_reach_the_running_copy_says_so_in_a_window_of_its_own()
    {
        using var display = DisplayServer.Start();
        using var data = new Storage.TempFolder();
        // A lock held with no copy listening behind it: as on a system without the channel.
        using var held = new FileStream(Path.Combine(data.Path, DataFolderLock.FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

        var second = StartPlain(display.Display, $"--data-dir '{data.Path}'");
        Tool.Run("xdotool", display.Display, "search", "--sync", "--name", "^Marrowlane$");
        var shown = Stopwatch.StartNew();

        // Left alone, the notice stays long enough to read and then goes by itself.
        Assert.True(second.WaitForExit(15_000), "the notice should close by itself");
        Assert.InRange(shown.Elapsed.TotalSeconds, 3, 15);
        Assert.Equal(0, second.ExitCode);
        Assert.Contains("Marrowlane is already running on ", second.StandardOutput.ReadToEnd(), StringComparison.Ordinal);
        Assert.Equal([DataFolderLock.FileName], Directory.GetFileSystemEntries(data.Path).Select(Path.GetFileName));
    }

    [WindowFact]
    public void A_window_resized_smaller_than_the_picture_grows_back_and_shows_the_pause_button()
    {
        using var game = new GameProcess();
        game.WaitForState(s => Scene(s) == "Gameplay", "the restaurant");
        // The tutorial's card lies over the pause button until the day starts.
        game.PassTutorial();
        var window = Tool.Run("xdotool", game.Display, "search", "--name", "^Marrowlane$").Split('\n')[0].Trim();

        Tool.Run("xdotool", game.Display, "windowsize", window, "200", "300");

        var state = game.WaitForState(s => GameScreen(s) is { Width: 270, Height: 480 } && Button(s, "Pause Button") is not null, "the whole picture");
        var shot = game.Screenshot();
        Assert.True((shot.Width, shot.Height) is ( >= 270, >= 480), $"the window stayed {shot.Width}x{shot.Height}");
        var (x, y) = Button(state, "Pause Button")!.Value;
        Assert.InRange(x, 0, shot.Width - 1);
        Assert.InRange(y, 0, shot.Height - 1);
    }

    [WindowFact]
    public void The_test_hooks_stay_shut_without_the_switch_and_refuse_bogus_values_with_it()
    {
        using var display = DisplayServer.Start();
        using var data = new Storage.TempFolder();
        using var channel = new Storage.TempFolder();

        var plain = RunPlain(display.Display, $"--data-dir '{data.Path}' --quit-after-first-frame", environment: $"MARROWLANE_TEST_DIR='{channel.Path}' MARROWLANE_START_SCENE=Nowhere");
        Assert.Equal(0, plain.ExitCode);
        Assert.Empty(Directory.GetFileSystemEntries(channel.Path));

        foreach (var (variable, value) in new[] { ("MARROWLANE_START_SCENE", "Nowhere"), ("MARROWLANE_TEST_DIR", "/no/such/folder"), ("MARROWLANE_SEED", "seven") })
        {
            var refused = RunPlain(display.Display, $"--data-dir '{data.Path}' --test-channel --quit-after-first-frame", environment: $"{variable}='{value}'");
            Assert.Equal(2, refused.ExitCode);
            Assert.Contains($"{variable} ", refused.Error, StringComparison.Ordinal);
            Assert.DoesNotContain("Unhandled", refused.Error, StringComparison.Ordinal);
        }
    }

    [WindowFact]
    public void The_test_channel_follows_no_link_waits_on_no_pipe_and_refuses_huge_requests()
    {
        using var game = new GameProcess();
        using var outside = new Storage.TempFolder();
        var target = outside.File("precious.txt");
        File.WriteAllText(target, "precious");
        var folder = game.ChannelFolder;
        var request = Path.Combine(folder, "request");

        File.CreateSymbolicLink(Path.Combine(folder, "trap.ppm.part"), target);
        File.CreateSymbolicLink(Path.Combine(folder, "trap2.json.part"), target);
        Ask(folder, "trap");
        Ask(folder, "trap2.json");
        Ask(folder, new string('n', 300));
        Tool.Run("mkfifo", game.Display, request);
        WaitGone(request);
        using (var huge = File.Create(request + ".tmp"))
        {
            huge.SetLength(1500L << 20);
        }
        File.Move(request + ".tmp", request);
        WaitGone(request);
        File.CreateSymbolicLink(request, target);
        WaitGone(request);

        // Still answering, and nothing outside the folder was written.
        Assert.True(game.Screenshot().Width > 0);
        Assert.Equal("precious", File.ReadAllText(target));
        Assert.False(File.Exists(Path.Combine(folder, "trap.ppm")));
        Assert.Equal(0, game.Terminate());
    }

    private static void Ask(string folder, string name)
    {
        var request = Path.Combine(folder, "request");
        File.WriteAllText(request + ".tmp", name);
        File.Move(request + ".tmp", request);
        WaitGone(request);
    }

    private static void WaitGone(string path)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (File.Exists(path) || new FileInfo(path).LinkTarget is not null)
        {
            Assert.True(DateTime.UtcNow < deadline, $"{path} was never taken");
            Thread.Sleep(50);
        }
    }

    private static string[] Listing(string folder) => [.. Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];

    private sealed record Run(int ExitCode, string Output, string Error);

    // The real program started through the shell, so its streams can be closed or pointed at a
    // full device and a limit set, as a terminal or a launcher would.
    private static Run RunPlain(string display, string arguments, string limit = "", string environment = "")
    {
        using var process = StartPlain(display, arguments, limit, environment);
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(30_000), $"the game did not quit: {arguments}");
        return new Run(process.ExitCode, output.GetAwaiter().GetResult(), error.GetAwaiter().GetResult());
    }

    private static Process StartPlain(string display, string arguments, string limit = "", string environment = "")
    {
        var info = new ProcessStartInfo("/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add($"{limit} exec env {environment} dotnet '{GameDll}' {arguments}");
        info.Environment["DISPLAY"] = display;
        return Process.Start(info)!;
    }
}
