using System.Globalization;
using Marrowlane.Content.Audio;

namespace Marrowlane.Tests.Sound;

/// <summary>
/// Square, pulse and saw notes up to 4 kHz put nothing but their own harmonics into the spectrum:
/// whatever lies between the harmonics, where folded-back overtones land, is 60 dB or more below
/// the fundamental.
/// </summary>
public sealed class BandLimitedVoiceTests
{
    private const int Rate = 48_000;
    private const int Stretch = 16_384;

    // Bins either side of a harmonic that its window's main lobe covers, with a margin.
    private const int LobeReach = 8;

    [Theory]
    [InlineData("square", 0.5, 3990.0)]
    [InlineData("square", 0.5, 3520.0)]
    [InlineData("square", 0.5, 2637.02)]
    [InlineData("square", 0.5, 1318.51)]
    [InlineData("square", 0.5, 440.0)]
    [InlineData("square", 0.25, 3951.07)]
    [InlineData("square", 0.25, 1760.0)]
    [InlineData("square", 0.1, 3135.96)]
    [InlineData("saw", 0.5, 3990.0)]
    [InlineData("saw", 0.5, 3520.0)]
    [InlineData("saw", 0.5, 2093.0)]
    [InlineData("saw", 0.5, 220.0)]
    public void Alias_products_lie_60_dB_or_more_below_the_fundamental(string wave, double duty, double frequency)
    {
        var spectrum = Steady(wave, duty, frequency);
        var fundamental = spectrum.PeakNear(frequency, LobeReach);

        var (worst, at) = Between(spectrum, frequency);

        Assert.True(worst <= fundamental - 60.0,
            $"{wave} at {frequency} Hz: {fundamental - worst:F1} dB between fundamental and the product at {at:F0} Hz");
    }

    [Theory]
    [InlineData("square", 0.5, 3520.0, new[] { 1, 3, 5 })]
    [InlineData("square", 0.25, 880.0, new[] { 1, 2, 3, 5, 6, 7, 9, 10, 11 })]
    [InlineData("saw", 0.5, 1760.0, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13 })]
    public void Harmonics_below_the_limit_keep_their_textbook_levels(string wave, double duty, double frequency, int[] harmonics)
    {
        var spectrum = Steady(wave, duty, frequency);
        var fundamental = spectrum.PeakNear(frequency, LobeReach);

        foreach (var k in harmonics)
        {
            // A pulse's k-th harmonic is |sin(πkd)| / k of its first's; a saw's is 1 / k.
            var expected = wave == "saw" ? 1.0 / k : Math.Abs(Math.Sin(Math.PI * k * duty) / Math.Sin(Math.PI * duty)) / k;
            Assert.InRange(spectrum.PeakNear(k * frequency, LobeReach) - fundamental, (20 * Math.Log10(expected)) - 1.5, (20 * Math.Log10(expected)) + 0.5);
        }
    }

    /// <summary>A held note's spectrum, taken well after its attack.</summary>
    private static Spectrum Steady(string wave, double duty, double frequency)
    {
        var text = string.Create(CultureInfo.InvariantCulture, $"wave {wave}\nduty {duty}\npitch {frequency}\nenvelope 0.005 0 1 0.005\nhold 0.6");
        var samples = SoundEffectDescription.Parse("test.sound", text).Render();
        return new Spectrum(samples.AsSpan(Rate / 10, Stretch), Rate);
    }

    /// <summary>The loudest bin that is neither near a harmonic below the Nyquist limit nor near 0 Hz.</summary>
    private static (double Level, double Frequency) Between(Spectrum spectrum, double frequency)
    {
        var worst = (Level: double.NegativeInfinity, Frequency: 0.0);
        for (var bin = LobeReach + 1; bin < spectrum.Count; bin++)
        {
            var hz = bin * spectrum.BinWidth;
            var nearest = Math.Round(hz / frequency) * frequency;
            if (nearest > 0 && nearest < Rate / 2 && Math.Abs(hz - nearest) <= LobeReach * spectrum.BinWidth)
            {
                continue;
            }
            if (spectrum[bin] > worst.Level)
            {
                worst = (spectrum[bin], hz);
            }
        }
        return worst;
    }
}
