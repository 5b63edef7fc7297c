using System.Buffers.Binary;

namespace Marrowlane.Content.Art;

/// <summary>
/// The game's icon: the burger from the food sheet, magnified by whole pixels onto a square with
/// clear edges, so every size stays crisp pixel art. The window and the desktop's icons use it.
/// </summary>
public static class GameIcon
{
    /// <summary>The sprite the icon shows.</summary>
    public const string SpriteId = "food.burger";

    /// <summary>The sizes a Linux desktop looks for.</summary>
    public static IReadOnlyList<int> DesktopSizes { get; } = [16, 32, 48, 64, 128, 256];

    /// <summary>The icon as RGBA rows, top first, <paramref name="size"/> pixels square (at least the sprite's size).</summary>
    public static byte[] Rgba(int size, SpriteCatalogue? catalogue = null)
    {
        var sprite = (catalogue ?? SpriteCatalogue.Default).Sprite(SpriteId);
        var region = sprite.Region;
        int left = (int)region.X, top = (int)region.Y, width = (int)region.Width, height = (int)region.Height;
        ArgumentOutOfRangeException.ThrowIfLessThan(size, Math.Max(width, height));
        var scale = size / Math.Max(width, height);
        var offsetX = (size - (width * scale)) / 2;
        var offsetY = (size - (height * scale)) / 2;
        var texture = sprite.Texture;
        var icon = new byte[size * size * 4];
        for (var sy = 0; sy < height; sy++)
        {
            for (var sx = 0; sx < width; sx++)
            {
                var colour = texture.RgbaAt(((top + sy) * texture.Width) + left + sx);
                for (var y = offsetY + (sy * scale); y < offsetY + ((sy + 1) * scale); y++)
                {
                    for (var x = offsetX + (sx * scale); x < offsetX + ((sx + 1) * scale); x++)
                    {
                        BinaryPrimitives.WriteUInt32BigEndian(icon.AsSpan(((y * size) + x) * 4, 4), colour);
                    }
                }
            }
        }
        return icon;
    }
}
