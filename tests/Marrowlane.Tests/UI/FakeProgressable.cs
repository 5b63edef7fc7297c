using Marrowlane.Platform;

namespace Marrowlane.Tests.UI;

/// <summary>A progress whose events the test raises by hand.</summary>
internal sealed class FakeProgressable : Behaviour, IProgressable
{
    public event EventHandler<ProgressEventArgs>? OnProgressStart;

    public event EventHandler<ProgressEventArgs>? OnProgressUpdate;

    public event EventHandler<ProgressEventArgs>? OnProgressComplete;

    public void Begin() => OnProgressStart?.Invoke(this, new ProgressEventArgs(0f, 1f));

    public void Report(float current, float maximum) => OnProgressUpdate?.Invoke(this, new ProgressEventArgs(current, maximum));

    public void End() => OnProgressComplete?.Invoke(this, new ProgressEventArgs(1f, 1f));
}
