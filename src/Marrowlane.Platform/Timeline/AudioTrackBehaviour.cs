namespace Marrowlane.Platform;

/// <summary>An <see cref="AudioTrackClip"/>'s sound during one playback.</summary>
public sealed class AudioTrackBehaviour(AudioClip? clip, float volumeScale) : ClipBehaviour
{
    /// <summary>The sound to play.</summary>
    public AudioClip? Clip { get; } = clip;

    /// <summary>Loudness relative to the source's volume.</summary>
    public float VolumeScale { get; } = volumeScale;
}
