using System.Diagnostics;
using static Marrowlane.Tests.Window.GameState;

namespace Marrowlane.Tests.Window;

/// <summary>
/// A stretch of a day played with clicks and a pause in the real window, painted by the CPU or by
/// the graphics card, recorded there and replayed headless by the game's own command line: the
/// replay reaches the recorded state, so nothing of the painter in use reaches the game's play.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class PainterReplayWindowTests
{
    [WindowFact]
    public void A_day_painted_on_the_cpu_replays_headless_to_its_recorded_state() => RecordAndVerify("cpu");

    [WindowFact]
    public void A_day_painted_by_the_graphics_card_replays_headless_to_its_recorded_state() => RecordAndVerify("gpu");

    private static void RecordAndVerify(string painter)
    {
        string recording;
        using (var game = new GameProcess(painter))
        {
            game.PassTutorial();
            var cook = new WindowCook(game);
            cook.PlayUntil(s => Score(s) != "$0", "nobody was served", TimeSpan.FromSeconds(60));
            game.TapKey("Escape");
            Thread.Sleep(500);
            game.TapKey("Escape");
            cook.PlayUntil(s => Customers(s).Any(c => c.State == "Ordered"), "nobody ordered again", TimeSpan.FromSeconds(30));
            recording = Path.Combine(Path.GetTempPath(), $"marrowlane-{painter}-{Guid.NewGuid():N}.mlrc");
            File.Copy(game.RecordingOfTheDaySoFar(), recording);
        }
        try
        {
            var (status, output) = Verify(recording);
            Assert.True(status == 0, $"--verify exited with {status}:\n{output}");
            Assert.Contains("The replay matches its recording.", output, StringComparison.Ordinal);
            Assert.Contains("Still playing day 1 (Monday) of week 1", output, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(recording);
        }
    }

    // The command a bug report names, run by the same build that recorded.
    private static (int Status, string Output) Verify(string recording)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "Marrowlane.Desktop.dll"), "--replay", recording, "--headless", "--verify" })
        {
            info.ArgumentList.Add(argument);
        }
        info.Environment.Remove("DISPLAY");
        using var process = Process.Start(info)!;
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), "the headless replay did not end within a minute");
        return (process.ExitCode, output + error.Result);
    }
}
