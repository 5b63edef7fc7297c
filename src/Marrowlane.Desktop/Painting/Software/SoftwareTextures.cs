/*
 * Converts a texture's pixels on the first request for it and hands the same array, not a copy, to
 * later callers.
 */
using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>Game textures converted once into the CPU painter's pixel layout (0xAARRGGBB).</summary>
internal sealed class SoftwareTextures
{
    /// <summary>
    /// Keyed by object identity, so two textures with equal pixels get separate entries.
    /// </summary>
    private readonly Dictionary<Texture2D, uint[]> converted = new(ReferenceEqualityComparer.Instance);

    public uint[] Get(Texture2D texture)
    {
        if (!converted.TryGetValue(texture, out var pixels))
        {
            pixels = new uint[texture.Width * texture.Height];
            for (var i = 0; i < pixels.Length; i++)
            {
                pixels[i] = SoftwarePixel.FromRgba(texture.RgbaAt(i));
            }
            converted[texture] = pixels;
        }
        return pixels;
    }
}
