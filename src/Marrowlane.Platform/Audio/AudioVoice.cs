namespace Marrowlane.Platform;

/// <summary>One sound being played: a source's own clip or one of its one-shots.</summary>
internal sealed class AudioVoice
{
    public AudioSource Source { get; set; } = null!;

    public AudioClip Clip { get; set; } = null!;

    /// <summary>The stretch of a streamed clip this voice reads from; null for a clip held whole.</summary>
    public ClipWindow? Window { get; set; }

    /// <summary>Read position in the clip's frames; fractional when resampling.</summary>
    public double Position { get; set; }

    public float VolumeScale { get; set; } = 1f;

    public bool IsOneShot { get; set; }

    /// <summary>One-shots never loop; the source's own clip follows its Loop flag.</summary>
    public bool Loops => !IsOneShot && Source.Loop;
}
