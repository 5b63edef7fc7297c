/*
 * Pins how PathNavigator walks a list of waypoints frame by frame, and which events it raises when
 * a walk ends, is replaced, skipped, paused or hidden. Walker wraps a navigator in a HeadlessHost
 * and logs both events with the value of IsNavigating at that moment, so the logged strings show
 * order and state together. The tests start a walk, step the host and compare exact positions.
 * DayHost adds a DayManager for the tests in which a starting day makes the navigator skip to its
 * end.
 */
using System.Numerics;
using Marrowlane.Pathfinding;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Pathfinding;

[Collection(SceneCollection.Name)]
public sealed class PathNavigatorTests
{
    /// <summary>
    /// At speed 1 a frame covers 0.5 units, which a float holds exactly, so positions along the
    /// legs can be compared without a tolerance.
    /// </summary>
    private const float Frame = 0.5f;

    /// <summary>
    /// Two legs of 3 and 4 units. The first point is where the walker stands and costs no move.
    /// </summary>
    private static readonly Vector2[] LShape = [new(0, 0), new(3, 0), new(3, 4)];

    /// <summary>A navigator at the origin, its world already stepped once so frames last <see cref="Frame"/>.</summary>
    private sealed class Walker
    {
        public Walker(HeadlessHost host)
        {
            Host = host;
            Navigator = host.World.CreateObject("Walker").AddComponent<PathNavigator>();
            Navigator.OnNavigationStart.Add((_, _) => Events.Add($"start {Navigator.IsNavigating}"));
            Navigator.OnNavigationComplete.Add((_, _) => Events.Add($"complete {Navigator.IsNavigating}"));
            host.Step(1, Frame);
        }

        public HeadlessHost Host { get; }

        public PathNavigator Navigator { get; }

        public List<string> Events { get; } = [];

        public Vector2 Position => Navigator.Transform.Position2D;

        public void Step(int frames = 1) => Host.Step(frames, Frame);
    }

    /// <summary>A world with a day manager, whose day starts the walker hears.</summary>
    private static HeadlessHost DayHost()
    {
        var scenes = new SceneRegistry().Register("Day", w => w.CreateObject("Day").AddComponent<DayManager>());
        return new HeadlessHost(scenes).LoadScene("Day");
    }

    [Fact]
    public void A_walk_moves_once_per_frame_and_completes_the_frame_after_arriving()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var walker = new Walker(host);

        walker.Navigator.StartPathNavigation(LShape, 1f);
        var positions = new List<Vector2> { walker.Position };
        var completedAt = -1;
        for (var frame = 1; frame <= 15; frame++)
        {
            walker.Step();
            positions.Add(walker.Position);
            if (completedAt < 0 && walker.Events.Count == 2)
            {
                completedAt = frame;
            }
        }

        // The starting call makes the first move, so index 0 is already 0.5 along. The 7 units
        // take 14 moves, indices 0 to 13, and frame 14 only raises the completion.
        Assert.Equal(new Vector2(0.5f, 0), positions[0]);
        Assert.Equal(new Vector2(3, 0), positions[5]);
        Assert.Equal(new Vector2(3, 0.5f), positions[6]);
        Assert.Equal(new Vector2(3, 4), positions[13]);
        Assert.Equal(14, completedAt);
        Assert.Equal(["start True", "complete False"], walker.Events);
        Assert.Equal(new Vector2(3, 4), walker.Navigator.Target);
        Assert.Equal(0f, walker.Navigator.Transform.Position.Z);
    }

    [Fact]
    public void Short_and_empty_walks_land_exactly_and_finish_within_their_call()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var walker = new Walker(host);

        // About 0.22 units away, less than one move, so the walker must stop on the point rather
        // than overshoot it.
        walker.Navigator.StartPathNavigation([new Vector2(0.2f, 0.1f)], 1f);
        Assert.Equal(new Vector2(0.2f, 0.1f), walker.Position);
        walker.Step();
        Assert.Equal(["start True", "complete False"], walker.Events);

        walker.Navigator.StartPathNavigation([], 1f);
        Assert.Equal(["start True", "complete False", "start True", "complete False"], walker.Events);
    }

    [Fact]
    public void A_replaced_walk_never_completes()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var walker = new Walker(host);

        walker.Navigator.StartPathNavigation(LShape, 1f);
        walker.Step(2);
        // Starts from (1.5, 0), about 1.8 units from the new point, so ten frames are ample for it
        // to end; the first walk's completion must still be missing.
        walker.Navigator.StartPathNavigation([new Vector2(0, 1)], 1f);
        walker.Step(10);

        Assert.Equal(["start True", "start True", "complete False"], walker.Events);
        Assert.Equal(new Vector2(0, 1), walker.Position);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_skip_ends_on_the_last_waypoint_within_the_next_frame_even_with_the_clock_stopped(float timeScale)
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var walker = new Walker(host);
        walker.Navigator.StartPathNavigation(LShape, 1f);
        // Set after the start, so the first move has been made and, at scale 0, the skip has to
        // work without any elapsed time.
        host.World.Clock.TimeScale = timeScale;

        walker.Navigator.SkipToPathNavigationEnd();
        walker.Step();

        Assert.Equal(new Vector2(3, 4), walker.Position);
        Assert.Equal(new Vector2(3, 4), walker.Navigator.Target);
        Assert.Equal(["start True", "complete False"], walker.Events);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_new_day_finishes_a_walk_by_the_end_of_the_next_frame(float timeScale)
    {
        using var host = DayHost();
        var walker = new Walker(host);
        walker.Navigator.StartPathNavigation(LShape, 1f);

        DayManager.Instance!.StartNextDay();
        walker.Step();
        // The walk makes its ordinary move from 0.5 to 1 before the day starts in this frame, so
        // the skip shows only on the next one.
        Assert.Equal(new Vector2(1f, 0), walker.Position);
        Assert.Equal(["start True"], walker.Events);

        host.World.Clock.TimeScale = timeScale;
        walker.Step();
        Assert.Equal(new Vector2(3, 4), walker.Position);
        Assert.Equal(["start True", "complete False"], walker.Events);
    }

    /// <summary>
    /// Not hidden, the replacement inherits the pending skip and lands on its end within the call.
    /// Hiding the walker drops the skip, whether or not it is moved to its target, so the next walk
    /// makes just one 0.5 move.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    [InlineData(true, false, false)]
    public void A_day_starts_skip_passes_to_a_walk_that_replaces_its_walk_but_not_past_a_walker_hidden_before_honouring_it(bool hidden, bool moveToTarget, bool nextWalkEndsAtOnce)
    {
        using var host = DayHost();
        var walker = new Walker(host);
        walker.Navigator.moveToTargetOnDisable = moveToTarget;
        walker.Navigator.StartPathNavigation(LShape, 1f);
        DayManager.Instance!.StartNextDay();
        // The day starts at the end of this frame; the walk would honour its skip on the next.
        walker.Step();
        if (hidden)
        {
            walker.Navigator.GameObject.SetActive(false);
            walker.Navigator.GameObject.SetActive(true);
        }

        // Read after the hiding, which may have moved the walker: it stands at (3, 0) when
        // moveToTargetOnDisable is set and at (1, 0) otherwise.
        var from = walker.Position;
        walker.Navigator.StartPathNavigation([from + new Vector2(0, 3)], 1f);

        Assert.Equal(nextWalkEndsAtOnce, !walker.Navigator.IsNavigating);
        Assert.Equal(from + new Vector2(0, nextWalkEndsAtOnce ? 3 : 0.5f), walker.Position);
        Assert.Equal(nextWalkEndsAtOnce ? ["start True", "start True", "complete False"] : ["start True", "start True"], walker.Events);
    }

    [Fact]
    public void A_paused_clock_holds_the_walk_without_ending_it()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var walker = new Walker(host);
        walker.Navigator.StartPathNavigation(LShape, 1f);
        host.World.Clock.TimeScale = 0f;

        walker.Step(5);

        Assert.Equal(new Vector2(0.5f, 0), walker.Position);
        Assert.True(walker.Navigator.IsNavigating);
    }

    /// <summary>
    /// The target is the waypoint being walked to, (3, 0), not the end of the path at (3, 4). Left
    /// alone, the walker stays at 0.5 + 2 * 0.5 = 1.5 and still counts as navigating; in neither
    /// case does a completion follow.
    /// </summary>
    [Theory]
    [InlineData(true, 3f, 0f, false)]
    [InlineData(false, 1.5f, 0f, true)]
    public void Deactivating_a_walker_places_it_on_its_target_only_when_asked(bool moveToTarget, float x, float y, bool stillNavigating)
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var walker = new Walker(host);
        walker.Navigator.moveToTargetOnDisable = moveToTarget;
        walker.Navigator.StartPathNavigation(LShape, 1f);
        walker.Step(2);

        walker.Navigator.GameObject.SetActive(false);
        walker.Step(20);

        Assert.Equal(new Vector2(x, y), walker.Position);
        Assert.Equal(stillNavigating, walker.Navigator.IsNavigating);
        Assert.Equal(["start True"], walker.Events);
    }
}
