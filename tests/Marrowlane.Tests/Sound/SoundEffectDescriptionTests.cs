/*
 * Feeds short descriptions to SoundEffectDescription.Parse and inspects either the failure it
 * reports or the samples Render returns. The rendered sounds are judged by measurements such as
 * length, peak, zero crossings and roughness, so the tests do not depend on exact sample values
 * throughout.
 */
using Marrowlane.Content.Audio;

namespace Marrowlane.Tests.Sound;

public sealed class SoundEffectDescriptionTests
{
    private const int Rate = 48_000;

    private static float[] Render(string text) => SoundEffectDescription.Parse("test.sound", text).Render();

    /// <summary>
    /// Counts sign changes, with zero taken as positive. A plain wave crosses twice a period, so
    /// the count over a stretch gives its pitch.
    /// </summary>
    private static int ZeroCrossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if ((samples[i - 1] < 0f) != (samples[i] < 0f))
            {
                count++;
            }
        }
        return count;
    }

    [Theory]
    [InlineData("wave sine\npitch 440\nloudness 3", 3, "unknown setting 'loudness'")]
    [InlineData("wave sine\n\n# a comment\npitch high", 4, "'pitch' needs a number, found 'high'")]
    [InlineData("wave sine\npitch 440\nduty 1.5", 3, "'duty' must lie between 0.05 and 0.95")]
    [InlineData("wave sawtooth", 1, "unknown wave 'sawtooth'")]
    [InlineData("wave sine\npitch 440\nenvelope 0.1 0.1 0.5", 3, "'envelope' takes 4 values, found 3")]
    [InlineData("wave sine\npitch 440\nvoice\nwave square", 3, "this voice has no 'pitch'")]
    [InlineData("peak -3", 1, "a sound needs at least one voice setting")]
    [InlineData("  # only a comment\n", 1, "the description is empty")]
    [InlineData("wave sine\npitch H4", 2, "'pitch' needs a number, found 'H4'")]
    public void A_malformed_description_names_the_file_and_the_line(string text, int line, string problem)
    {
        var failure = Assert.Throws<SoundFormatException>(() => SoundEffectDescription.Parse("effects/bad.sound", text));

        Assert.Equal(("effects/bad.sound", line), (failure.File, failure.Line));
        Assert.StartsWith($"effects/bad.sound, line {line}: {problem}", failure.Message);
    }

    /// <summary>
    /// The stages add up to 0.01 + 0.02 + 0.1 + 0.05 = 0.18 s. A peak of -6 dB is 10^(-6/20) =
    /// 0.5012 of full scale.
    /// </summary>
    [Fact]
    public void A_voice_lasts_its_attack_decay_hold_and_release_and_is_brought_to_its_peak()
    {
        var samples = Render("""
            peak -6
            wave sine
            pitch A4
            envelope 0.01 0.02 0.5 0.05
            hold 0.1
            """);

        Assert.Equal((int)Math.Ceiling(0.18 * Rate), samples.Length);
        Assert.Equal(0.5012f, samples.Max(Math.Abs), 3);
        Assert.Equal(0f, samples[0]);
        Assert.InRange(Math.Abs(samples[^1]), 0f, 0.001f);
        // Held at half the attack's height through the hold.
        var attackPeak = samples.AsSpan(0, 2 * 480).ToArray().Max(Math.Abs);
        // Attack and decay end at 0.03 s, which is sample 1440, and the hold fills the next 4800
        // samples. The stretch above covers the top of the attack at sample 480.
        var held = samples.AsSpan(1440, 4800).ToArray().Max(Math.Abs);
        Assert.Equal(0.5, held / attackPeak, 1);
    }

    [Fact]
    public void Pitch_sweep_and_layer_delay_shape_the_sound()
    {
        var samples = Render("""
            wave square
            pitch 440
            sweep 12 0.2
            envelope 0 0 1 0
            hold 0.4
            voice
            wave sine
            pitch 1000
            delay 0.5
            envelope 0 0.05 0 0
            """);

        // Gliding up by equal ratios, the first 0.1 s holds 440·0.2·(√2 - 1)/ln 2 = 52.6 periods;
        // after the glide it stays an octave up, 880 periods a second.
        Assert.InRange(ZeroCrossings(samples.AsSpan(0, Rate / 10)), 103, 108);
        // 880 periods a second over 0.1 s cross zero 176 times.
        Assert.InRange(ZeroCrossings(samples.AsSpan(Rate * 3 / 10, Rate / 10)), 174, 178);
        // Silence between the first voice's end and the delayed second voice.
        Assert.All(samples.AsSpan((int)(0.402 * Rate), (int)(0.097 * Rate)).ToArray(), s => Assert.Equal(0f, s));
        // The second voice decays within 0.05 s, so it is looked for in the first 10 ms after its
        // delay.
        Assert.True(samples.AsSpan((int)(0.5 * Rate), Rate / 100).ToArray().Max(Math.Abs) > 0.1f);
    }

    [Fact]
    public void A_low_pass_takes_the_edge_off_noise()
    {
        // Roughness is the mean step between neighbouring samples; a low-pass removes the fast
        // changes that make it large.
        static double Roughness(float[] s) => Enumerable.Range(1, s.Length - 1).Average(i => Math.Abs(s[i] - s[i - 1]));
        // The closing newline lets a further setting be appended as a line of its own.
        const string Noise = "wave noise\nenvelope 0 0 1 0\nhold 0.2\n";

        Assert.True(Roughness(Render(Noise + "lowpass 400")) < Roughness(Render(Noise)) / 5);
    }
}
