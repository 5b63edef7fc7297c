using System.Globalization;

namespace Marrowlane.Content.Art;

/// <summary>
/// The pixel font's letters as the game ships them (data/font/pixel-font.txt): every letter the
/// same number of rows high, each row a string of '#' (ink) and '.' (bare), as wide as the letter.
/// Both painters draw these letters and the tests measure them, so no window is needed to know how
/// wide a label is.
/// </summary>
public sealed class FontSheet
{
    public const string File = "font/pixel-font.txt";

    private static readonly Lazy<FontSheet> Shipped = new(() => Parse(File, DataResources.ReadText("Font", "pixel font", File)));

    private FontSheet(int height, IReadOnlyDictionary<int, string[]> letters)
    {
        Height = height;
        Letters = letters;
    }

    /// <summary>The shipped font.</summary>
    public static FontSheet Default => Shipped.Value;

    /// <summary>The letters' height in font pixels.</summary>
    public int Height { get; }

    /// <summary>Each letter's rows, top first, by code point.</summary>
    public IReadOnlyDictionary<int, string[]> Letters { get; }

    /// <summary>Reads a font sheet; a fault names the file and line.</summary>
    public static FontSheet Parse(string file, string text)
    {
        var lines = TextLines.Split(text);
        int? height = null;
        var letters = new Dictionary<int, string[]>();
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            var fields = line.Split(' ');
            if (fields[0] == "height" && fields.Length == 2 && int.TryParse(fields[1], CultureInfo.InvariantCulture, out var h) && h > 0)
            {
                height = h;
            }
            else if (fields[0] == "letter" && fields.Length == 3 && int.TryParse(fields[1], CultureInfo.InvariantCulture, out var code))
            {
                var rows = height ?? throw new ArtFormatException(file, i + 1, "a letter before the font's height");
                if (i + rows >= lines.Length)
                {
                    throw new ArtFormatException(file, i + 1, $"letter {code} has fewer than {rows} rows");
                }
                var glyph = lines[(i + 1)..(i + 1 + rows)].Select(r => r.TrimEnd()).ToArray();
                if (glyph.Any(r => r.Length != glyph[0].Length || r.Length == 0 || r.Any(c => c is not ('#' or '.'))))
                {
                    throw new ArtFormatException(file, i + 2, $"letter {code}'s rows must be equally wide and only '#' or '.'");
                }
                if (!letters.TryAdd(code, glyph))
                {
                    throw new ArtFormatException(file, i + 1, $"letter {code} is there twice");
                }
                i += rows;
            }
            else
            {
                throw new ArtFormatException(file, i + 1, $"'{line}' is neither 'height N' nor 'letter CODE CHARACTER'");
            }
        }
        if (height is null || !letters.ContainsKey('?'))
        {
            throw new ArtFormatException(file, lines.Length, "the font needs its height and a '?' for letters it lacks");
        }
        return new FontSheet(height.Value, letters);
    }
}
