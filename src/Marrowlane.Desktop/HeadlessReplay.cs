using System.Diagnostics;
using Marrowlane.Content.Replay;
using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>
/// `--replay FILE --headless [--verify]`: plays a recorded day without a window as fast as it
/// goes and prints how it ended and the hash of the final state beside the recorded ones.
/// </summary>
internal static class HeadlessReplay
{
    /// <summary>Plays the day; returns the exit status: 0 when it played (and, verifying, matched), 1 otherwise.</summary>
    public static int Run(ReplayOptions options, TextWriter output, TextWriter error)
    {
        if (Load(options.File, error) is not { } recording)
        {
            return ExitCodes.Failure;
        }
        var clock = Stopwatch.StartNew();
        ReplayResult result;
        Exception? crash;
        try
        {
            using var replay = new DayReplay(recording);
            result = replay.RunToEnd();
            crash = replay.Crash?.InnerException;
        }
        catch (RecordingException ex)
        {
            error.WriteLine($"Cannot replay {options.File}: {ex.Message}");
            return ExitCodes.Failure;
        }
        clock.Stop();

        output.WriteLine(result.Outcome);
        output.WriteLine($"State hash {result.StateHash:x16}");
        output.WriteLine($"Replayed {recording.FrameCount} frames in {clock.Elapsed.TotalMilliseconds:0} ms");
        if (crash is not null)
        {
            error.WriteLine(crash);
        }
        if (!options.Verify)
        {
            return ExitCodes.Success;
        }
        output.WriteLine($"Recorded: {recording.Outcome}, state hash {recording.StateHash:x16}");
        output.WriteLine(result.Matches ? "The replay matches its recording." : "The replay does not match its recording.");
        return result.Matches ? ExitCodes.Success : ExitCodes.Failure;
    }

    /// <summary>The recording in <paramref name="path"/>, or null after saying on <paramref name="error"/> why it cannot be played.</summary>
    public static Recording? Load(string path, TextWriter error)
    {
        try
        {
            return RecordingFile.Read(LocalFileSystem.Instance, path, GameApplication.ProgramVersion());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or RecordingException)
        {
            error.WriteLine($"Cannot replay {path}: {ex.Message}");
            return null;
        }
    }
}
