/*
 * Lets a test drive a progress listener through start, update and completion by hand; nothing here
 * checks the order of the calls or the range of the values.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.UI;

/// <summary>A progress whose events the test raises by hand.</summary>
internal sealed class FakeProgressable : Behaviour, IProgressable
{
    public GameEvent<ProgressEventArgs> OnProgressStart { get; } = new();

    public GameEvent<ProgressEventArgs> OnProgressUpdate { get; } = new();

    public GameEvent<ProgressEventArgs> OnProgressComplete { get; } = new();

    public void Begin() => OnProgressStart.Raise(this, new ProgressEventArgs(0f, 1f));

    public void Report(float current, float maximum) => OnProgressUpdate.Raise(this, new ProgressEventArgs(current, maximum));

    /// <summary>
    /// Reports 1 of 1, whatever the last Report carried.
    /// </summary>
    public void End() => OnProgressComplete.Raise(this, new ProgressEventArgs(1f, 1f));
}
