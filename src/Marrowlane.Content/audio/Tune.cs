using Marrowlane.Platform;

namespace Marrowlane.Content.Audio;

/// <summary>
/// A piece of music ready to render: a loop of <see cref="Bars"/> bars of
/// <see cref="BeatsPerBar"/> beats at <see cref="Tempo"/> beats a minute, and every note in it.
/// </summary>
public sealed record Tune(float Tempo, int BeatsPerBar, int Bars, float PeakDecibels, IReadOnlyList<TuneNote> Notes)
{
    // The stretches the loudest moment is looked for in.
    private const int PeakBlock = 1 << 16;

    public double SecondsPerBeat => 60.0 / Tempo;

    public double LengthInSeconds => Bars * BeatsPerBar * SecondsPerBeat;

    /// <summary>The loop's length in samples at the mixer's rate.</summary>
    public int SampleCount => SampleAt(Bars * BeatsPerBar);

    /// <summary>
    /// The loop as a clip of that name that is synthesised as it plays (<see cref="TuneStream"/>):
    /// a minute of music held whole is megabytes. Only its loudest moment is worked out now.
    /// </summary>
    public AudioClip StreamedClip(string name)
    {
        var scale = Samples.ScaleFor(Peak(), PeakDecibels);
        return AudioClip.Streamed(name, SampleCount, VoiceRenderer.SampleRate, 1, () => new TuneStream(this, scale));
    }

    /// <summary>
    /// Mixes the loop's samples at the mixer's rate into <paramref name="buffer"/>, silent and
    /// <see cref="SampleCount"/> long, and brings it to its peak. Tails that ring past the end are
    /// folded onto the start, so the loop joins without a seam.
    /// </summary>
    public void Render(Span<float> buffer)
    {
        if (buffer.Length != SampleCount)
        {
            throw new ArgumentException($"A buffer of {SampleCount} samples holds this tune, not one of {buffer.Length}.", nameof(buffer));
        }
        using var notes = new TuneNoteBank(this);
        notes.Mix(buffer, 0);
        Samples.Normalise(buffer, PeakDecibels);
    }

    /// <summary>Where the note starts in the loop, in samples.</summary>
    internal int StartOf(TuneNote note) => SampleAt(note.Beat) % SampleCount;

    /// <summary>Seconds a pitched note is held; null for a drum, which plays its own length.</summary>
    internal double? GateOf(TuneNote note) => note.Frequency is null ? null : note.Beats * SecondsPerBeat * note.Gate;

    // The loudest sample of the mix before it is brought to its peak, a block at a time.
    private float Peak()
    {
        using var notes = new TuneNoteBank(this);
        using var block = new ScratchSamples(Math.Min(PeakBlock, SampleCount));
        var peak = 0f;
        for (var start = 0; start < SampleCount; start += block.Length)
        {
            var span = block.Span[..Math.Min(block.Length, SampleCount - start)];
            span.Clear();
            notes.Mix(span, start);
            peak = Math.Max(peak, Samples.Peak(span));
        }
        return peak;
    }

    private int SampleAt(double beat) => (int)Math.Round(beat * SecondsPerBeat * VoiceRenderer.SampleRate);
}
