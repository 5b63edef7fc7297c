using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>A circle collider.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>The radius in local units; the world radius is scaled by the larger of the lossy scale's x and y.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The radius in the world.</summary>
    public float WorldRadius
    {
        get
        {
            var scale = Vector2.Abs(LossyScale2D);
            return Math.Abs(Radius) * Math.Max(scale.X, scale.Y);
        }
    }

    /// <inheritdoc />
    public override Rect Bounds
    {
        get
        {
            var radius = WorldRadius;
            return Rect.FromCenter(WorldCenter, new Vector2(radius * 2f));
        }
    }

    internal override bool ContainsPoint(Vector2 point) => Geometry2D.CircleContainsPoint(WorldCenter, WorldRadius, point);

    internal override bool OverlapsBox(Vector2 min, Vector2 max) => Geometry2D.CircleOverlapsBox(WorldCenter, WorldRadius, min, max);

    internal override bool OverlapsCircle(Vector2 center, float radius) => Geometry2D.CirclesOverlap(WorldCenter, WorldRadius, center, radius);

    internal override bool Overlaps(Collider2D other) => other.OverlapsCircle(WorldCenter, WorldRadius);

    internal override bool CastSegment(Vector2 from, Vector2 delta, out float fraction) =>
        Geometry2D.SegmentHitsCircle(from, delta, WorldCenter, WorldRadius, out fraction);
}
