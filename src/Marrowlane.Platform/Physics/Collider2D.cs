using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>
/// The base of 2D colliders. A trigger reports overlaps and blocks nothing; a solid collider
/// is an obstacle. Queries find both kinds. Disabled colliders and colliders on inactive or
/// destroyed objects are invisible to queries and triggers; disabling, deactivating or
/// destroying one ends its overlaps with an exit.
/// </summary>
/// <remarks>
/// The shape follows the transform's world position and lossy scale (a negative scale flips
/// the offset); there is no rotation.
/// </remarks>
public abstract class Collider2D : Behaviour
{
    private protected Collider2D()
    {
    }

    /// <summary>True for an area that reports overlaps instead of blocking.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre relative to the object, in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The physics layer: the object's.</summary>
    public int Layer => GameObject.Layer;

    /// <summary>The shape's centre in the world.</summary>
    public Vector2 WorldCenter => Transform.Position2D + (LossyScale2D * Offset);

    /// <summary>The smallest world rectangle around the shape.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Set while the collider takes part in queries and triggers; the physics world's own number for it.</summary>
    internal int Id { get; set; }

    internal bool IsLive => Id != 0 && !IsDestroyed;

    internal abstract bool ContainsPoint(Vector2 point);

    internal abstract bool OverlapsBox(Vector2 min, Vector2 max);

    internal abstract bool OverlapsCircle(Vector2 center, float radius);

    internal abstract bool Overlaps(Collider2D other);

    /// <summary>Where the segment from + delta·t, t in [0, 1], first meets the shape.</summary>
    internal abstract bool CastSegment(Vector2 from, Vector2 delta, out float fraction);

    /// <inheritdoc />
    protected sealed override void OnEnable() => World.Physics.Add(this);

    /// <inheritdoc />
    protected sealed override void OnDisable() => World.Physics.Remove(this);

    private protected Vector2 LossyScale2D
    {
        get
        {
            var scale = Transform.LossyScale;
            return new Vector2(scale.X, scale.Y);
        }
    }
}
