namespace Marrowlane.Content.Audio;

/// <summary>
/// Collects the voices of one sound as its lines are read: "voice" starts a new layer, voice
/// settings apply to the latest one (the first setting starts the first layer on its own).
/// </summary>
internal sealed class VoiceStack
{
    private readonly List<(Voice Voice, DescriptionLine Start)> voices = [];
    private readonly bool pitchFromNotes;

    /// <param name="pitchFromNotes">True for an instrument: notes give the pitch and a "pitch" line is an error.</param>
    public VoiceStack(bool pitchFromNotes) => this.pitchFromNotes = pitchFromNotes;

    /// <summary>Takes the line if it belongs to the voices; false otherwise.</summary>
    public bool Accept(DescriptionLine line)
    {
        if (line.Keyword == "voice")
        {
            line.ExpectValues(0, 0);
            voices.Add((new Voice(), line));
            return true;
        }
        var voice = voices.Count > 0 ? voices[^1].Voice : new Voice();
        if (!VoiceSettings.TryApply(line, ref voice))
        {
            return false;
        }
        if (pitchFromNotes && line.Keyword == "pitch")
        {
            throw line.Error("an instrument takes its pitch from the notes; use 'transpose' to shift a voice");
        }
        if (voices.Count == 0)
        {
            voices.Add((voice, line));
        }
        else
        {
            voices[^1] = (voice, voices[^1].Start);
        }
        return true;
    }

    /// <summary>The finished sound; <paramref name="owner"/> is blamed when it has no voice at all.</summary>
    public Sound Build(DescriptionLine owner)
    {
        if (voices.Count == 0)
        {
            throw owner.Error("a sound needs at least one voice setting, such as 'wave'");
        }
        if (!pitchFromNotes)
        {
            foreach (var (voice, start) in voices)
            {
                if (voice.Pitch is null && voice.Waveform != Waveform.Noise)
                {
                    throw start.Error("this voice has no 'pitch'");
                }
            }
        }
        return new Sound([.. voices.Select(v => v.Voice)]);
    }
}
