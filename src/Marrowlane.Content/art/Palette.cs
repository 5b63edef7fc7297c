using Marrowlane.Platform;

namespace Marrowlane.Content.Art;

/// <summary>
/// The game's colours: one character each, '.' for transparent. The file has one colour a line,
/// "c RRGGBB name"; lines starting with '#' are comments.
/// </summary>
public sealed class Palette
{
    /// <summary>The most colours the game's art may use, transparent not counted.</summary>
    public const int MaxColours = 32;

    /// <summary>The character that means a clear pixel.</summary>
    public const char Transparent = '.';

    private readonly Dictionary<char, uint> colours;
    private readonly Dictionary<char, byte> indices = [];

    private Palette(Dictionary<char, uint> colours, IReadOnlyList<char> characters, IReadOnlyList<string> names)
    {
        this.colours = colours;
        Names = names;
        var byIndex = new uint[characters.Count + 1];
        for (var i = 0; i < characters.Count; i++)
        {
            indices[characters[i]] = (byte)(i + 1);
            byIndex[i + 1] = colours[characters[i]];
        }
        Colours = byIndex;
    }

    /// <summary>Colour names in file order.</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>How many colours there are.</summary>
    public int Count => colours.Count;

    /// <summary>True for '.' and every palette character.</summary>
    public bool Knows(char c) => c == Transparent || colours.ContainsKey(c);

    /// <summary>The colour of a character as 0xRRGGBBAA; '.' is fully clear.</summary>
    public uint Rgba(char c) => c == Transparent ? 0u : colours[c];

    /// <summary>The colour of a character.</summary>
    public Color ColourOf(char c) => Color.FromRgba32(Rgba(c));

    /// <summary>The colours as 0xRRGGBBAA by index (<see cref="Index"/>): clear first, then file order.</summary>
    public IReadOnlyList<uint> Colours { get; }

    /// <summary>A character's place in <see cref="Colours"/>; '.' is 0.</summary>
    public byte Index(char c) => c == Transparent ? (byte)0 : indices[c];

    /// <summary>Reads a palette file's text.</summary>
    public static Palette Parse(string file, string text)
    {
        var colours = new Dictionary<char, uint>();
        var characters = new List<char>();
        var names = new List<string>();
        var lines = TextLines.Split(text);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var number = i + 1;
            if (parts.Length != 3 || parts[0].Length != 1)
            {
                throw new ArtFormatException(file, number, "expected 'c RRGGBB name'");
            }
            var c = parts[0][0];
            if (c is Transparent or '#')
            {
                throw new ArtFormatException(file, number, $"'{c}' cannot name a colour");
            }
            if (parts[1].Length != 6 || !uint.TryParse(parts[1], System.Globalization.NumberStyles.HexNumber, null, out var rgb))
            {
                throw new ArtFormatException(file, number, $"'{parts[1]}' is not a RRGGBB colour");
            }
            if (!colours.TryAdd(c, (rgb << 8) | 0xFF))
            {
                throw new ArtFormatException(file, number, $"'{c}' is defined twice");
            }
            if (colours.Count > MaxColours)
            {
                throw new ArtFormatException(file, number, $"more than {MaxColours} colours");
            }
            characters.Add(c);
            names.Add(parts[2]);
        }
        return new Palette(colours, characters, names);
    }
}
