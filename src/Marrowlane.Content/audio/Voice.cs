namespace Marrowlane.Content.Audio;

/// <summary>
/// One oscillator of a sound with its envelope and modulation. Sound effects and drums give it
/// a <see cref="Pitch"/>; instruments leave it unset and take the pitch of each note.
/// </summary>
public sealed record Voice
{
    public Waveform Waveform { get; init; } = Waveform.Sine;

    /// <summary>Share of each period a square wave spends high, 0.05 to 0.95.</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Frequency in hertz; for noise, how often a new random value is drawn. Null: from the note, or every sample for noise.</summary>
    public float? Pitch { get; init; }

    /// <summary>Shift in semitones from the note or <see cref="Pitch"/>.</summary>
    public float Transpose { get; init; }

    /// <summary>Fine shift in cents, for layered voices that beat against each other.</summary>
    public float Detune { get; init; }

    /// <summary>Glide in semitones over <see cref="SweepTime"/> seconds from the start, held after.</summary>
    public float Sweep { get; init; }

    public float SweepTime { get; init; }

    public float VibratoRate { get; init; }

    /// <summary>Vibrato swing in semitones either way.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Seconds before the vibrato sets in.</summary>
    public float VibratoDelay { get; init; }

    public Envelope Envelope { get; init; } = Envelope.Default;

    /// <summary>Seconds a sound effect's voice is held at its sustain level; notes hold for their length.</summary>
    public float Hold { get; init; }

    /// <summary>Cutoff of a one-pole low-pass in hertz; 0 leaves the tone open.</summary>
    public float LowPass { get; init; }

    /// <summary>Loudness of this voice in the sound, 0 to 1.</summary>
    public float Volume { get; init; } = 1f;

    /// <summary>Seconds after the sound's start at which this voice begins.</summary>
    public float Delay { get; init; }

    /// <summary>The voice's frequency in hertz for a note of <paramref name="noteFrequency"/> (null for a sound effect); 0 for noise drawn every sample.</summary>
    public double FrequencyFor(double? noteFrequency)
    {
        var root = noteFrequency ?? Pitch ?? 0.0;
        return root * Math.Pow(2.0, (Transpose / 12.0) + (Detune / 1200.0));
    }
}
