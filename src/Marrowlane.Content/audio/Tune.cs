using Marrowlane.Platform;

namespace Marrowlane.Content.Audio;

/// <summary>
/// A piece of music ready to render: a loop of <see cref="Bars"/> bars of
/// <see cref="BeatsPerBar"/> beats at <see cref="Tempo"/> beats a minute, and every note in it.
/// </summary>
public sealed record Tune(float Tempo, int BeatsPerBar, int Bars, float PeakDecibels, IReadOnlyList<TuneNote> Notes)
{
    public double SecondsPerBeat => 60.0 / Tempo;

    public double LengthInSeconds => Bars * BeatsPerBar * SecondsPerBeat;

    /// <summary>The loop's length in samples at the mixer's rate.</summary>
    public int SampleCount => SampleAt(Bars * BeatsPerBar);

    /// <summary>The loop as a clip of that name; the mix is made outside the collected heap.</summary>
    public AudioClip RenderClip(string name)
    {
        using var mix = new ScratchSamples(SampleCount);
        Render(mix.Span);
        return AudioClip.FromMono(name, mix.Span);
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
        // A tune repeats the same few notes many times over: each is synthesised once, on any core,
        // into one block outside the collected heap, which goes back whole when the mix is done.
        var keys = Notes.Select(KeyOf).Distinct().ToArray();
        var starts = new int[keys.Length + 1];
        for (var i = 0; i < keys.Length; i++)
        {
            starts[i + 1] = starts[i] + keys[i].Sound.Length(keys[i].Gate);
        }
        using var notes = new ScratchSamples(starts[^1]);
        Parallel.For(0, keys.Length, i => keys[i].Sound.Render(notes.Span[starts[i]..starts[i + 1]], keys[i].Frequency, keys[i].Gate));
        var byKey = keys.Select((key, i) => (key, i)).ToDictionary(p => p.key, p => p.i);
        foreach (var note in Notes)
        {
            var i = byKey[KeyOf(note)];
            AddLooped(notes.Span[starts[i]..starts[i + 1]], buffer, SampleAt(note.Beat));
        }
        Samples.Normalise(buffer, PeakDecibels);
    }

    private int SampleAt(double beat) => (int)Math.Round(beat * SecondsPerBeat * VoiceRenderer.SampleRate);

    private (Sound Sound, double? Frequency, double? Gate) KeyOf(TuneNote note) =>
        (note.Sound, note.Frequency, note.Frequency is null ? null : note.Beats * SecondsPerBeat * note.Gate);

    private static void AddLooped(ReadOnlySpan<float> source, Span<float> buffer, int start)
    {
        var index = start % buffer.Length;
        while (!source.IsEmpty)
        {
            var run = Math.Min(source.Length, buffer.Length - index);
            Samples.Add(source[..run], buffer.Slice(index, run));
            source = source[run..];
            index = 0;
        }
    }
}
