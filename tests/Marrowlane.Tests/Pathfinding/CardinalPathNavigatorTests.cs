/*
 * Pins how CardinalPathNavigator moves an object along vertical and horizontal legs, with and
 * without a loop of intermediate points, and what it reports at the end. Each test builds a
 * HeadlessHost, places any Wall, then a Walker, whose constructor fills in the navigator's fields
 * and steps the host once. WalkTo gives the order and records the position after the call and
 * after each frame, while Log collects what the completion handler sees.
 */
using System.Numerics;
using Marrowlane.Pathfinding;
using Marrowlane.Platform;

// The old navigator is kept working although nothing uses it any more.
#pragma warning disable CS0618

namespace Marrowlane.Tests.Pathfinding;

[Collection(SceneCollection.Name)]
public sealed class CardinalPathNavigatorTests
{
    private const int ObstacleLayer = 9;

    /// <summary>A navigator at the origin fast enough to reach one queued point per frame.</summary>
    private sealed class Walker
    {
        private readonly HeadlessHost host;

        public Walker(HeadlessHost host, params Vector2[] loop)
        {
            this.host = host;
            var go = host.World.CreateObject("Walker");
            Navigator = go.AddComponent<CardinalPathNavigator>();
            Navigator.intermediatePathNodes = loop;
            Navigator.layerMask = 1 << ObstacleLayer;
            Navigator.controlAnimator = true;
            Animator = go.AddComponent<Animator>();
            // Both flags are read inside the handler, so a log line pins the state at that moment:
            // "complete True False" means Moving was off while IsNavigating was still set.
            Navigator.OnNavigationComplete.Add(() => Log.Add($"complete {Navigator.IsNavigating} {Animator.GetBool("Moving")}"));
            host.Step(1, 0.5f);
        }

        public CardinalPathNavigator Navigator { get; }

        public Animator Animator { get; }

        public List<string> Log { get; } = [];

        /// <summary>Where the walker stands after the starting call and after each frame until the walk ends.</summary>
        public List<Vector2> WalkTo(Vector2 target)
        {
            // Speed 100 over a 0.5 s frame allows 50 units, more than any leg here, so each move
            // ends exactly on a queued point.
            Navigator.StartPathNavigation(target, 100f);
            var stops = new List<Vector2> { Navigator.Transform.Position2D };
            while (Navigator.IsNavigating && stops.Count < 20)
            {
                host.Step(1, 0.5f);
                stops.Add(Navigator.Transform.Position2D);
            }
            return stops;
        }
    }

    private static void Wall(World world, Vector2 at, Vector2 size)
    {
        var go = world.CreateObject("Wall");
        go.Layer = ObstacleLayer;
        go.Transform.SetPosition2D(at);
        go.AddComponent<BoxCollider2D>().Size = size;
    }

    [Fact]
    public void A_loop_closes_with_a_corner_before_its_first_point()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var walker = new Walker(host, new Vector2(0, 0), new Vector2(4, 3));

        // Each inserted corner keeps the x of the point before it and takes the y of the point
        // after it: (4, 3) back to (0, 0) gives (4, 0), and (0, 0) on to (4, 3) gives (0, 3).
        Assert.Equal([new(4, 0), new(0, 0), new(0, 3), new(4, 3)], walker.Navigator.intermediatePathNodes);
    }

    [Fact]
    public void Without_a_loop_a_clear_line_is_walked_vertically_first_facing_each_way()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var walker = new Walker(host);

        var stops = walker.WalkTo(new Vector2(2, 5));

        // The starting call already walks the first leg and the next frame the second; the
        // repeated stop is the frame that only ends the walk.
        Assert.Equal([new(0, 5), new(2, 5), new(2, 5)], stops);
        Assert.True(walker.Animator.IsTriggerSet(Animator.StringToHash("Up")));
        Assert.True(walker.Animator.IsTriggerSet(Animator.StringToHash("Right")));
        Assert.Equal(["complete True False"], walker.Log);
        Assert.False(walker.Navigator.IsNavigating);
    }

    [Fact]
    public void Without_a_loop_a_blocked_line_completes_at_once_without_moving()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        Wall(host.World, new Vector2(1, 2.5f), new Vector2(0.5f, 0.5f));
        var walker = new Walker(host);

        walker.Navigator.StartPathNavigation(new Vector2(2, 5), 100f);

        Assert.Equal(Vector2.Zero, walker.Navigator.Transform.Position2D);
        Assert.Equal(["complete True False"], walker.Log);
        Assert.False(walker.Navigator.IsNavigating);
    }

    [Theory]
    [InlineData(false, new[] { 2f, 0f, 2f, 5f })]
    [InlineData(true, new[] { 0f, 3f, 2f, 3f, 2f, 5f })]
    public void The_loop_is_left_from_the_first_segment_with_a_clear_view_of_the_target(bool wallBelow, float[] stopCoordinates)
    {
        using var host = new HeadlessHost(new SceneRegistry());
        if (wallBelow)
        {
            // Spans y 1.25 to 1.75 at x = 2, between the loop's bottom edge and its top edge at y
            // = 3. The view up from (2, 0) is cut, so the walker goes by (0, 3) to (2, 3) and
            // leaves from there.
            Wall(host.World, new Vector2(2, 1.5f), new Vector2(0.5f, 0.5f));
        }
        var walker = new Walker(host, new Vector2(0, 0), new Vector2(4, 3));

        var stops = walker.WalkTo(new Vector2(2, 5)).Distinct();

        var expected = Enumerable.Range(0, stopCoordinates.Length / 2)
            .Select(i => new Vector2(stopCoordinates[2 * i], stopCoordinates[(2 * i) + 1]));
        Assert.Equal(expected, stops);
    }

    [Fact]
    public void A_target_where_the_walker_stands_starts_nothing()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var walker = new Walker(host);

        walker.Navigator.StartPathNavigation(Vector2.Zero, 1f);

        Assert.Empty(walker.Log);
        Assert.False(walker.Animator.GetBool("Moving"));
    }
}
