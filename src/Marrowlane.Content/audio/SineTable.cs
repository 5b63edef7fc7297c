namespace Marrowlane.Content.Audio;

/// <summary>A sine looked up and interpolated from a table: far cheaper per sample than computing it, and clean to about -100 dB.</summary>
internal static class SineTable
{
    private const int Size = 4096;

    private static readonly double[] Table = Build();

    /// <summary>sin(2π·<paramref name="phase"/>) for a phase in [0, 1).</summary>
    public static double Sine(double phase)
    {
        var position = phase * Size;
        var index = (int)position;
        var t = position - index;
        return Table[index] + ((Table[index + 1] - Table[index]) * t);
    }

    private static double[] Build()
    {
        var table = new double[Size + 1];
        for (var i = 0; i <= Size; i++)
        {
            table[i] = Math.Sin(2.0 * Math.PI * i / Size);
        }
        return table;
    }
}
