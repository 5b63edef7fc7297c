using System.Text;
using Raylib_cs;
using GameTexture = Marrowlane.Platform.Texture2D;
using Rect = Marrowlane.Platform.Rect;

namespace Marrowlane.Desktop;

/// <summary>
/// Raylib's built-in pixel font as a game texture and a glyph table, so that the window and the
/// CPU painter draw the very same letters.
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

    /// <summary>Reads Raylib's default font; needs the window to be open.</summary>
    public static unsafe PixelFont LoadDefault()
    {
        var font = Raylib.GetFontDefault();
        var image = Raylib.LoadImageFromTexture(font.Texture);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            var glyphs = new Dictionary<int, Rect>();
            for (var i = 0; i < font.GlyphCount; i++)
            {
                var r = font.Recs[i];
                glyphs[font.Glyphs[i].Value] = new Rect(r.X, r.Y, r.Width, r.Height);
            }
            var (width, pixels) = AddEmDash(image.Width, image.Height, rgba, glyphs);
            return new PixelFont(new GameTexture("pixel font", width, image.Height, pixels), font.BaseSize, glyphs);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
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
