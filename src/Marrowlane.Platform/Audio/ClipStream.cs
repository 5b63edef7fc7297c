namespace Marrowlane.Platform;

/// <summary>
/// The samples of a streamed clip, made in order from the clip's first frame as they are played
/// (a synthesised tune, say), so that a long clip never has to be held whole.
/// </summary>
public abstract class ClipStream
{
    /// <summary>Fills <paramref name="destination"/> with the next samples in [-1, 1], interleaved when the clip is stereo.</summary>
    public abstract void Read(Span<float> destination);
}
