namespace Marrowlane.Platform;

/// <summary>
/// The stretch of a streamed clip one voice is playing: a few thousand frames read from the clip's
/// stream and stored as the clip would store them, moved on as the voice reads further, and begun
/// again from the start when the voice goes back (a loop, a restart). The clip's first frame is
/// kept aside for the join of a loop.
/// </summary>
internal sealed class ClipWindow
{
    private const int Frames = 4096;

    private readonly short[] samples;
    private readonly float[] incoming;
    private readonly int channels;
    private readonly int frameCount;
    private ClipStream stream = null!;
    private int start;
    private int filled;

    public ClipWindow(AudioClip clip)
    {
        Clip = clip;
        channels = clip.Channels;
        frameCount = clip.FrameCount;
        samples = new short[(Frames + 1) * channels];
        incoming = new float[Frames * channels];
        Restart();
    }

    public AudioClip Clip { get; }

    /// <summary>The stored samples; read them at <see cref="Index"/>.</summary>
    public short[] Samples => samples;

    /// <summary>Makes frames <paramref name="first"/> and <paramref name="second"/> readable; <paramref name="second"/> is the next frame or, at a loop's join, frame 0.</summary>
    public void Cover(int first, int second)
    {
        if (first < start)
        {
            Restart();
        }
        var last = Math.Max(first, second);
        while (last >= start + filled)
        {
            MoveTo(first);
        }
    }

    /// <summary>Where frame <paramref name="frame"/>, covered last, begins in <see cref="Samples"/>.</summary>
    public int Index(int frame) => (frame >= start && frame < start + filled ? frame - start : Frames) * channels;

    /// <summary>Begins again at the clip's first frame.</summary>
    public void Restart()
    {
        stream = Clip.OpenStream();
        start = 0;
        filled = 0;
        Fill();
        samples.AsSpan(0, channels).CopyTo(samples.AsSpan(Frames * channels));
    }

    private void MoveTo(int frame)
    {
        var end = start + filled;
        if (frame >= end)
        {
            // A jump ahead: what lies between is made and let go.
            for (var skipped = end; skipped < frame;)
            {
                var run = Math.Min(Frames, frame - skipped);
                stream.Read(incoming.AsSpan(0, run * channels));
                skipped += run;
            }
            start = frame;
            filled = 0;
        }
        else
        {
            samples.AsSpan((frame - start) * channels, (end - frame) * channels).CopyTo(samples);
            filled = end - frame;
            start = frame;
        }
        Fill();
    }

    private void Fill()
    {
        var run = Math.Min(Frames - filled, frameCount - (start + filled));
        var read = incoming.AsSpan(0, run * channels);
        stream.Read(read);
        var stored = samples.AsSpan(filled * channels);
        for (var i = 0; i < read.Length; i++)
        {
            stored[i] = AudioClip.ToStored(read[i]);
        }
        filled += run;
    }
}
