namespace Marrowlane.Platform;

/// <summary>A sound that an <see cref="AudioTrack"/> starts when its clip begins.</summary>
public sealed class AudioTrackClip : ClipAsset
{
    /// <summary>The sound to play.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Loudness relative to the source's volume.</summary>
    public float VolumeScale { get; set; } = 1f;

    /// <inheritdoc />
    public override ClipBehaviour CreateBehaviour() => new AudioTrackBehaviour(Clip, VolumeScale);
}
