using System.Buffers.Binary;
using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>Game textures converted once into the CPU painter's pixel layout (0xAARRGGBB).</summary>
internal sealed class SoftwareTextures
{
    private readonly Dictionary<Texture2D, uint[]> converted = new(ReferenceEqualityComparer.Instance);

    public uint[] Get(Texture2D texture)
    {
        if (!converted.TryGetValue(texture, out var pixels))
        {
            pixels = new uint[texture.Width * texture.Height];
            var rgba = texture.Pixels;
            for (var i = 0; i < pixels.Length; i++)
            {
                pixels[i] = SoftwarePixel.FromRgba(BinaryPrimitives.ReadUInt32BigEndian(rgba.AsSpan(i * 4, 4)));
            }
            converted[texture] = pixels;
        }
        return pixels;
    }
}
