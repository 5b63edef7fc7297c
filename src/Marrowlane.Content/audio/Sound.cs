namespace Marrowlane.Content.Audio;

/// <summary>Layered voices that sound together: a sound effect, a drum, or an instrument playing a note.</summary>
public sealed record Sound(IReadOnlyList<Voice> Voices)
{
    /// <summary>
    /// Synthesises the sound from its start, <see cref="Length"/> samples long. A note gives its
    /// frequency and how long it is held; without one each voice plays its own pitch, held
    /// through its attack, decay and hold.
    /// </summary>
    internal float[] Render(double? noteFrequency = null, double? gate = null)
    {
        var buffer = new float[Length(gate)];
        Render(buffer, noteFrequency, gate);
        return buffer;
    }

    /// <summary>Adds the sound to <paramref name="buffer"/>, silent and <see cref="Length"/> long for the same gate.</summary>
    internal void Render(Span<float> buffer, double? noteFrequency, double? gate)
    {
        foreach (var voice in Start(noteFrequency, gate))
        {
            voice.Add(buffer);
        }
    }

    /// <summary>The sound's voices at their start, in the order they are summed, to be played a stretch at a time.</summary>
    internal VoiceRenderer[] Start(double? noteFrequency, double? gate)
    {
        var voices = new VoiceRenderer[Voices.Count];
        for (var i = 0; i < voices.Length; i++)
        {
            var voice = Voices[i];
            voices[i] = new VoiceRenderer(voice, voice.FrequencyFor(noteFrequency), gate ?? OwnGate(voice), seed: (uint)(i + 1) * 7919u);
        }
        return voices;
    }

    /// <summary>Samples until the last voice falls silent, for a note held <paramref name="gate"/> seconds or, without one, an unpitched hit.</summary>
    internal int Length(double? gate = null) => Voices.Max(v => VoiceRenderer.Length(v, gate ?? OwnGate(v)));

    private static double OwnGate(Voice voice) => voice.Envelope.Attack + voice.Envelope.Decay + voice.Hold;
}
