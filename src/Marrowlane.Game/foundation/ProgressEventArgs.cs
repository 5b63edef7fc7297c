namespace Marrowlane;

/// <summary>A timed progress in the raiser's own unit; the fractions are unguarded and unclamped.</summary>
public record ProgressEventArgs : EventArgs
{
    public float currentProgress;
    public float maximumProgress;

    public ProgressEventArgs(float currentProgress, float maximumProgress)
    {
        this.currentProgress = currentProgress;
        this.maximumProgress = maximumProgress;
    }

    public float PercentComplete => currentProgress / maximumProgress;

    public float PercentIncomplete => 1f - (currentProgress / maximumProgress);
}
