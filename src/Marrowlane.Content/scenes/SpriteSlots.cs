using System.Collections.Concurrent;
using System.Numerics;
using Marrowlane.Content.Art;
using Marrowlane.Platform;

namespace Marrowlane.Content;

/// <summary>
/// Looks sprite slots up in the art catalogue, standing in a flat coloured block of the slot's
/// size for art that does not exist yet (the slots are listed in SPRITES.md).
/// </summary>
internal static class SpriteSlots
{
    private static readonly ConcurrentDictionary<string, Sprite> Placeholders = new();
    private static readonly ConcurrentDictionary<string, AnimatorController> EmptyControllers = new();

    public static Sprite Sprite(string id, int width, int height) =>
        SpriteCatalogue.Default.HasSprite(id) ? SpriteCatalogue.Default.Sprite(id) : Placeholders.GetOrAdd(id, _ => Block(id, width, height));

    /// <summary>A sheet's state machine, or one with no states that leaves the placeholder showing.</summary>
    public static AnimatorController Controller(string sheet) =>
        SpriteCatalogue.Default.ControllerIds.Contains(sheet)
            ? SpriteCatalogue.Default.Controller(sheet)
            : EmptyControllers.GetOrAdd(sheet, name => new AnimatorController(name));

    /// <summary>The first frame a character sheet shows, facing the camera.</summary>
    public static Sprite Standing(string sheet, int width, int height) => Sprite(sheet + ".idle.down", width, height);

    private static Sprite Block(string id, int width, int height)
    {
        // The same slot always gets the same colour, so placeholders stay recognisable.
        var hue = id.Aggregate(17u, (hash, c) => (hash * 31u) + c) % 360 / 360f;
        var colour = MathUtil.HsvToRgb(hue, 0.45f, 0.85f);
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = (byte)(colour.R * 255f);
            pixels[i + 1] = (byte)(colour.G * 255f);
            pixels[i + 2] = (byte)(colour.B * 255f);
            pixels[i + 3] = 255;
        }
        var texture = new Texture2D("placeholder " + id, width, height, pixels);
        return new Sprite(id, texture, new Rect(0, 0, width, height), RestaurantLayout.PixelsPerUnit, new Vector2(0.5f, 0f));
    }
}
