namespace Marrowlane.Content.Audio;

/// <summary>
/// Loudness over a note's life: a linear rise over <see cref="Attack"/>, a fall to
/// <see cref="Sustain"/> over <see cref="Decay"/>, held while the note is down, and a linear
/// fade over <see cref="Release"/> from wherever it stood when the note was let go. Times are
/// seconds. Rises and fades are never shorter than <see cref="MinimumRamp"/>, so that no sound
/// starts or stops with a click.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>The shortest rise or fade, about fifty samples.</summary>
    public const float MinimumRamp = 0.001f;

    /// <summary>An organ-like shape: quick in, full while held, quick out.</summary>
    public static Envelope Default => new(0.005f, 0f, 1f, 0.02f);

    private float Rise => Math.Max(Attack, MinimumRamp);

    private float Fade => Math.Max(Release, MinimumRamp);

    /// <summary>Seconds until the envelope is silent for good, for a note held <paramref name="gate"/> seconds.</summary>
    public double Length(double gate)
    {
        if (Sustain == 0f && gate >= Rise + Decay)
        {
            return Rise + Decay;
        }
        return gate + Fade;
    }

    /// <summary>The level at <paramref name="time"/> seconds into a note held <paramref name="gate"/> seconds.</summary>
    public float Level(double time, double gate)
    {
        if (time < gate)
        {
            return Held(time);
        }
        var sinceRelease = time - gate;
        return sinceRelease >= Fade ? 0f : (float)(Held(gate) * (1.0 - (sinceRelease / Fade)));
    }

    private float Held(double time)
    {
        if (time < Rise)
        {
            return (float)(time / Rise);
        }
        time -= Rise;
        return time < Decay ? (float)(1.0 - ((1.0 - Sustain) * time / Decay)) : Sustain;
    }
}
