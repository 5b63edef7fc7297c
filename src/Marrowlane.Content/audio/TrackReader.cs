namespace Marrowlane.Content.Audio;

/// <summary>
/// Turns the words of a track into notes. Words go in pairs of what and how long: a note name
/// (C4, F#3), a chord of names joined by '+' (C4+E4+G4), a drum's name in a drums track, or
/// "r" for a rest, followed by a length: 1, 2, 4, 8, 16, 32 for whole to thirty-second notes,
/// 3, 6, 12, 24 for triplets, a trailing '.' adding half. "@name" plays a phrase in place,
/// "@name*3" three times.
/// </summary>
internal sealed class TrackReader
{
    public const string Rest = "r";

    private static readonly int[] Lengths = [1, 2, 3, 4, 6, 8, 12, 16, 24, 32];

    private readonly IReadOnlyDictionary<string, TuneBlock> phrases;
    private readonly IReadOnlyDictionary<string, Sound> drums;
    private readonly double keyShift;

    /// <summary>Reads tracks against the tune's phrases and drums; <paramref name="keyShift"/> semitones (fractions allowed) are added to every note.</summary>
    public TrackReader(IReadOnlyDictionary<string, TuneBlock> phrases, IReadOnlyDictionary<string, Sound> drums, double keyShift)
    {
        this.phrases = phrases;
        this.drums = drums;
        this.keyShift = keyShift;
    }

    /// <summary>
    /// Adds the track's notes, played by <paramref name="instrument"/> (null for a drums track),
    /// to <paramref name="notes"/>; returns the track's length in beats.
    /// </summary>
    public double Read(TuneBlock track, Sound? instrument, float gate, List<TuneNote> notes)
    {
        var words = new List<(string Word, DescriptionLine Line)>();
        Expand(track.Words, [], words);
        var beat = 0.0;
        for (var i = 0; i < words.Count; i += 2)
        {
            var (what, line) = words[i];
            if (i + 1 >= words.Count)
            {
                throw line.Error($"'{what}' has no length after it");
            }
            var beats = ParseLength(words[i + 1]);
            if (what != Rest)
            {
                AddNotes(what, line, beat, beats, instrument, gate, notes);
            }
            beat += beats;
        }
        return beat;
    }

    private void AddNotes(string what, DescriptionLine line, double beat, double beats, Sound? instrument, float gate, List<TuneNote> notes)
    {
        if (instrument is null)
        {
            var drum = drums.GetValueOrDefault(what) ?? throw line.Error($"no drum named '{what}'");
            notes.Add(new TuneNote(beat, beats, drum, null, 1f));
            return;
        }
        foreach (var name in what.Split('+'))
        {
            if (!Pitches.TryParseNote(name, out var key))
            {
                throw line.Error($"'{name}' is no note (such as C4, F#3 or Bb2)");
            }
            notes.Add(new TuneNote(beat, beats, instrument, Pitches.Frequency(key + keyShift), gate));
        }
    }

    private void Expand(IReadOnlyList<(string Word, DescriptionLine Line)> source, HashSet<string> open, List<(string, DescriptionLine)> into)
    {
        foreach (var (word, line) in source)
        {
            if (!word.StartsWith('@'))
            {
                into.Add((word, line));
                continue;
            }
            var (name, times) = ParseReference(word, line);
            var phrase = phrases.GetValueOrDefault(name) ?? throw line.Error($"no phrase named '{name}'");
            if (!open.Add(name))
            {
                throw line.Error($"phrase '{name}' plays itself");
            }
            for (var t = 0; t < times; t++)
            {
                Expand(phrase.Words, open, into);
            }
            open.Remove(name);
        }
    }

    private static (string Name, int Times) ParseReference(string word, DescriptionLine line)
    {
        var parts = word[1..].Split('*');
        if (parts.Length == 1)
        {
            return (parts[0], 1);
        }
        if (parts.Length == 2 && int.TryParse(parts[1], out var times) && times is >= 1 and <= 64)
        {
            return (parts[0], times);
        }
        throw line.Error($"'{word}' should read @name or @name*count with a count from 1 to 64");
    }

    private static double ParseLength((string Word, DescriptionLine Line) length)
    {
        var (word, line) = length;
        var dotted = word.EndsWith('.');
        var digits = dotted ? word[..^1] : word;
        if (!int.TryParse(digits, out var division) || Array.IndexOf(Lengths, division) < 0)
        {
            throw line.Error($"'{word}' is no note length (1, 2, 4, 8, 16, 32, or 3, 6, 12, 24 for triplets; '.' adds half)");
        }
        var beats = 4.0 / division;
        return dotted ? beats * 1.5 : beats;
    }
}
