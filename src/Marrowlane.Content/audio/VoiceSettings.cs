/*
 * Applies one parsed settings line to a voice. TryApply chooses the case by keyword, checks how
 * many values the line has, reads them within that setting's bounds and puts a changed copy of the
 * voice in the caller's variable. ParseWaveform and ParsePitch read the two settings whose value
 * may be a word. VoiceStack.Accept relies on the false result to tell that a line belongs to
 * something else.
 */
namespace Marrowlane.Content.Audio;

/// <summary>The settings lines that shape a voice, shared by sound effects, drums and instruments.</summary>
internal static class VoiceSettings
{
    /// <summary>Applies the line to <paramref name="voice"/>; false when the keyword is no voice setting.</summary>
    public static bool TryApply(DescriptionLine line, ref Voice voice)
    {
        // The caller's voice is assigned only after every value has been read, so an error thrown
        // on the way leaves it as it was.
        switch (line.Keyword)
        {
            case "wave":
                line.ExpectValues(1, 1);
                voice = voice with { Waveform = ParseWaveform(line) };
                return true;
            case "duty":
                // At a duty of 0 or 1 the square wave in VoiceRenderer would be a saw less itself,
                // which is silence; these bounds stay clear of both ends.
                line.ExpectValues(1, 1);
                voice = voice with { Duty = line.Number(1, 0.05f, 0.95f) };
                return true;
            case "pitch":
                line.ExpectValues(1, 1);
                voice = voice with { Pitch = ParsePitch(line) };
                return true;
            case "transpose":
                line.ExpectValues(1, 1);
                voice = voice with { Transpose = line.Number(1, -48f, 48f) };
                return true;
            case "detune":
                line.ExpectValues(1, 1);
                voice = voice with { Detune = line.Number(1, -100f, 100f) };
                return true;
            case "sweep":
                // Semitones, then seconds: "sweep -12 0.5" slides down to half the frequency over
                // half a second, and the voice stays there afterwards.
                line.ExpectValues(2, 2);
                voice = voice with { Sweep = line.Number(1, -96f, 96f), SweepTime = line.Number(2, 0.001f, 30f) };
                return true;
            case "vibrato":
                // The third value may be left out, which starts the vibrato at once. A rate or
                // depth of 0 turns it off in VoiceRenderer.Mix.
                line.ExpectValues(2, 3);
                voice = voice with { VibratoRate = line.Number(1, 0f, 60f), VibratoDepth = line.Number(2, 0f, 24f), VibratoDelay = line.NumberOr(3, 0f, 30f, 0f) };
                return true;
            case "envelope":
                line.ExpectValues(4, 4);
                voice = voice with { Envelope = new Envelope(line.Number(1, 0f, 30f), line.Number(2, 0f, 30f), line.Number(3, 0f, 1f), line.Number(4, 0f, 30f)) };
                return true;
            case "hold":
                line.ExpectValues(1, 1);
                voice = voice with { Hold = line.Number(1, 0f, 30f) };
                return true;
            case "lowpass":
                // A value within these bounds turns the filter on, since VoiceRenderer.Mix filters
                // whenever LowPass is above zero.
                line.ExpectValues(1, 1);
                voice = voice with { LowPass = line.Number(1, 20f, 20_000f) };
                return true;
            case "volume":
                line.ExpectValues(1, 1);
                voice = voice with { Volume = line.Number(1, 0f, 1f) };
                return true;
            case "delay":
                line.ExpectValues(1, 1);
                voice = voice with { Delay = line.Number(1, 0f, 30f) };
                return true;
            // Nothing has been checked or changed here, so VoiceStack.Accept can refuse the line
            // without starting a layer.
            default:
                return false;
        }
    }

    /// <summary>
    /// Words[1] is the first value, and TryApply has already checked that it is there. The match is
    /// case-sensitive.
    /// </summary>
    private static Waveform ParseWaveform(DescriptionLine line) => line.Words[1] switch
    {
        "sine" => Waveform.Sine,
        "square" => Waveform.Square,
        "triangle" => Waveform.Triangle,
        "saw" => Waveform.Saw,
        "noise" => Waveform.Noise,
        var other => throw line.Error($"unknown wave '{other}' (sine, square, triangle, saw or noise)"),
    };

    // A pitch is a note name or a frequency in hertz.
    private static float ParsePitch(DescriptionLine line) =>
        Pitches.TryParseNote(line.Words[1], out var key) ? (float)Pitches.Frequency(key) : line.Number(1, 1f, 20_000f);
}
