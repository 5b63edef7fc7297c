using Marrowlane.Platform;

namespace Marrowlane.Content.Audio;

/// <summary>
/// A tune's loop synthesised as it plays, from its first sample to its last: each note's voices
/// start when the note does and are carried on from one stretch to the next, and the notes are
/// summed in the tune's order, so the samples are exactly those of <see cref="Tune.Render"/>.
/// Tails of the loop's last notes that ring past its end sound from the start, as if the loop had
/// just come round.
/// </summary>
internal sealed class TuneStream : ClipStream
{
    private const int Stretch = 1024;

    private readonly Tune tune;
    private readonly float scale;
    private readonly Queue<Sounding> waiting;
    private readonly List<Sounding> sounding = [];
    private readonly float[] note = new float[Stretch];
    private int position;

    /// <param name="tune">The tune.</param>
    /// <param name="scale">What every sample is multiplied by to bring the loop to its peak.</param>
    public TuneStream(Tune tune, float scale)
    {
        this.tune = tune;
        this.scale = scale;
        var loop = tune.SampleCount;
        var starts = new List<Sounding>();
        for (var n = 0; n < tune.Notes.Count; n++)
        {
            var length = tune.Notes[n].Sound.Length(tune.GateOf(tune.Notes[n]));
            // Round by round back from this one, for as long as the note still rings into it.
            for (int round = 0, start = tune.StartOf(tune.Notes[n]); start + length > 0; round++, start -= loop)
            {
                starts.Add(new Sounding(n, round, start, length));
            }
        }
        waiting = new Queue<Sounding>(starts.OrderBy(s => s.Start));
    }

    public override void Read(Span<float> destination)
    {
        destination.Clear();
        while (!destination.IsEmpty)
        {
            var stretch = destination[..Math.Min(Stretch, destination.Length)];
            Mix(stretch);
            for (var i = 0; i < stretch.Length; i++)
            {
                stretch[i] *= scale;
            }
            position += stretch.Length;
            destination = destination[stretch.Length..];
        }
    }

    private void Mix(Span<float> stretch)
    {
        var end = position + stretch.Length;
        while (waiting.Count > 0 && waiting.Peek().Start < end)
        {
            Begin(waiting.Dequeue());
        }
        for (var i = 0; i < sounding.Count; i++)
        {
            var s = sounding[i];
            var from = Math.Max(position, s.Start);
            var to = Math.Min(end, s.Start + s.Length);
            if (from < to)
            {
                var part = note.AsSpan(0, to - from);
                part.Clear();
                foreach (var voice in s.Voices)
                {
                    voice.Add(part);
                }
                Samples.Add(part, stretch[(from - position)..]);
            }
            if (s.Start + s.Length <= end)
            {
                sounding.RemoveAt(i--);
            }
        }
    }

    // A note joins in the tune's order; of one note's rounds, the latest (its own start) comes first.
    private void Begin(Sounding s)
    {
        var note = tune.Notes[s.Note];
        s.Voices = note.Sound.Start(note.Frequency, tune.GateOf(note));
        // A tail from the round before starts partway through.
        for (var skipped = 0; skipped < position - s.Start;)
        {
            var part = this.note.AsSpan(0, Math.Min(Stretch, position - s.Start - skipped));
            foreach (var voice in s.Voices)
            {
                voice.Add(part);
            }
            skipped += part.Length;
        }
        var at = sounding.FindIndex(o => (o.Note, o.Round).CompareTo((s.Note, s.Round)) > 0);
        sounding.Insert(at < 0 ? sounding.Count : at, s);
    }

    private sealed class Sounding(int note, int round, int start, int length)
    {
        public int Note { get; } = note;

        public int Round { get; } = round;

        public int Start { get; } = start;

        public int Length { get; } = length;

        public VoiceRenderer[] Voices { get; set; } = [];
    }
}
