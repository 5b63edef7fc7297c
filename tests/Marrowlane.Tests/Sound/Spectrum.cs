using System.Numerics;

namespace Marrowlane.Tests.Sound;

/// <summary>
/// Levels in dB over the frequency bins of a Blackman-Harris-windowed stretch of samples, whose
/// side lobes (about -92 dB) sit below anything a test here needs to see.
/// </summary>
internal sealed class Spectrum
{
    private readonly double[] decibels;

    /// <summary>The spectrum of <paramref name="samples"/>, whose length must be a power of two.</summary>
    public Spectrum(ReadOnlySpan<float> samples, int sampleRate)
    {
        var n = samples.Length;
        if (!BitOperations.IsPow2(n))
        {
            throw new ArgumentException("The stretch must be a power of two long.", nameof(samples));
        }
        var bins = new Complex[n];
        for (var i = 0; i < n; i++)
        {
            var a = 2.0 * Math.PI * i / n;
            var window = 0.35875 - (0.48829 * Math.Cos(a)) + (0.14128 * Math.Cos(2 * a)) - (0.01168 * Math.Cos(3 * a));
            bins[i] = samples[i] * window;
        }
        Transform(bins);
        decibels = [.. bins.Take((n / 2) + 1).Select(b => 20.0 * Math.Log10(b.Magnitude + 1e-30))];
        BinWidth = (double)sampleRate / n;
    }

    public double BinWidth { get; }

    public int Count => decibels.Length;

    public double this[int bin] => decibels[bin];

    /// <summary>The highest level within <paramref name="reach"/> bins of <paramref name="frequency"/>.</summary>
    public double PeakNear(double frequency, int reach)
    {
        var centre = (int)Math.Round(frequency / BinWidth);
        var peak = double.NegativeInfinity;
        for (var bin = Math.Max(0, centre - reach); bin <= Math.Min(Count - 1, centre + reach); bin++)
        {
            peak = Math.Max(peak, decibels[bin]);
        }
        return peak;
    }

    // Iterative radix-2 Cooley-Tukey, in place.
    private static void Transform(Complex[] data)
    {
        var n = data.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }
            j ^= bit;
            if (i < j)
            {
                (data[i], data[j]) = (data[j], data[i]);
            }
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1.0, -2.0 * Math.PI / length);
            for (var start = 0; start < n; start += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var even = data[start + k];
                    var odd = data[start + k + (length / 2)] * w;
                    data[start + k] = even + odd;
                    data[start + k + (length / 2)] = even - odd;
                    w *= turn;
                }
            }
        }
    }
}
