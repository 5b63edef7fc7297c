namespace Marrowlane;

/// <summary>Something with a timed progress that a progress bar can show.</summary>
public interface IProgressable
{
    event EventHandler<ProgressEventArgs>? OnProgressStart;

    event EventHandler<ProgressEventArgs>? OnProgressUpdate;

    event EventHandler<ProgressEventArgs>? OnProgressComplete;
}
