using System.Runtime.CompilerServices;
using Marrowlane.Platform;

namespace Marrowlane.Content.Audio;

/// <summary>
/// Synthesises one voice of a sound, a stretch at a time, adding to what is in the buffer. Square
/// and saw waves are band-limited (<see cref="BandLimitedSaw"/>) so that high notes do not alias
/// into hiss. The state carries over between stretches, so a sound made in pieces is the same,
/// sample for sample, as one made whole.
/// </summary>
internal sealed class VoiceRenderer
{
    public const int SampleRate = SoftwareMixer.SampleRate;

    private const double SamplePeriod = 1.0 / SampleRate;

    private readonly double frequency;
    private readonly double gate;
    private readonly int offset;
    private readonly int count;
    private readonly int sweepSamples;
    private readonly double sweepStep;
    private readonly bool vibrato;
    private readonly int vibratoStart;
    private readonly double vibratoScale;
    private readonly double smoothing;
    private readonly double lfoStep;
    private readonly Envelope envelope;
    private readonly float volume;
    private readonly Waveform waveform;
    private readonly float duty;
    private NoiseSource noise;
    private double held;
    private double phase;
    private double sweep = 1.0;
    private double filtered;
    private double lfo;
    private int frame;

    /// <param name="voice">The voice.</param>
    /// <param name="frequency">Its frequency in hertz (0 for noise drawn every sample).</param>
    /// <param name="gate">Seconds it is held.</param>
    /// <param name="seed">The seed of its noise.</param>
    public VoiceRenderer(Voice voice, double frequency, double gate, uint seed)
    {
        this.frequency = frequency;
        this.gate = gate;
        offset = SamplesAt(voice.Delay);
        count = (int)Math.Ceiling(voice.Envelope.Length(gate) * SampleRate);
        sweepSamples = voice.Sweep != 0f ? SamplesAt(voice.SweepTime) : 0;
        sweepStep = sweepSamples > 0 ? Math.Pow(2.0, voice.Sweep / 12.0 / sweepSamples) : 1.0;
        vibrato = voice.VibratoRate > 0f && voice.VibratoDepth > 0f;
        vibratoStart = SamplesAt(voice.VibratoDelay);
        vibratoScale = voice.VibratoDepth / 12.0 * Math.Log(2.0);
        smoothing = voice.LowPass > 0f ? 1.0 - Math.Exp(-2.0 * Math.PI * voice.LowPass / SampleRate) : 1.0;
        lfoStep = voice.VibratoRate / (double)SampleRate;
        envelope = voice.Envelope;
        volume = voice.Volume;
        waveform = voice.Waveform;
        duty = voice.Duty;
        noise = new NoiseSource(seed);
        held = noise.Next();
    }

    /// <summary>Samples from the sound's start to the voice's last audible sample, delay included.</summary>
    public static int Length(Voice voice, double gate) =>
        SamplesAt(voice.Delay) + (int)Math.Ceiling(voice.Envelope.Length(gate) * SampleRate);

    /// <summary>Adds the next <paramref name="buffer"/>-length stretch of the sound, counted from its start, to <paramref name="buffer"/>.</summary>
    // Music is synthesised as it plays, so the loop is compiled fully optimised from its first call.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Span<float> buffer)
    {
        var first = Math.Max(frame, offset);
        var end = Math.Min(frame + buffer.Length, offset + count);
        for (var at = first; at < end; at++)
        {
            var i = at - offset;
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
            buffer[at - frame] += (float)(filtered * envelope.Level(i * SamplePeriod, gate) * volume);
        }
        frame += buffer.Length;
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
