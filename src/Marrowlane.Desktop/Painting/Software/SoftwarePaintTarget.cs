using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>
/// Paints into a pixel buffer on the CPU (rows top-down, <see cref="SoftwarePixel"/> layout), with
/// the rules a graphics card uses for an axis-aligned quad: a pixel is covered when its centre is
/// inside the rectangle, and it takes the texel nearest to that centre. Painting may be kept
/// inside a <see cref="Clip"/> rectangle, which leaves each pixel inside it as a whole paint would.
/// </summary>
internal sealed class SoftwarePaintTarget(SoftwareTextures textures) : IPaintTarget
{
    private int[] columns = [];

    public uint[] Pixels { get; private set; } = [];

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The only pixels painted; the whole buffer unless narrowed.</summary>
    public PixelRect Clip { get; set; }

    public void Resize(int width, int height)
    {
        if (Width != width || Height != height)
        {
            Width = width;
            Height = height;
            Pixels = new uint[width * height];
            columns = new int[width];
        }
        ClipToWhole();
    }

    public void ClipToWhole() => Clip = PixelRect.Whole(Width, Height);

    /// <summary>Fills the clip rectangle with an opaque colour.</summary>
    public void Clear(Color colour)
    {
        var pixel = SoftwarePixel.From(colour with { A = 1f });
        if (Clip == PixelRect.Whole(Width, Height))
        {
            Pixels.AsSpan().Fill(pixel);
            return;
        }
        var area = Clip.Intersect(PixelRect.Whole(Width, Height));
        for (var y = area.Top; y < area.Bottom; y++)
        {
            Pixels.AsSpan((y * Width) + area.Left, area.Width).Fill(pixel);
        }
    }

    public void FillRect(Rect dest, Color colour)
    {
        var (left, top, right, bottom) = Covered(dest);
        var pixel = SoftwarePixel.From(colour);
        var alpha = pixel >> 24;
        if (alpha == 0 || left >= right)
        {
            return;
        }
        var fill = new TranslucentFill(pixel);
        for (var y = top; y < bottom; y++)
        {
            var row = Pixels.AsSpan((y * Width) + left, right - left);
            if (alpha == 0xFF)
            {
                row.Fill(pixel);
            }
            else
            {
                fill.Apply(row);
            }
        }
    }

    public void DrawTexture(Texture2D texture, Rect source, Rect dest, Color tint)
    {
        var (left, top, right, bottom) = Covered(dest);
        if (left >= right || top >= bottom)
        {
            return;
        }
        var texels = textures.Get(texture);
        for (var x = left; x < right; x++)
        {
            columns[x] = Texel(x, dest.X, dest.Width, source.X, source.Width, texture.Width);
        }
        var tintPixel = SoftwarePixel.From(tint);
        var plain = tintPixel == 0xFFFFFFFF;
        for (var y = top; y < bottom; y++)
        {
            var texelRow = Texel(y, dest.Y, dest.Height, source.Y, source.Height, texture.Height) * texture.Width;
            var row = y * Width;
            for (var x = left; x < right; x++)
            {
                var texel = texels[texelRow + columns[x]];
                if (!plain)
                {
                    texel = SoftwarePixel.Tint(texel, tintPixel);
                }
                if (texel >> 24 != 0)
                {
                    Pixels[row + x] = SoftwarePixel.Blend(texel, Pixels[row + x]);
                }
            }
        }
    }

    /// <summary>The pixels whose centres lie in the rectangle, inside the buffer and the clip.</summary>
    private PixelRect Covered(Rect dest) => PixelRect.Covered(dest).Intersect(Clip).Intersect(PixelRect.Whole(Width, Height));

    /// <summary>The texel a pixel's centre samples; a negative source length mirrors the region.</summary>
    private static int Texel(int pixel, float destStart, float destLength, float sourceStart, float sourceLength, int textureSize)
    {
        var across = (pixel + 0.5f - destStart) / destLength;
        var texel = sourceLength < 0
            ? sourceStart - (sourceLength * (1f - across))
            : sourceStart + (sourceLength * across);
        return Math.Clamp((int)MathF.Floor(texel), 0, textureSize - 1);
    }
}
