/*
 * Checks point, box, circle and line queries against one small scene of three colliders. The
 * constructor builds that scene in a new headless host, and xUnit makes a new instance for each
 * case, so a test may move, disable or destroy shapes freely. Most tests turn the found collider
 * into its name with Shapes.NameOf, where null means a miss. The colliders are enabled in the
 * order wall, area, child, and expected results depend on that order when several shapes match.
 */
using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Physics;

[Collection(SceneCollection.Name)]
public sealed class PhysicsQueryTests : IDisposable
{
    private const int Walls = 8;
    private const int Areas = 9;
    private readonly HeadlessHost host = new(new SceneRegistry());

    public PhysicsQueryTests()
    {
        // A wall box from (-1,-1) to (1,1), a trigger circle of radius 1 at (5,0), and a
        // child box whose flipped, doubled parent moves and stretches it to (8,-0.5)..(10,0).
        Shapes.Box(World, "wall", Vector2.Zero, new Vector2(2, 2), Walls);
        Shapes.Circle(World, "area", new Vector2(5, 0), 1f, Areas, trigger: true);
        var parent = World.CreateObject("parent");
        // The child's origin lands at 12 + 1 * -2 = 10. Its offset of 0.5 becomes -1, giving a
        // centre of x = 9, and its width of 1 becomes 2, so it covers 8 to 10. In y the scale is
        // 1, so the box runs from -0.5 to 0.
        parent.Transform.SetPosition2D(new Vector2(12, 0));
        parent.Transform.LocalScale = new Vector3(-2, 1, 1);
        var child = World.CreateObject("child", parent.Transform);
        child.Layer = Walls;
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        var box = child.AddComponent<BoxCollider2D>();
        box.Offset = new Vector2(0.5f, -0.25f);
        box.Size = new Vector2(1, 0.5f);
    }

    private World World => host.World;

    private PhysicsWorld2D Physics => World.Physics;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Edges belong to a shape in a point query. For the circle, (5.7, 0.7) gives 0.49 + 0.49 =
    /// 0.98, inside radius 1, while (5.75, 0.75) gives 1.125 and misses, though both lie within its
    /// bounding square.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, LayerMask.AllLayers, "wall")]
    [InlineData(1f, 1f, LayerMask.AllLayers, "wall")] // the corner is inside
    [InlineData(1.01f, 0f, LayerMask.AllLayers, null)]
    [InlineData(0f, 0f, 1 << Areas, null)] // masked out
    [InlineData(5.7f, 0.7f, LayerMask.AllLayers, "area")] // a trigger is found too
    [InlineData(5.75f, 0.75f, LayerMask.AllLayers, null)] // inside the circle's bounds, outside the circle
    [InlineData(8.2f, -0.4f, 1 << Walls, "child")]
    [InlineData(10.5f, -0.25f, LayerMask.AllLayers, null)] // where the unflipped offset would put it
    [InlineData(10f, 0.1f, LayerMask.AllLayers, null)]
    public void A_point_query_finds_the_shape_around_the_point(float x, float y, int mask, string? expected) =>
        Assert.Equal(expected, Shapes.NameOf(Physics.OverlapPoint(new Vector2(x, y), mask)));

    /// <summary>
    /// Touching edges do not count here, unlike in a point query. A 2 wide box at x = 2 starts at
    /// 1, just where the wall ends, and misses; at 1.9 it starts at 0.9 and overlaps. In the fourth
    /// row the nearest corner (4.25, 0.75) is about 1.06 from the circle's centre.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 2f, 2f, null)] // flush with the wall's right side
    [InlineData(1.9f, 0f, 2f, 2f, "wall")]
    [InlineData(3.2f, 0f, 1.8f, 0.2f, "area")]
    [InlineData(4.0f, 1.0f, 0.5f, 0.5f, null)] // near the circle's corner of bounds only
    [InlineData(0.5f, 0.5f, 0f, 0f, "wall")] // a box of no size inside still overlaps
    public void A_box_query_needs_shared_area(float x, float y, float width, float height, string? expected) =>
        Assert.Equal(expected, Shapes.NameOf(Physics.OverlapBox(new Vector2(x, y), new Vector2(width, height))));

    /// <summary>
    /// Some rows match two shapes and expect the one enabled first. At (2.5, 0) radius 1.6 reaches
    /// the wall, 1.5 away, and the area, whose centre is 2.5 away against a radius sum of 2.6. At
    /// (7, 0) the child's left side is also exactly 1 away, so a radius of 1 must miss both shapes.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0f, 1.6f, "wall")]
    [InlineData(2f, 2f, 1.4f, null)] // the box corner is 1.414 away
    [InlineData(7f, 0f, 1.01f, "area")]
    [InlineData(7f, 0f, 1f, null)] // circles that only touch
    public void A_circle_query_measures_true_distance(float x, float y, float radius, string? expected) =>
        Assert.Equal(expected, Shapes.NameOf(Physics.OverlapCircle(new Vector2(x, y), radius)));

    [Fact]
    public void The_all_variants_return_every_match_in_the_order_colliders_were_enabled()
    {
        var overlap = Shapes.Box(World, "overlap", new Vector2(0.5f, 0), new Vector2(1, 1), Areas, trigger: true);
        Assert.Equal(["wall", "overlap"], Physics.OverlapPointAll(new Vector2(0.5f, 0)).Select(c => c.GameObject.Name));
        Assert.Equal(["overlap"], Physics.OverlapBoxAll(new Vector2(0.5f, 0), Vector2.One, 1 << Areas).Select(c => c.GameObject.Name));
        // The wall and the new box both end at x = 1, 2 away from the query's centre, yet the area
        // comes between them, so the results are not sorted by distance.
        Assert.Equal(["wall", "area", "overlap"], Physics.OverlapCircleAll(new Vector2(3, 0), 2.2f).Select(c => c.GameObject.Name));
        Assert.Same(overlap, Physics.OverlapPoint(new Vector2(0.5f, 0), 1 << Areas));
    }

    [Fact]
    public void A_linecast_reports_the_nearest_hit_with_its_point_and_fraction()
    {
        var hit = Physics.Linecast(new Vector2(-20, -0.25f), new Vector2(20, -0.25f));
        Assert.Equal("wall", Shapes.NameOf(hit?.Collider));
        Assert.Equal(new Vector2(-1, -0.25f), hit!.Value.Point);
        // The line is 40 long and meets the wall's left side at x = -1, after 19 units.
        Assert.Equal(19f / 40f, hit.Value.Fraction, 5);

        // Line hits are sorted along the line, not by enabling order: going from right to left,
        // the child enabled last comes first.
        var all = Physics.LinecastAll(new Vector2(20, -0.25f), new Vector2(-20, -0.25f));
        Assert.Equal(["child", "area", "wall"], all.Select(h => h.Collider.GameObject.Name));
        // At y = -0.25 the circle's right edge is at 5 + sqrt(1 - 0.0625), about 5.968, so the
        // line enters it after roughly 14.03 of its 40 units.
        var circleEntry = 5f + MathF.Sqrt(1f - (0.25f * 0.25f));
        Assert.Equal([10f / 40f, (20f - circleEntry) / 40f, 19f / 40f], all.Select(h => h.Fraction), new FloatTolerance(1e-5f));

        Assert.Equal("wall", Shapes.NameOf(Physics.Linecast(new Vector2(20, 0.5f), new Vector2(-20, 0.5f), 1 << Walls)?.Collider));
    }

    /// <summary>
    /// The top edge is met at x = -1, 2 of 6 units along, hence 1/3. The diagonal row solves 45t² -
    /// 48t + 12 = 0 for the circle of radius 1, whose smaller root is t = 0.4. Rows that expect
    /// null never compare their fraction.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3f, 0f, "wall", 0f)] // starting inside counts at once
    [InlineData(5f, 0f, 5f, 0f, "area", 0f)] // a line of no length inside the circle
    [InlineData(-3f, 2f, 3f, 2f, null, 0f)] // passes above the wall
    [InlineData(-3f, 1f, 3f, 1f, "wall", 1f / 3f)] // grazes the wall's top edge
    [InlineData(2f, 0f, 3.5f, 0f, null, 0f)] // stops short of the circle
    [InlineData(3f, 3f, 6f, -3f, "area", 0.4f)] // diagonal into the circle
    public void A_linecast_handles_starts_inside_misses_and_grazes(float x0, float y0, float x1, float y1, string? expected, float fraction)
    {
        var hit = Physics.Linecast(new Vector2(x0, y0), new Vector2(x1, y1));
        Assert.Equal(expected, Shapes.NameOf(hit?.Collider));
        if (hit is { } h)
        {
            Assert.Equal(fraction, h.Fraction, 2);
        }
    }

    [Fact]
    public void Only_enabled_colliders_on_active_live_objects_are_found()
    {
        // Both colliders are fetched while they can still be found, as the queries below no longer
        // return them once they are off.
        var wall = Physics.OverlapPoint(Vector2.Zero)!;
        var centre = new Vector2(5, 0);
        var area = Physics.OverlapPoint(centre)!;

        wall.Enabled = false;
        area.GameObject.SetActive(false);
        Assert.Null(Physics.OverlapPoint(Vector2.Zero));
        Assert.Null(Physics.Linecast(new Vector2(-9, 0), new Vector2(9, 0), 1 << Areas));

        wall.Enabled = true;
        area.GameObject.SetActive(true);
        Assert.Same(wall, Physics.OverlapPoint(Vector2.Zero));
        Assert.Same(area, Physics.OverlapPoint(centre));

        World.Destroy(wall.GameObject);
        // The destroyed wall is gone from queries before a frame has run. The count is read after
        // a step, when only the area and the child are left.
        Assert.Null(Physics.OverlapPoint(Vector2.Zero));
        host.Step();
        Assert.Equal(2, Physics.ColliderCount);
    }

    [Fact]
    public void Colliders_follow_their_objects_and_clones_bring_their_own()
    {
        var wall = Physics.OverlapPoint(Vector2.Zero)!;
        wall.Transform.SetPosition2D(new Vector2(0, 30));
        // No frame runs between the move and the query, so queries must use the current position
        // and not one stored at the last physics step.
        Assert.Null(Physics.OverlapPoint(Vector2.Zero));
        Assert.Same(wall, Physics.OverlapPoint(new Vector2(0, 30.9f)));

        var clone = World.Instantiate(wall.GameObject);
        clone.Transform.SetPosition2D(new Vector2(0, -30));
        var cloned = Assert.IsType<BoxCollider2D>(Physics.OverlapPoint(new Vector2(0.9f, -30.9f)));
        Assert.Equal(clone, cloned.GameObject);
        // The clone keeps the 2 by 2 size around its own position (0, -30), which puts its lower
        // left corner at (-1, -31).
        Assert.Equal(new Rect(-1, -31, 2, 2), cloned.Bounds);
    }

    [Fact]
    public void Negative_query_sizes_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.OverlapBox(Vector2.Zero, new Vector2(-1, 1)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.OverlapCircle(Vector2.Zero, -0.1f));
    }

    private sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Two floats within the tolerance count as equal and so must share a hash code; a constant
        /// is a simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
