namespace Marrowlane.Content.Audio;

/// <summary>
/// Every different note of a tune synthesised once, on any core, into one block outside the
/// collected heap (a tune repeats the same few notes many times over), and mixed from there into
/// any stretch of the loop.
/// </summary>
internal sealed class TuneNoteBank : IDisposable
{
    private readonly Tune tune;
    private readonly ScratchSamples samples;
    private readonly (int Start, int Length)[] byNote;

    public TuneNoteBank(Tune tune)
    {
        this.tune = tune;
        var keys = tune.Notes.Select(KeyOf).Distinct().ToArray();
        var starts = new int[keys.Length + 1];
        for (var i = 0; i < keys.Length; i++)
        {
            starts[i + 1] = starts[i] + keys[i].Sound.Length(keys[i].Gate);
        }
        samples = new ScratchSamples(starts[^1]);
        Parallel.For(0, keys.Length, i => keys[i].Sound.Render(samples.Span[starts[i]..starts[i + 1]], keys[i].Frequency, keys[i].Gate));
        var byKey = keys.Select((key, i) => (key, i)).ToDictionary(p => p.key, p => p.i);
        byNote = [.. tune.Notes.Select(note => byKey[KeyOf(note)]).Select(i => (starts[i], starts[i + 1] - starts[i]))];
    }

    /// <summary>
    /// Adds to <paramref name="block"/> the loop's samples from <paramref name="blockStart"/> on,
    /// note by note in the tune's order, tails past the loop's end folded onto its start.
    /// </summary>
    public void Mix(Span<float> block, int blockStart)
    {
        var loop = tune.SampleCount;
        var blockEnd = blockStart + block.Length;
        for (var n = 0; n < byNote.Length; n++)
        {
            var note = samples.Span.Slice(byNote[n].Start, byNote[n].Length);
            var at = tune.StartOf(tune.Notes[n]);
            while (!note.IsEmpty)
            {
                var run = Math.Min(note.Length, loop - at);
                var from = Math.Max(at, blockStart);
                var to = Math.Min(at + run, blockEnd);
                if (from < to)
                {
                    Samples.Add(note.Slice(from - at, to - from), block[(from - blockStart)..]);
                }
                note = note[run..];
                at = 0;
            }
        }
    }

    public void Dispose() => samples.Dispose();

    private (Sound Sound, double? Frequency, double? Gate) KeyOf(TuneNote note) => (note.Sound, note.Frequency, tune.GateOf(note));
}
