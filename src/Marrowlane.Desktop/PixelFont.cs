using System.Text;
using Marrowlane.Content.Art;
using GameTexture = Marrowlane.Platform.Texture2D;
using Rect = Marrowlane.Platform.Rect;

namespace Marrowlane.Desktop;

/// <summary>
/// The game's pixel font as a texture and a glyph table, so that the window and the CPU painter
/// draw the very same letters.
/// </summary>
internal sealed class PixelFont
{
    private readonly Dictionary<int, Rect> glyphs;
    private readonly Rect fallback;

    internal PixelFont(GameTexture texture, int baseSize, Dictionary<int, Rect> glyphs)
    {
        Texture = texture;
        BaseSize = baseSize;
        this.glyphs = glyphs;
        fallback = glyphs.GetValueOrDefault('?');
    }

    public GameTexture Texture { get; }

    /// <summary>The letter height in font pixels.</summary>
    public int BaseSize { get; }

    /// <summary>The game's own pixel font, as shipped; needs no window, so tests measure what the painters draw.</summary>
    public static PixelFont LoadDefault() => FromSheet(FontSheet.Default);

    /// <summary>Lays a sheet's letters side by side in one white texture, a bare column between them.</summary>
    internal static PixelFont FromSheet(FontSheet sheet)
    {
        var letters = sheet.Letters.OrderBy(l => l.Key).ToList();
        var width = letters.Sum(l => l.Value[0].Length + 1);
        var rgba = new byte[width * sheet.Height * 4];
        var glyphs = new Dictionary<int, Rect>();
        var left = 0;
        foreach (var (code, rows) in letters)
        {
            for (var y = 0; y < rows.Length; y++)
            {
                for (var x = 0; x < rows[y].Length; x++)
                {
                    if (rows[y][x] == '#')
                    {
                        rgba.AsSpan(((y * width) + left + x) * 4, 4).Fill(255);
                    }
                }
            }
            glyphs[code] = new Rect(left, 0, rows[0].Length, sheet.Height);
            left += rows[0].Length + 1;
        }
        var (withDash, pixels) = AddEmDash(width, sheet.Height, rgba, glyphs);
        return new PixelFont(new GameTexture("pixel font", withDash, sheet.Height, pixels), sheet.Height, glyphs);
    }

    /// <summary>
    /// The font has no em dash (the menu's "Continue — Week 2, Thursday"): one is drawn in new
    /// columns right of the texture, on the hyphen's rows, as long as two hyphens and the gap
    /// between them. Returns the texture's new width and pixels; a font that has one, or lacks the hyphen, is left alone.
    /// </summary>
    internal static (int Width, byte[] Rgba) AddEmDash(int width, int height, byte[] rgba, Dictionary<int, Rect> glyphs)
    {
        const int EmDash = '\u2014';
        if (glyphs.ContainsKey(EmDash) || !glyphs.TryGetValue('-', out var hyphen))
        {
            return (width, rgba);
        }
        var (hx, hy, hw, hh) = ((int)hyphen.X, (int)hyphen.Y, (int)hyphen.Width, (int)hyphen.Height);
        var dashWidth = (2 * hw) + 1;
        var newWidth = width + dashWidth;
        var wider = new byte[newWidth * height * 4];
        for (var y = 0; y < height; y++)
        {
            Array.Copy(rgba, y * width * 4, wider, y * newWidth * 4, width * 4);
        }
        for (var y = hy; y < hy + hh; y++)
        {
            var inked = Enumerable.Range(hx, hw).FirstOrDefault(x => rgba[((y * width) + x) * 4 + 3] > 0, -1);
            if (inked < 0)
            {
                continue;
            }
            var ink = rgba.AsSpan(((y * width) + inked) * 4, 4);
            for (var x = width; x < newWidth; x++)
            {
                ink.CopyTo(wider.AsSpan(((y * newWidth) + x) * 4, 4));
            }
        }
        glyphs[EmDash] = new Rect(width, hy, dashWidth, hh);
        return (newWidth, wider);
    }

    /// <summary>Where a letter sits in the texture; letters the font lacks show as '?'.</summary>
    public Rect Glyph(Rune letter) => glyphs.TryGetValue(letter.Value, out var glyph) ? glyph : fallback;
}
