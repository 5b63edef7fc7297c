namespace Marrowlane.Platform;

/// <summary>
/// A sound held in memory as 16-bit samples, interleaved when it has two channels: half the room of
/// floats, and as fine as the sound device's own samples. Clips are assets: they belong to no
/// world and may be shared by any number of sources.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The stored value of a full-scale sample (1 or -1).</summary>
    internal const float FullScale = short.MaxValue;

    private readonly short[] samples;

    /// <summary>Makes a clip from <paramref name="samples"/> in [-1, 1] (beyond, they are clipped).</summary>
    /// <param name="name">The clip's name, for the log and the editor.</param>
    /// <param name="samples">Samples, interleaved left/right when <paramref name="channels"/> is 2.</param>
    /// <param name="sampleRate">Frames per second; any rate, the mixer resamples.</param>
    /// <param name="channels">1 (mono) or 2 (stereo).</param>
    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels.");
        }
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("A stereo clip needs an even number of samples.", nameof(samples));
        }
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        this.samples = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            this.samples[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * FullScale);
        }
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>1 (mono) or 2 (stereo, interleaved).</summary>
    public int Channels { get; }

    /// <summary>Number of frames (one sample per channel each).</summary>
    public int FrameCount => samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>A copy of the samples in [-1, 1], interleaved when stereo.</summary>
    public float[] ReadSamples()
    {
        var copy = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            copy[i] = samples[i] / FullScale;
        }
        return copy;
    }

    internal short[] SampleArray => samples;

    /// <summary>Makes a mono clip, by default at the mixer's own rate.</summary>
    public static AudioClip FromMono(string name, ReadOnlySpan<float> samples, int sampleRate = SoftwareMixer.SampleRate) =>
        new(name, samples, sampleRate, 1);

    /// <inheritdoc />
    public override string ToString() => Name;
}
