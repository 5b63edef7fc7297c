namespace Marrowlane.Tools.ContactSheet;

/// <summary>A 3x5 pixel font for labels: lower-case letters, digits and a few marks.</summary>
internal static class TinyFont
{
    public const int Width = 3;
    public const int Height = 5;

    private const string Chars = "abcdefghijklmnopqrstuvwxyz0123456789.-_";

    // Each glyph: five rows of three bits, top row first.
    private static readonly string[] Glyphs =
    [
        "010101111101101", "110101110101110", "011100100100011", "110101101101110", "111100110100111",
        "111100110100100", "011100101101011", "101101111101101", "111010010010111", "001001001101010",
        "101101110101101", "100100100100111", "101111111101101", "110101101101101", "010101101101010",
        "110101110100100", "010101101110011", "110101110101101", "011100010001110", "111010010010010",
        "101101101101111", "101101101101010", "101101111111101", "101101010101101", "101101010010010",
        "111001010100111", "111101101101111", "010110010010111", "110001010100111", "110001010001110",
        "101101111001001", "111100110001110", "011100110101010", "111001010010010", "010101010101010",
        "010101011001110", "000000000000010", "000000111000000", "000000000000111",
    ];

    /// <summary>True where the glyph of <paramref name="c"/> has ink; unknown characters are blank.</summary>
    public static bool Ink(char c, int x, int y)
    {
        var index = Chars.IndexOf(char.ToLowerInvariant(c), StringComparison.Ordinal);
        return index >= 0 && Glyphs[index][(y * Width) + x] == '1';
    }
}
