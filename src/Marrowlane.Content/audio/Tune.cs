namespace Marrowlane.Content.Audio;

/// <summary>
/// A piece of music ready to render: a loop of <see cref="Bars"/> bars of
/// <see cref="BeatsPerBar"/> beats at <see cref="Tempo"/> beats a minute, and every note in it.
/// </summary>
public sealed record Tune(float Tempo, int BeatsPerBar, int Bars, float PeakDecibels, IReadOnlyList<TuneNote> Notes)
{
    public double SecondsPerBeat => 60.0 / Tempo;

    public double LengthInSeconds => Bars * BeatsPerBar * SecondsPerBeat;

    /// <summary>
    /// The loop's samples at the mixer's rate, brought to its peak. Tails that ring past the end
    /// are folded onto the start, so the loop joins without a seam.
    /// </summary>
    public float[] Render()
    {
        var buffer = new float[SampleAt(Bars * BeatsPerBar)];
        // A tune repeats the same few notes many times over: each is synthesised once, on any core.
        var keys = Notes.Select(KeyOf).Distinct().ToArray();
        var rendered = new float[keys.Length][];
        Parallel.For(0, keys.Length, i => rendered[i] = keys[i].Sound.Render(keys[i].Frequency, keys[i].Gate));
        var byKey = keys.Select((key, i) => (key, i)).ToDictionary(p => p.key, p => rendered[p.i]);
        foreach (var note in Notes)
        {
            AddLooped(byKey[KeyOf(note)], buffer, SampleAt(note.Beat));
        }
        Samples.Normalise(buffer, PeakDecibels);
        return buffer;
    }

    private int SampleAt(double beat) => (int)Math.Round(beat * SecondsPerBeat * VoiceRenderer.SampleRate);

    private (Sound Sound, double? Frequency, double? Gate) KeyOf(TuneNote note) =>
        (note.Sound, note.Frequency, note.Frequency is null ? null : note.Beats * SecondsPerBeat * note.Gate);

    private static void AddLooped(float[] samples, float[] buffer, int start)
    {
        var source = samples.AsSpan();
        var index = start % buffer.Length;
        while (!source.IsEmpty)
        {
            var run = Math.Min(source.Length, buffer.Length - index);
            Samples.Add(source[..run], buffer.AsSpan(index, run));
            source = source[run..];
            index = 0;
        }
    }
}
