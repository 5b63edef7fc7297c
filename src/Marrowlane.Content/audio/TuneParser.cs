namespace Marrowlane.Content.Audio;

/// <summary>
/// Reads a tune from text. The head sets "tempo" (beats a minute), "bars", "meter" (beats a
/// bar, 4 unless set), "peak" (dB, -3 unless set), "transpose" (semitones) and "detune"
/// (cents) for every note; "base ID" on the first line starts from another tune, whose
/// instruments, drums and phrases this one may then redefine. Blocks follow, each running to
/// the next: "instrument NAME" and "drum NAME" with voice settings, "phrase NAME" and
/// "track INSTRUMENT" (or "track drums") with the words of <see cref="TrackReader"/>. Every
/// track must last the whole loop.
/// </summary>
public sealed class TuneParser
{
    private const string DrumsTrack = "drums";
    private const int MaximumBaseDepth = 8;

    private readonly Func<string, (string File, string Text)?> findBase;
    private readonly Dictionary<string, TuneBlock> instruments = [];
    private readonly Dictionary<string, TuneBlock> drums = [];
    private readonly Dictionary<string, TuneBlock> phrases = [];
    private readonly List<TuneBlock> tracks = [];
    private float? tempo;
    private int? bars;
    private int meter = 4;
    private float peak = SoundEffectDescription.DefaultPeakDecibels;
    private float transpose;
    private float detune;

    private TuneParser(Func<string, (string File, string Text)?> findBase) => this.findBase = findBase;

    /// <summary>Reads one tune; <paramref name="findBase"/> gives the file name and text of a tune by id, or null when there is none.</summary>
    public static Tune Parse(string file, string text, Func<string, (string File, string Text)?>? findBase = null)
    {
        var parser = new TuneParser(findBase ?? (_ => null));
        var first = parser.Read(file, text, 0) ?? throw new SoundFormatException(file, 1, "the description is empty");
        return parser.Build(first);
    }

    private DescriptionLine? Read(string file, string text, int depth)
    {
        DescriptionLine? first = null;
        TuneBlock? block = null;
        var definedHere = new Dictionary<(string, string), DescriptionLine>();
        foreach (var line in DescriptionLine.Split(file, text))
        {
            if (line.Keyword == "base")
            {
                ReadBase(line, first is null, depth);
            }
            else if (TuneBlock.IsBlockKeyword(line.Keyword))
            {
                block = Open(new TuneBlock(line), definedHere);
            }
            else if (block is not null)
            {
                block.Accept(line);
            }
            else
            {
                ReadHeading(line);
            }
            first ??= line;
        }
        return first;
    }

    private void ReadBase(DescriptionLine line, bool isFirst, int depth)
    {
        line.ExpectValues(1, 1);
        if (!isFirst)
        {
            throw line.Error("'base' must be the first line");
        }
        if (depth >= MaximumBaseDepth)
        {
            throw line.Error("tunes build on each other too deeply (is one its own base?)");
        }
        var (file, text) = findBase(line.Words[1]) ?? throw line.Error($"no tune '{line.Words[1]}' to build on");
        Read(file, text, depth + 1);
    }

    private void ReadHeading(DescriptionLine line)
    {
        line.ExpectValues(1, 1);
        switch (line.Keyword)
        {
            case "tempo": tempo = line.Number(1, 20f, 400f); break;
            case "bars": bars = line.WholeNumber(1, 1, 512); break;
            case "meter": meter = line.WholeNumber(1, 1, 16); break;
            case "peak": peak = line.Number(1, -60f, 0f); break;
            case "transpose": transpose = line.Number(1, -24f, 24f); break;
            case "detune": detune = line.Number(1, -100f, 100f); break;
            default: throw line.Error($"unknown setting '{line.Keyword}'");
        }
    }

    // A name defined twice in one file is a slip; a tune built on a base redefines on purpose.
    private TuneBlock Open(TuneBlock block, Dictionary<(string, string), DescriptionLine> definedHere)
    {
        var name = block.Name;
        if (name == TrackReader.Rest || name.StartsWith('@') || name.Contains('+', StringComparison.Ordinal) || TuneBlock.IsBlockKeyword(name))
        {
            throw block.Header.Error($"'{name}' cannot be a name");
        }
        if (block.Kind == TuneBlock.Track)
        {
            tracks.Add(block);
            return block;
        }
        if (definedHere.TryGetValue((block.Kind, name), out var earlier))
        {
            throw block.Header.Error($"{block.Kind} '{name}' is already defined on line {earlier.LineNumber}");
        }
        definedHere[(block.Kind, name)] = block.Header;
        var table = block.Kind switch
        {
            TuneBlock.Instrument => instruments,
            TuneBlock.Drum => drums,
            _ => phrases,
        };
        table[name] = block;
        return block;
    }

    private Tune Build(DescriptionLine first)
    {
        var beatsPerMinute = tempo ?? throw first.Error("the tune has no 'tempo'");
        var barCount = bars ?? throw first.Error("the tune has no 'bars'");
        if (tracks.Count == 0)
        {
            throw first.Error("the tune has no tracks");
        }
        var drumSounds = drums.ToDictionary(d => d.Key, d => d.Value.Voices!.Build(d.Value.Header));
        var reader = new TrackReader(phrases, drumSounds, transpose + (detune / 100.0));
        var notes = new List<TuneNote>();
        var loopBeats = barCount * meter;
        foreach (var track in tracks)
        {
            var (instrument, gate) = InstrumentOf(track);
            var beats = reader.Read(track, instrument, gate, notes);
            if (Math.Abs(beats - loopBeats) > 1e-6)
            {
                throw track.Header.Error($"track '{track.Name}' lasts {beats:0.###} beats; the tune lasts {loopBeats} ({barCount} bars of {meter})");
            }
        }
        return new Tune(beatsPerMinute, meter, barCount, peak, notes);
    }

    private (Sound? Instrument, float Gate) InstrumentOf(TuneBlock track)
    {
        if (track.Name == DrumsTrack)
        {
            return (null, 1f);
        }
        var block = instruments.GetValueOrDefault(track.Name) ?? throw track.Header.Error($"no instrument named '{track.Name}'");
        return (block.Voices!.Build(block.Header), block.Gate);
    }
}
