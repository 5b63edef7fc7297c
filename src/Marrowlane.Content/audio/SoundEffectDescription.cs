namespace Marrowlane.Content.Audio;

/// <summary>
/// A sound effect read from text: the "peak" line (dB below full scale the rendered effect
/// is brought to; -3 when left out) and the voice lines of <see cref="VoiceSettings"/>.
/// </summary>
public sealed record SoundEffectDescription(Sound Sound, float PeakDecibels)
{
    public const float DefaultPeakDecibels = -3f;

    public static SoundEffectDescription Parse(string file, string text)
    {
        var voices = new VoiceStack(pitchFromNotes: false);
        var peak = DefaultPeakDecibels;
        DescriptionLine? first = null;
        foreach (var line in DescriptionLine.Split(file, text))
        {
            first ??= line;
            if (line.Keyword == "peak")
            {
                line.ExpectValues(1, 1);
                peak = line.Number(1, -60f, 0f);
            }
            else if (!voices.Accept(line))
            {
                throw line.Error($"unknown setting '{line.Keyword}'");
            }
        }
        if (first is null)
        {
            throw new SoundFormatException(file, 1, "the description is empty");
        }
        return new SoundEffectDescription(voices.Build(first), peak);
    }

    /// <summary>The effect's samples at the mixer's rate, brought to its peak.</summary>
    public float[] Render()
    {
        var buffer = Sound.Render();
        Samples.Normalise(buffer, PeakDecibels);
        return buffer;
    }
}
