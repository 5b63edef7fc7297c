namespace Marrowlane.Content.Audio;

/// <summary>
/// One named block of a tune description and the lines under it: an instrument or drum (voice
/// settings; instruments also "gate"), or a phrase or track (words of notes and lengths).
/// </summary>
internal sealed class TuneBlock
{
    public const string Instrument = "instrument";
    public const string Drum = "drum";
    public const string Phrase = "phrase";
    public const string Track = "track";

    public const float DefaultGate = 0.9f;

    private readonly List<(string Word, DescriptionLine Line)> words = [];

    public TuneBlock(DescriptionLine header)
    {
        header.ExpectValues(1, 1);
        Kind = header.Keyword;
        Name = header.Words[1];
        Header = header;
        if (Kind is Instrument or Drum)
        {
            Voices = new VoiceStack(pitchFromNotes: Kind == Instrument);
        }
    }

    public static bool IsBlockKeyword(string word) => word is Instrument or Drum or Phrase or Track;

    public string Kind { get; }

    public string Name { get; }

    public DescriptionLine Header { get; }

    /// <summary>The voices of an instrument or drum; null for phrases and tracks.</summary>
    public VoiceStack? Voices { get; }

    /// <summary>Share of each note's length an instrument holds it before the release.</summary>
    public float Gate { get; private set; } = DefaultGate;

    /// <summary>The words of a phrase or track, each with its line.</summary>
    public IReadOnlyList<(string Word, DescriptionLine Line)> Words => words;

    public void Accept(DescriptionLine line)
    {
        if (Voices is null)
        {
            words.AddRange(line.Words.Select(w => (w, line)));
        }
        else if (Kind == Instrument && line.Keyword == "gate")
        {
            line.ExpectValues(1, 1);
            Gate = line.Number(1, 0.05f, 1f);
        }
        else if (!Voices.Accept(line))
        {
            throw line.Error($"unknown setting '{line.Keyword}' in {Kind} '{Name}'");
        }
    }
}
