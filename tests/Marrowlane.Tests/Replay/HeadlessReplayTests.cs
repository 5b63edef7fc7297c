/*
 * Runs HeadlessReplay on recording files in a temporary folder and checks the exit code with the
 * text left in two string writers. Both tests go through Run, which switches on headless and
 * verify. xUnit makes a new instance for each test, so the writers start empty, but they
 * accumulate over several runs within one test.
 */
using Marrowlane.Desktop;
using Marrowlane.Platform;
using Marrowlane.Tests.Storage;

namespace Marrowlane.Tests.Replay;

/// <summary>`--replay FILE --headless --verify` on a recorded Monday, as the command line reads it.</summary>
[Collection(SceneCollection.Name)]
public sealed class HeadlessReplayTests
{
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    [Fact]
    public void A_recorded_day_replays_printing_its_outcome_and_hash_and_a_changed_one_fails_the_check()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "monday.mlrc");
        var bytes = RecordedDays.Monday(seed: 5);
        File.WriteAllBytes(path, bytes);

        Assert.Equal(0, Run(path));
        var recording = RecordingFile.Read(bytes, GameApplication.ProgramVersion());
        // With one run so far, the first line is the outcome and the second the hash in sixteen
        // hex digits.
        var lines = output.ToString().Split(Environment.NewLine);
        Assert.Equal(recording.Outcome, lines[0]);
        Assert.StartsWith("Won day 1 (Monday) of week 1: ", lines[0], StringComparison.Ordinal);
        Assert.Equal($"State hash {recording.StateHash:x16}", lines[1]);
        Assert.Contains("The replay matches its recording.", output.ToString(), StringComparison.Ordinal);

        // Flipping the lowest bit of the stored hash leaves the file readable and the input
        // untouched, so the day plays as before and only the comparison fails.
        File.WriteAllBytes(path, RecordingFile.Write(recording with { StateHash = recording.StateHash ^ 1 }));
        Assert.Equal(1, Run(path));
        Assert.Contains("The replay does not match its recording.", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_that_is_no_recording_of_this_version_is_refused_with_the_reason()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "old.mlrc");
        // Only the version is changed in an otherwise valid recording, so nothing else can cause
        // the refusal.
        File.WriteAllBytes(path, RecordingFile.Write(RecordingFile.Read(RecordedDays.Monday(seed: 6), GameApplication.ProgramVersion()) with { GameVersion = "0.0.1" }));

        Assert.Equal(1, Run(path));
        // The error text is compared whole, so this must come before the next run adds to the same
        // writer.
        Assert.Equal($"Cannot replay {path}: This recording was made by Marrowlane 0.0.1; this is Marrowlane {GameApplication.ProgramVersion()}, which plays only its own recordings.", error.ToString().Trim());
        Assert.Equal(1, Run(Path.Combine(folder.Path, "missing.mlrc")));
    }

    private int Run(string path) => HeadlessReplay.Run(new ReplayOptions(path, Headless: true, Verify: true), output, error);
}
