using System.Runtime.InteropServices;
using Raylib_cs;
using GameTexture = Marrowlane.Platform.Texture2D;
using RayTexture = Raylib_cs.Texture2D;

namespace Marrowlane.Desktop;

/// <summary>Uploads game textures to the graphics card the first time they are drawn, and keeps them.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<GameTexture, RayTexture> uploaded = new(ReferenceEqualityComparer.Instance);

    public RayTexture Get(GameTexture texture)
    {
        if (uploaded.TryGetValue(texture, out var found))
        {
            return found;
        }
        // The RGBA bytes live only for the upload: the card keeps its own copy.
        var size = texture.Width * texture.Height * 4;
        var pixels = (byte*)NativeMemory.Alloc((nuint)size);
        RayTexture upload;
        try
        {
            texture.CopyRgba(new Span<byte>(pixels, size));
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            upload = Raylib.LoadTextureFromImage(image);
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
        Raylib.SetTextureFilter(upload, TextureFilter.Point);
        uploaded[texture] = upload;
        return upload;
    }

    public void Dispose()
    {
        foreach (var texture in uploaded.Values)
        {
            Raylib.UnloadTexture(texture);
        }
        uploaded.Clear();
    }
}
