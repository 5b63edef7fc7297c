/*
 * Lets PhysicsWorld2D share its collider loops among point, box and circle queries: a factory
 * checks and stores the area, and Hits turns it into the matching test on each collider.
 */
using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>The area an overlap query asks about; a value, so queries allocate nothing.</summary>
internal readonly struct QueryShape
{
    private readonly ShapeKind kind;
    /// <summary>
    /// For a box, a and b are the min and max corners; for a point or circle both hold the centre
    /// and Hits reads only a.
    /// </summary>
    private readonly Vector2 a;
    private readonly Vector2 b;
    private readonly float radius;

    private QueryShape(ShapeKind kind, Vector2 a, Vector2 b, float radius)
    {
        this.kind = kind;
        this.a = a;
        this.b = b;
        this.radius = radius;
    }

    private enum ShapeKind
    {
        Point,
        Box,
        Circle,
    }

    public static QueryShape Point(Vector2 point) => new(ShapeKind.Point, point, point, 0f);

    public static QueryShape Box(Vector2 center, Vector2 size)
    {
        if (size.X < 0f || size.Y < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "A box query needs a size of at least 0.");
        }
        // Centre (2, 3) with size (4, 2) gives corners (0, 2) and (4, 4).
        var half = size * 0.5f;
        return new(ShapeKind.Box, center - half, center + half, 0f);
    }

    public static QueryShape Circle(Vector2 center, float radius)
    {
        // The circle-against-box test squares the radius, so a negative one would count there as
        // positive.
        ArgumentOutOfRangeException.ThrowIfNegative(radius);
        return new(ShapeKind.Circle, center, center, radius);
    }

    public bool Hits(Collider2D collider) => kind switch
    {
        ShapeKind.Point => collider.ContainsPoint(a),
        ShapeKind.Box => collider.OverlapsBox(a, b),
        _ => collider.OverlapsCircle(a, radius),
    };
}
