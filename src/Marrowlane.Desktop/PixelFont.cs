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
            return new PixelFont(new GameTexture("pixel font", image.Width, image.Height, rgba), font.BaseSize, glyphs);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Where a letter sits in the texture; letters the font lacks show as '?'.</summary>
    public Rect Glyph(Rune letter) => glyphs.TryGetValue(letter.Value, out var glyph) ? glyph : fallback;
}
