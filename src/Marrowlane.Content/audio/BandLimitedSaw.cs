using System.Runtime.CompilerServices;

namespace Marrowlane.Content.Audio;

/// <summary>
/// A rising saw built only from the harmonics a note can carry below the Nyquist limit, so
/// that nothing folds back: one additive table for each harmonic count (every count up to
/// <see cref="EveryCountUpTo"/>, then about eight an octave), read with linear interpolation.
/// Square and pulse waves are the difference of two of these saws, a duty apart.
/// </summary>
internal static class BandLimitedSaw
{
    /// <summary>Samples in one period of every table; four or more per period of its top harmonic.</summary>
    private const int TableSize = 2048;

    /// <summary>The fullest table, enough for notes down to about 47 Hz to reach the Nyquist limit.</summary>
    private const int MostHarmonics = TableSize / 4;

    private const int EveryCountUpTo = 32;

    private static readonly Bank Shared = Build();

    /// <summary>The table for a note whose phase advances <paramref name="step"/> a sample: all its harmonics below the Nyquist limit.</summary>
    public static float[] TableFor(double step)
    {
        var bank = Shared;
        return bank.Tables[bank.TableForCount[HarmonicsBelowNyquist(step)]];
    }

    /// <summary>The saw of <paramref name="table"/> (rising from about −1 to 1 over a period, falling at phase 0) at <paramref name="phase"/> in [0, 1).</summary>
    public static double Sample(float[] table, double phase)
    {
        var position = phase * TableSize;
        var index = (int)position;
        var t = position - index;
        return table[index] + ((table[index + 1] - table[index]) * t);
    }

    /// <summary>How many harmonics of a note advancing <paramref name="step"/> a sample lie strictly below half the sample rate.</summary>
    private static int HarmonicsBelowNyquist(double step)
    {
        var limit = 0.5 / Math.Abs(step);
        if (!(limit <= MostHarmonics))
        {
            return MostHarmonics;
        }
        var count = (int)limit;
        return count == limit ? count - 1 : count;
    }

    // The tables are summed up harmonic by harmonic, each kept as its count is reached. Built
    // once, at the first note, so compiled fully optimised from the start.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Bank Build()
    {
        // Every count at first, then a tenth or so more each time: about eight tables an octave.
        var counts = new List<int> { 0 };
        while (counts[^1] < MostHarmonics)
        {
            var last = counts[^1];
            counts.Add(last < EveryCountUpTo ? last + 1 : Math.Min(MostHarmonics, (int)Math.Ceiling(last * 1.09)));
        }

        var sine = new double[TableSize];
        for (var i = 0; i < TableSize; i++)
        {
            sine[i] = Math.Sin(2.0 * Math.PI * i / TableSize);
        }
        var sum = new double[TableSize];
        var tables = new float[counts.Count][];
        var tableForCount = new int[MostHarmonics + 1];
        var harmonic = 0;
        for (var table = 0; table < counts.Count; table++)
        {
            for (; harmonic < counts[table]; harmonic++)
            {
                var k = harmonic + 1;
                var amplitude = -2.0 / (Math.PI * k);
                for (var i = 0; i < TableSize; i++)
                {
                    sum[i] += amplitude * sine[(k * i) & (TableSize - 1)];
                }
            }
            var samples = new float[TableSize + 1];
            for (var i = 0; i < TableSize; i++)
            {
                samples[i] = (float)sum[i];
            }
            samples[TableSize] = samples[0];
            tables[table] = samples;
            var upTo = table + 1 < counts.Count ? counts[table + 1] : MostHarmonics + 1;
            Array.Fill(tableForCount, table, counts[table], upTo - counts[table]);
        }
        return new Bank(tables, tableForCount);
    }

    /// <param name="Tables">One period of the saw for each harmonic count, with the first sample repeated at the end.</param>
    /// <param name="TableForCount">For each count of harmonics a note can carry, the fullest table within it.</param>
    private sealed record Bank(float[][] Tables, int[] TableForCount);
}
