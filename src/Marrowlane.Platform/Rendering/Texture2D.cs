using System.Buffers.Binary;

namespace Marrowlane.Platform;

/// <summary>
/// A picture in memory, row by row from the top: RGBA bytes, or, for a picture of few colours,
/// one byte a pixel naming its colour, a quarter of the room. Backends upload it once and keep
/// the upload for as long as the texture object lives.
/// </summary>
public sealed class Texture2D
{
    private readonly byte[] pixels;
    private readonly uint[]? colours;

    /// <summary>Wraps pixel data; <paramref name="rgba"/> must hold width × height × 4 bytes.</summary>
    public Texture2D(string name, int width, int height, byte[] rgba)
        : this(name, width, height, rgba, 4)
    {
    }

    /// <summary>
    /// Wraps a picture of at most 256 colours: <paramref name="indices"/> holds width × height
    /// places in <paramref name="colours"/>, each colour 0xRRGGBBAA.
    /// </summary>
    public Texture2D(string name, int width, int height, byte[] indices, IReadOnlyList<uint> colours)
        : this(name, width, height, indices, 1)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(colours.Count, 256, nameof(colours));
        this.colours = [.. colours];
        var most = indices.Max();
        if (most >= colours.Count)
        {
            throw new ArgumentException($"Texture '{name}' names colour {most} of {colours.Count}.", nameof(indices));
        }
    }

    private Texture2D(string name, int width, int height, byte[] pixels, int bytesPerPixel)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels.Length != width * height * bytesPerPixel)
        {
            throw new ArgumentException($"Texture '{name}' needs {width * height * bytesPerPixel} bytes, got {pixels.Length}.", nameof(pixels));
        }
        Name = name;
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    /// <summary>The asset's name.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The colour of the pixel at that place (row × width + column) as 0xRRGGBBAA.</summary>
    public uint RgbaAt(int pixel) => colours is null
        ? BinaryPrimitives.ReadUInt32BigEndian(pixels.AsSpan(pixel * 4, 4))
        : colours[pixels[pixel]];

    /// <summary>Writes the picture as RGBA bytes, top row first, into <paramref name="destination"/> (width × height × 4 bytes).</summary>
    public void CopyRgba(Span<byte> destination)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(destination.Length, Width * Height * 4, nameof(destination));
        if (colours is null)
        {
            pixels.CopyTo(destination);
            return;
        }
        for (var i = 0; i < pixels.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(destination.Slice(i * 4, 4), colours[pixels[i]]);
        }
    }
}
