using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>Something with a timed progress that a progress bar can show.</summary>
public interface IProgressable
{
    GameEvent<ProgressEventArgs> OnProgressStart { get; }

    GameEvent<ProgressEventArgs> OnProgressUpdate { get; }

    GameEvent<ProgressEventArgs> OnProgressComplete { get; }
}
