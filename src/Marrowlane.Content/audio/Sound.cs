namespace Marrowlane.Content.Audio;

/// <summary>Layered voices that sound together: a sound effect, a drum, or an instrument playing a note.</summary>
public sealed record Sound(IReadOnlyList<Voice> Voices)
{
    /// <summary>
    /// Adds the sound to <paramref name="buffer"/> from <paramref name="start"/>. A note gives
    /// its frequency and how long it is held; without one each voice plays its own pitch,
    /// held through its attack, decay and hold.
    /// </summary>
    internal void Mix(float[] buffer, int start, bool wrap, uint seed, double? noteFrequency = null, double? gate = null)
    {
        for (var i = 0; i < Voices.Count; i++)
        {
            var voice = Voices[i];
            var frequency = voice.FrequencyFor(noteFrequency);
            VoiceRenderer.Mix(voice, frequency, gate ?? OwnGate(voice), buffer, start, wrap, seed + ((uint)i * 7919u));
        }
    }

    /// <summary>Samples until the last voice of an unpitched hit falls silent.</summary>
    internal int Length() => Voices.Max(v => VoiceRenderer.Length(v, OwnGate(v)));

    private static double OwnGate(Voice voice) => voice.Envelope.Attack + voice.Envelope.Decay + voice.Hold;
}
