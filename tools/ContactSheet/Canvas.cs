/*
 * Holds a picture in one byte array, which the sheet program paints back to front and then passes
 * to the PNG writer. Text and Blit draw through Fill, and Fill through Set, so clipping and byte
 * order are settled there. Later drawing replaces earlier; nothing is blended.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tools.ContactSheet;

/// <summary>An RGBA picture to compose the sheet on.</summary>
internal sealed class Canvas(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Pixels { get; } = new byte[width * height * 4];

    public void Set(int x, int y, uint rgba)
    {
        // Without this check, x == Width would land on the first pixel of the next row.
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return;
        }
        var at = ((y * Width) + x) * 4;
        Pixels[at] = (byte)(rgba >> 24);
        Pixels[at + 1] = (byte)(rgba >> 16);
        Pixels[at + 2] = (byte)(rgba >> 8);
        Pixels[at + 3] = (byte)rgba;
    }

    public void Fill(int x, int y, int w, int h, uint rgba)
    {
        for (var j = y; j < y + h; j++)
        {
            for (var i = x; i < x + w; i++)
            {
                Set(i, j, rgba);
            }
        }
    }

    /// <summary>Draws opaque texture pixels at a whole-number scale; clear ones leave the background.</summary>
    public void Blit(Texture2D texture, int x, int y, int scale)
    {
        for (var ty = 0; ty < texture.Height; ty++)
        {
            for (var tx = 0; tx < texture.Width; tx++)
            {
                var rgba = texture.RgbaAt((ty * texture.Width) + tx);
                // Only zero alpha is skipped: alpha 0x80 is drawn as 0xFF.
                if ((rgba & 0xFF) == 0)
                {
                    continue;
                }
                Fill(x + (tx * scale), y + (ty * scale), scale, scale, rgba | 0xFF);
            }
        }
    }

    public void Text(string text, int x, int y, int scale, uint rgba)
    {
        for (var i = 0; i < text.Length; i++)
        {
            for (var gy = 0; gy < TinyFont.Height; gy++)
            {
                for (var gx = 0; gx < TinyFont.Width; gx++)
                {
                    if (TinyFont.Ink(text[i], gx, gy))
                    {
                        // A character advances four cells, three of glyph and one blank, so at
                        // scale 2 the second starts 8 pixels right of x.
                        Fill(x + (((i * (TinyFont.Width + 1)) + gx) * scale), y + (gy * scale), scale, scale, rgba);
                    }
                }
            }
        }
    }
}
