namespace Marrowlane.Platform;

/// <summary>
/// A picture in memory: RGBA bytes, row by row from the top. Backends upload it once and
/// keep the upload for as long as the texture object lives.
/// </summary>
public sealed class Texture2D
{
    /// <summary>Wraps pixel data; <paramref name="rgba"/> must hold width × height × 4 bytes.</summary>
    public Texture2D(string name, int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}' needs {width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        }
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
    }

    /// <summary>The asset's name.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA bytes, top row first.</summary>
    public byte[] Pixels { get; }
}
