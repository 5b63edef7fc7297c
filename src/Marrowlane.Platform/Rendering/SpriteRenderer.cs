using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>
/// Draws a sprite at its object's position: the sprite's pivot sits on the position, its size is
/// the sprite's world size times the object's scale. Renderers register with
/// <see cref="World.Graphics"/> while enabled, so a disabled one is simply not drawn.
/// </summary>
public sealed class SpriteRenderer : Behaviour
{
    /// <summary>The picture; null draws nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplied into the sprite's colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture left to right (about the pivot).</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the picture top to bottom (about the pivot).</summary>
    public bool FlipY { get; set; }

    /// <summary>The sorting layer's name; see <see cref="SortingLayers"/>.</summary>
    public string SortingLayer { get; set; } = SortingLayers.DefaultLayer;

    /// <summary>Order within the layer: higher is drawn later, over lower.</summary>
    public int SortingOrder { get; set; }

    /// <summary>True while there is something to draw: enabled, active and with a sprite.</summary>
    public bool IsVisible => IsActiveAndEnabled && Sprite is not null;

    /// <summary>The graphics registry's mark while it works out the draw order.</summary>
    internal int DrawOrderStamp { get; set; }

    /// <summary>
    /// The drawn rectangle in world units (lower-left origin), or an empty rectangle at the
    /// object's position when there is no sprite.
    /// </summary>
    public Rect Bounds
    {
        get
        {
            var position = Transform.Position2D;
            if (Sprite is null)
            {
                return new Rect(position.X, position.Y, 0f, 0f);
            }
            var scale = Transform.LossyScale;
            var size = Sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            var pivot = new Vector2(FlipX ^ scale.X < 0 ? 1f - Sprite.Pivot.X : Sprite.Pivot.X, FlipY ^ scale.Y < 0 ? 1f - Sprite.Pivot.Y : Sprite.Pivot.Y);
            return new Rect(position.X - (pivot.X * size.X), position.Y - (pivot.Y * size.Y), size.X, size.Y);
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => World.Graphics.Register(this);

    /// <inheritdoc />
    protected override void OnDisable() => World.Graphics.Unregister(this);
}
