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
        for (var i = 0; i < Voices.Count; i++)
        {
            var voice = Voices[i];
            VoiceRenderer.Mix(voice, voice.FrequencyFor(noteFrequency), gate ?? OwnGate(voice), buffer, seed: (uint)(i + 1) * 7919u);
        }
    }

    /// <summary>Samples until the last voice falls silent, for a note held <paramref name="gate"/> seconds or, without one, an unpitched hit.</summary>
    internal int Length(double? gate = null) => Voices.Max(v => VoiceRenderer.Length(v, gate ?? OwnGate(v)));

    private static double OwnGate(Voice voice) => voice.Envelope.Attack + voice.Envelope.Decay + voice.Hold;
}
