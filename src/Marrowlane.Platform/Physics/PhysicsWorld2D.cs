using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>
/// The world's 2D physics: the live colliders, overlap and line queries, and trigger overlaps.
/// Queries see every enabled collider on an active object whose layer is in the mask,
/// triggers included (a tap finds an interaction area by a point query). When several match,
/// the single-result queries return the one enabled first (a line cast: the nearest along the line).
/// </summary>
public sealed class PhysicsWorld2D
{
    private readonly List<Collider2D> colliders = [];
    private readonly TriggerPairs triggers;
    private int lastId;

    internal PhysicsWorld2D(World world) => triggers = new TriggerPairs(world);

    /// <summary>The number of colliders that queries and triggers see.</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>The first collider containing the point (edges included), or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = LayerMask.AllLayers) => First(QueryShape.Point(point), layerMask);

    /// <summary>Every collider containing the point.</summary>
    public List<Collider2D> OverlapPointAll(Vector2 point, int layerMask = LayerMask.AllLayers) => All(QueryShape.Point(point), layerMask);

    /// <summary>The first collider sharing area with the axis-aligned box, or null.</summary>
    public Collider2D? OverlapBox(Vector2 center, Vector2 size, int layerMask = LayerMask.AllLayers) => First(QueryShape.Box(center, size), layerMask);

    /// <summary>Every collider sharing area with the axis-aligned box.</summary>
    public List<Collider2D> OverlapBoxAll(Vector2 center, Vector2 size, int layerMask = LayerMask.AllLayers) => All(QueryShape.Box(center, size), layerMask);

    /// <summary>The first collider sharing area with the circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = LayerMask.AllLayers) => First(QueryShape.Circle(center, radius), layerMask);

    /// <summary>Every collider sharing area with the circle.</summary>
    public List<Collider2D> OverlapCircleAll(Vector2 center, float radius, int layerMask = LayerMask.AllLayers) => All(QueryShape.Circle(center, radius), layerMask);

    /// <summary>The collider the line from <paramref name="from"/> to <paramref name="to"/> meets first, or null.</summary>
    public RaycastHit2D? Linecast(Vector2 from, Vector2 to, int layerMask = LayerMask.AllLayers)
    {
        var delta = to - from;
        RaycastHit2D? nearest = null;
        foreach (var collider in colliders)
        {
            if (Matches(collider, layerMask) && collider.CastSegment(from, delta, out var fraction)
                && (nearest is null || fraction < nearest.Value.Fraction))
            {
                nearest = new RaycastHit2D(collider, from + (delta * fraction), fraction);
            }
        }
        return nearest;
    }

    /// <summary>Every collider the line meets, nearest first.</summary>
    public List<RaycastHit2D> LinecastAll(Vector2 from, Vector2 to, int layerMask = LayerMask.AllLayers)
    {
        var delta = to - from;
        var hits = new List<RaycastHit2D>();
        foreach (var collider in colliders)
        {
            if (!Matches(collider, layerMask) || !collider.CastSegment(from, delta, out var fraction))
            {
                continue;
            }
            // Behind every hit at the same distance, so ties keep the order of enabling.
            var at = hits.Count;
            while (at > 0 && hits[at - 1].Fraction > fraction)
            {
                at--;
            }
            hits.Insert(at, new RaycastHit2D(collider, from + (delta * fraction), fraction));
        }
        return hits;
    }

    /// <summary>Reports trigger enter, stay and exit for one fixed step.</summary>
    internal void StepTriggers() => triggers.Step();

    internal void Add(Collider2D collider)
    {
        collider.Id = ++lastId;
        colliders.Add(collider);
        triggers.Add(collider);
    }

    internal void Remove(Collider2D collider)
    {
        if (collider.Id == 0)
        {
            return;
        }
        colliders.Remove(collider);
        collider.Id = 0;
        triggers.Remove(collider);
    }

    private static bool Matches(Collider2D collider, int layerMask) => !collider.IsDestroyed && LayerMask.Contains(layerMask, collider.Layer);

    private Collider2D? First(QueryShape shape, int layerMask)
    {
        foreach (var collider in colliders)
        {
            if (Matches(collider, layerMask) && shape.Hits(collider))
            {
                return collider;
            }
        }
        return null;
    }

    private List<Collider2D> All(QueryShape shape, int layerMask)
    {
        var found = new List<Collider2D>();
        foreach (var collider in colliders)
        {
            if (Matches(collider, layerMask) && shape.Hits(collider))
            {
                found.Add(collider);
            }
        }
        return found;
    }
}
