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
        for (var i = 0; i < Notes.Count; i++)
        {
            var note = Notes[i];
            double? gate = note.Frequency is null ? null : note.Beats * SecondsPerBeat * note.Gate;
            note.Sound.Mix(buffer, SampleAt(note.Beat), wrap: true, seed: (uint)i + 1u, note.Frequency, gate);
        }
        Samples.Normalise(buffer, PeakDecibels);
        return buffer;
    }

    private int SampleAt(double beat) => (int)Math.Round(beat * SecondsPerBeat * VoiceRenderer.SampleRate);
}
