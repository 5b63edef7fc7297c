using System.Runtime.CompilerServices;
using Marrowlane.Platform;

namespace Marrowlane.Content.Audio;

/// <summary>
/// Synthesises one voice into a sample buffer, adding to what is there. Square and saw waves are
/// band-limited (<see cref="BandLimitedSaw"/>) so that high notes do not alias into hiss.
/// </summary>
internal static class VoiceRenderer
{
    public const int SampleRate = SoftwareMixer.SampleRate;

    private const double SamplePeriod = 1.0 / SampleRate;

    /// <summary>Samples from the sound's start to the voice's last audible sample, delay included.</summary>
    public static int Length(Voice voice, double gate) =>
        SamplesAt(voice.Delay) + (int)Math.Ceiling(voice.Envelope.Length(gate) * SampleRate);

    /// <summary>Adds the voice, held for <paramref name="gate"/> seconds and starting after its delay, to <paramref name="buffer"/>.</summary>
    // Sounds render once at load, so the loop is compiled fully optimised from its first call.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Mix(Voice voice, double frequency, double gate, Span<float> buffer, uint seed)
    {
        var offset = SamplesAt(voice.Delay);
        var count = Math.Min(buffer.Length - offset, (int)Math.Ceiling(voice.Envelope.Length(gate) * SampleRate));
        var sweepSamples = voice.Sweep != 0f ? SamplesAt(voice.SweepTime) : 0;
        var sweepStep = sweepSamples > 0 ? Math.Pow(2.0, voice.Sweep / 12.0 / sweepSamples) : 1.0;
        var vibrato = voice.VibratoRate > 0f && voice.VibratoDepth > 0f;
        var vibratoStart = SamplesAt(voice.VibratoDelay);
        var vibratoScale = voice.VibratoDepth / 12.0 * Math.Log(2.0);
        var smoothing = voice.LowPass > 0f ? 1.0 - Math.Exp(-2.0 * Math.PI * voice.LowPass / SampleRate) : 1.0;
        var envelope = voice.Envelope;
        var volume = voice.Volume;
        var waveform = voice.Waveform;
        var duty = voice.Duty;
        var noise = new NoiseSource(seed);
        var held = noise.Next();
        double phase = 0.0, sweep = 1.0, filtered = 0.0, lfo = 0.0;
        var lfoStep = voice.VibratoRate / (double)SampleRate;
        for (var i = 0; i < count; i++)
        {
            var step = frequency * sweep / SampleRate;
            if (i < sweepSamples)
            {
                sweep *= sweepStep;
            }
            if (vibrato && i >= vibratoStart)
            {
                step *= Math.Exp(vibratoScale * SineTable.Sine(lfo));
                lfo = Fraction(lfo + lfoStep);
            }
            var sample = waveform switch
            {
                Waveform.Sine => SineTable.Sine(phase),
                Waveform.Square => Square(phase, step, duty),
                Waveform.Triangle => (4.0 * Math.Abs(Fraction(phase + 0.75) - 0.5)) - 1.0,
                Waveform.Saw => BandLimitedSaw.Sample(BandLimitedSaw.TableFor(step), phase),
                _ => held,
            };
            phase += step;
            if (phase >= 1.0 || step == 0.0)
            {
                phase = Fraction(phase);
                held = noise.Next();
            }
            filtered += smoothing * (sample - filtered);
            buffer[offset + i] += (float)(filtered * envelope.Level(i * SamplePeriod, gate) * volume);
        }
    }

    private static int SamplesAt(float seconds) => (int)Math.Round(seconds * (double)SampleRate);

    private static double Fraction(double value) => value - Math.Floor(value);

    // The saw a duty behind less the saw itself: high for the duty, low after, around zero like the others.
    private static double Square(double phase, double step, float duty)
    {
        var saw = BandLimitedSaw.TableFor(step);
        return BandLimitedSaw.Sample(saw, Fraction(phase - duty)) - BandLimitedSaw.Sample(saw, phase);
    }
}
