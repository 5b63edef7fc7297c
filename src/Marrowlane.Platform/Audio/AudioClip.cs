namespace Marrowlane.Platform;

/// <summary>
/// A sound held in memory as 16-bit samples, interleaved when it has two channels: half the room of
/// floats, and as fine as the sound device's own samples. A long one may instead be streamed: made
/// as it plays by a <see cref="ClipStream"/>, a few thousand frames at a time, and stored the same
/// way. Clips are assets: they belong to no world and may be shared by any number of sources.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The stored value of a full-scale sample (1 or -1).</summary>
    internal const float FullScale = short.MaxValue;

    private readonly short[]? samples;
    private readonly Func<ClipStream>? open;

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
        FrameCount = samples.Length / channels;
        this.samples = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            this.samples[i] = ToStored(samples[i]);
        }
    }

    private AudioClip(string name, int frameCount, int sampleRate, int channels, Func<ClipStream> open)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels.");
        }
        Name = name;
        FrameCount = frameCount;
        SampleRate = sampleRate;
        Channels = channels;
        this.open = open;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>1 (mono) or 2 (stereo, interleaved).</summary>
    public int Channels { get; }

    /// <summary>Number of frames (one sample per channel each).</summary>
    public int FrameCount { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>A copy of the samples in [-1, 1], interleaved when stereo.</summary>
    public float[] ReadSamples()
    {
        var copy = new float[FrameCount * Channels];
        if (samples is null)
        {
            OpenStream().Read(copy);
            for (var i = 0; i < copy.Length; i++)
            {
                copy[i] = ToStored(copy[i]) / FullScale;
            }
            return copy;
        }
        for (var i = 0; i < samples.Length; i++)
        {
            copy[i] = samples[i] / FullScale;
        }
        return copy;
    }

    /// <summary>True when the clip is made as it plays rather than held whole.</summary>
    public bool IsStreamed => samples is null;

    /// <summary>The samples of a clip held whole; null for a streamed one.</summary>
    internal short[]? SampleArray => samples;

    /// <summary>A new stream of a streamed clip's samples from its first frame.</summary>
    internal ClipStream OpenStream() => open?.Invoke() ?? throw new InvalidOperationException($"The clip \"{Name}\" is held whole, not streamed.");

    /// <summary>A sample in [-1, 1] (beyond, clipped) as a clip stores it.</summary>
    internal static short ToStored(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * FullScale);

    /// <summary>Makes a mono clip, by default at the mixer's own rate.</summary>
    public static AudioClip FromMono(string name, ReadOnlySpan<float> samples, int sampleRate = SoftwareMixer.SampleRate) =>
        new(name, samples, sampleRate, 1);

    /// <summary>
    /// Makes a clip of <paramref name="frameCount"/> frames that is made as it plays: each voice
    /// that plays it reads from its own stream, opened by <paramref name="open"/> at the first frame.
    /// </summary>
    public static AudioClip Streamed(string name, int frameCount, int sampleRate, int channels, Func<ClipStream> open) =>
        new(name, frameCount, sampleRate, channels, open);

    /// <inheritdoc />
    public override string ToString() => Name;
}
