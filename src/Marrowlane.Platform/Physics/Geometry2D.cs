using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>
/// Shape tests in world space. A point on an edge is inside; two areas overlap only when they
/// share some area, so shapes that merely touch (a wall flush with a grid cell) do not.
/// </summary>
internal static class Geometry2D
{
    public static bool BoxContainsPoint(Vector2 min, Vector2 max, Vector2 point) =>
        point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;

    public static bool BoxesOverlap(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax) =>
        aMin.X < bMax.X && bMin.X < aMax.X && aMin.Y < bMax.Y && bMin.Y < aMax.Y;

    public static bool CircleContainsPoint(Vector2 center, float radius, Vector2 point) =>
        Vector2.DistanceSquared(center, point) <= radius * radius;

    public static bool CirclesOverlap(Vector2 a, float aRadius, Vector2 b, float bRadius)
    {
        var reach = aRadius + bRadius;
        return Vector2.DistanceSquared(a, b) < reach * reach;
    }

    public static bool CircleOverlapsBox(Vector2 center, float radius, Vector2 min, Vector2 max)
    {
        var closest = Vector2.Clamp(center, min, max);
        return Vector2.DistanceSquared(center, closest) < radius * radius;
    }

    /// <summary>Where along from + delta·t, t in [0, 1], the segment first touches the box; 0 when it starts inside.</summary>
    public static bool SegmentHitsBox(Vector2 from, Vector2 delta, Vector2 min, Vector2 max, out float fraction)
    {
        var enter = 0f;
        var leave = 1f;
        var hit = ClipSlab(from.X, delta.X, min.X, max.X, ref enter, ref leave)
            && ClipSlab(from.Y, delta.Y, min.Y, max.Y, ref enter, ref leave);
        fraction = hit ? enter : 0f;
        return hit;
    }

    /// <summary>Where along from + delta·t, t in [0, 1], the segment first touches the circle; 0 when it starts inside.</summary>
    public static bool SegmentHitsCircle(Vector2 from, Vector2 delta, Vector2 center, float radius, out float fraction)
    {
        fraction = 0f;
        var offset = from - center;
        var c = Vector2.Dot(offset, offset) - (radius * radius);
        if (c <= 0f)
        {
            return true;
        }
        var a = Vector2.Dot(delta, delta);
        var b = Vector2.Dot(offset, delta);
        var discriminant = (b * b) - (a * c);
        if (a == 0f || b >= 0f || discriminant < 0f)
        {
            return false;
        }
        var t = (-b - MathF.Sqrt(discriminant)) / a;
        if (t > 1f)
        {
            return false;
        }
        fraction = t;
        return true;
    }

    private static bool ClipSlab(float start, float direction, float min, float max, ref float enter, ref float leave)
    {
        if (direction == 0f)
        {
            return start >= min && start <= max;
        }
        var t1 = (min - start) / direction;
        var t2 = (max - start) / direction;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }
        enter = Math.Max(enter, t1);
        leave = Math.Min(leave, t2);
        return enter <= leave;
    }
}
