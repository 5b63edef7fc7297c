using Marrowlane.Platform;

namespace Marrowlane.Content.Audio;

/// <summary>
/// Synthesises one voice into a sample buffer, adding to what is there. Square and saw waves are
/// smoothed at their jumps (polyBLEP) so that high notes do not alias into hiss.
/// </summary>
internal static class VoiceRenderer
{
    public const int SampleRate = SoftwareMixer.SampleRate;

    /// <summary>Samples from the sound's start to the voice's last audible sample, delay included.</summary>
    public static int Length(Voice voice, double gate) =>
        SamplesAt(voice.Delay) + (int)Math.Ceiling(voice.Envelope.Length(gate) * SampleRate);

    /// <summary>
    /// Adds the voice, held for <paramref name="gate"/> seconds, to <paramref name="buffer"/> from
    /// sample <paramref name="start"/> on. With <paramref name="wrap"/> whatever runs past the end
    /// continues at the buffer's start, as a looping tune needs; without it the tail is cut.
    /// </summary>
    public static void Mix(Voice voice, double frequency, double gate, float[] buffer, int start, bool wrap, uint seed, float gain = 1f)
    {
        var length = buffer.Length;
        var offset = start + SamplesAt(voice.Delay);
        var count = (int)Math.Ceiling(voice.Envelope.Length(gate) * SampleRate);
        var sweepSamples = voice.Sweep != 0f ? SamplesAt(voice.SweepTime) : 0;
        var sweepStep = sweepSamples > 0 ? Math.Pow(2.0, voice.Sweep / 12.0 / sweepSamples) : 1.0;
        var vibratoSemitones = voice.VibratoRate > 0f ? voice.VibratoDepth / 12.0 : 0.0;
        var smoothing = voice.LowPass > 0f ? 1.0 - Math.Exp(-2.0 * Math.PI * voice.LowPass / SampleRate) : 1.0;
        var noise = new NoiseSource(seed);
        var held = noise.Next();
        var loudness = voice.Volume * gain;
        double phase = 0.0, sweep = 1.0, filtered = 0.0;
        for (var i = 0; i < count; i++)
        {
            var index = offset + i;
            if (index >= length)
            {
                if (!wrap)
                {
                    return;
                }
                index %= length;
            }
            var time = i / (double)SampleRate;
            var step = frequency * sweep / SampleRate;
            if (i < sweepSamples)
            {
                sweep *= sweepStep;
            }
            if (vibratoSemitones != 0.0 && time >= voice.VibratoDelay)
            {
                step *= Math.Pow(2.0, vibratoSemitones * Math.Sin(2.0 * Math.PI * voice.VibratoRate * (time - voice.VibratoDelay)));
            }
            var sample = voice.Waveform switch
            {
                Waveform.Sine => Math.Sin(2.0 * Math.PI * phase),
                Waveform.Square => Square(phase, step, voice.Duty),
                Waveform.Triangle => (4.0 * Math.Abs(Fraction(phase + 0.75) - 0.5)) - 1.0,
                Waveform.Saw => (2.0 * phase) - 1.0 - PolyBlep(phase, step),
                _ => held,
            };
            phase += step;
            if (phase >= 1.0 || step == 0.0)
            {
                phase = Fraction(phase);
                held = noise.Next();
            }
            filtered += smoothing * (sample - filtered);
            buffer[index] += (float)(filtered * voice.Envelope.Level(time, gate) * loudness);
        }
    }

    private static int SamplesAt(float seconds) => (int)Math.Round(seconds * (double)SampleRate);

    private static double Fraction(double value) => value - Math.Floor(value);

    // The duty's DC offset is taken out so that narrow pulses sit around zero like the others.
    private static double Square(double phase, double step, float duty)
    {
        var value = phase < duty ? 1.0 : -1.0;
        value += PolyBlep(phase, step) - PolyBlep(Fraction(phase - duty), step);
        return value - ((2.0 * duty) - 1.0);
    }

    /// <summary>The correction that rounds off a unit jump at phase 0, for a phase advancing <paramref name="step"/> a sample.</summary>
    private static double PolyBlep(double phase, double step)
    {
        if (step <= 0.0)
        {
            return 0.0;
        }
        if (phase < step)
        {
            var t = phase / step;
            return t + t - (t * t) - 1.0;
        }
        if (phase > 1.0 - step)
        {
            var t = (phase - 1.0) / step;
            return (t * t) + t + t + 1.0;
        }
        return 0.0;
    }
}
