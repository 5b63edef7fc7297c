using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>
/// A region of a texture drawn in the world: <see cref="PixelsPerUnit"/> texture pixels make one
/// world unit, and <see cref="Pivot"/> (0..1 from the region's lower left) sits on the object's position.
/// </summary>
/// <param name="Name">The asset's name.</param>
/// <param name="Texture">The texture it cuts from.</param>
/// <param name="Region">The region in texture pixels, from the top left.</param>
/// <param name="PixelsPerUnit">Texture pixels per world unit.</param>
/// <param name="Pivot">The anchor point as a fraction of the region, from its lower left.</param>
public sealed record Sprite(string Name, Texture2D Texture, Rect Region, float PixelsPerUnit, Vector2 Pivot)
{
    /// <summary>A sprite of a whole texture with its pivot at the centre.</summary>
    public Sprite(string name, Texture2D texture, float pixelsPerUnit)
        : this(name, texture, new Rect(0, 0, texture.Width, texture.Height), pixelsPerUnit, new Vector2(0.5f, 0.5f))
    {
    }

    /// <summary>The size in world units.</summary>
    public Vector2 WorldSize => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);
}
