/*
 * Answers each shape test by working out the box's world corners from the transform at the moment
 * of the call and handing them to Geometry2D, so a moved or rescaled object is seen by the next
 * query.
 */
using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>An axis-aligned box collider.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Width and height in local units; the world size is scaled by the lossy scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <inheritdoc />
    public override Rect Bounds
    {
        get
        {
            GetWorldBox(out var min, out var max);
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    internal override bool ContainsPoint(Vector2 point)
    {
        GetWorldBox(out var min, out var max);
        return Geometry2D.BoxContainsPoint(min, max, point);
    }

    internal override bool OverlapsBox(Vector2 min, Vector2 max)
    {
        GetWorldBox(out var ownMin, out var ownMax);
        return Geometry2D.BoxesOverlap(ownMin, ownMax, min, max);
    }

    internal override bool OverlapsCircle(Vector2 center, float radius)
    {
        GetWorldBox(out var min, out var max);
        return Geometry2D.CircleOverlapsBox(center, radius, min, max);
    }

    internal override bool Overlaps(Collider2D other)
    {
        // The other collider picks the test for its own shape against these corners, so neither
        // side has to check the other's type.
        GetWorldBox(out var min, out var max);
        return other.OverlapsBox(min, max);
    }

    internal override bool CastSegment(Vector2 from, Vector2 delta, out float fraction)
    {
        GetWorldBox(out var min, out var max);
        return Geometry2D.SegmentHitsBox(from, delta, min, max, out fraction);
    }

    private void GetWorldBox(out Vector2 min, out Vector2 max)
    {
        // Abs keeps min at or below max, which the Geometry2D tests rely on, when scale or size is
        // negative: scale (-2, 1) with size (1, 3) gives half (1, 1.5).
        var half = Vector2.Abs(LossyScale2D * Size) * 0.5f;
        var center = WorldCenter;
        min = center - half;
        max = center + half;
    }
}
