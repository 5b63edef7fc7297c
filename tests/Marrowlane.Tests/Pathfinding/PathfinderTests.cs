/*
 * Pins the waypoints FindPath hands back on small grids drawn as text by GridFixture. Create turns
 * a map into a Pathfinder on one-unit cells, and Cell gives a cell's centre, counting x from the
 * left and y from the bottom, so the last string of a map is row 0. A route lists cell centres
 * from start to finish; the tests fix when the start cell's own centre leads it and when the exact
 * finish is added at its end.
 */
using System.Numerics;
using Marrowlane.Platform;
using static Marrowlane.Tests.Pathfinding.GridFixture;

namespace Marrowlane.Tests.Pathfinding;

[Collection(SceneCollection.Name)]
public sealed class PathfinderTests
{
    [Fact]
    public void A_route_around_an_obstacle_visits_every_cell_centre_without_diagonals()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var pathfinder = Create(host.World,
            ".....",
            ".###.",
            ".#.#.");

        Assert.True(pathfinder.FindPath(Cell(0, 0), Cell(4, 0), out var path));

        // The start stands on its cell's centre, so the route opens with the next cell, and the
        // finish is a centre too, so nothing is added after it.
        Assert.Equal(
            [Cell(0, 1), Cell(0, 2), Cell(1, 2), Cell(2, 2), Cell(3, 2), Cell(4, 2), Cell(4, 1), Cell(4, 0)],
            path);
    }

    [Fact]
    public void Within_one_cell_the_walk_goes_by_its_centre_to_the_finish()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var pathfinder = Create(host.World, "...");

        Assert.True(pathfinder.FindPath(new Vector2(1.2f, 0.3f), new Vector2(1.8f, 0.9f), out var path));

        Assert.Equal([Cell(1, 0), new Vector2(1.8f, 0.9f)], path);
    }

    /// <summary>
    /// At 0.5 the start is already on the centre; at 0.7 the centre lies behind, and going by it
    /// would mean turning back; at 0.3 it is on the way.
    /// </summary>
    [Theory]
    [InlineData(0.5f, new[] { 1.5f, 2.5f })]
    [InlineData(0.7f, new[] { 1.5f, 2.5f })]
    [InlineData(0.3f, new[] { 0.5f, 1.5f, 2.5f })]
    public void The_start_cell_centre_leads_only_when_it_lies_ahead(float startX, float[] waypointXs)
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var pathfinder = Create(host.World, "...");

        Assert.True(pathfinder.FindPath(new Vector2(startX, 0.5f), Cell(2, 0), out var path));

        Assert.Equal(waypointXs.Select(x => new Vector2(x, 0.5f)), path);
    }

    [Fact]
    public void A_finish_off_the_grid_is_appended_after_the_border_cell()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var pathfinder = Create(host.World, "...");

        Assert.True(pathfinder.FindPath(Cell(0, 0), new Vector2(9f, 0.5f), out var path));

        Assert.Equal([Cell(1, 0), Cell(2, 0), new Vector2(9f, 0.5f)], path);
    }

    [Theory]
    [InlineData(0, 0, 2, 0)]
    [InlineData(0, 0, 4, 0)]
    public void Blocked_or_walled_off_finishes_have_no_route(int fromX, int fromY, int toX, int toY)
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var pathfinder = Create(host.World, "..#.#.");

        Assert.False(pathfinder.FindPath(Cell(fromX, fromY), Cell(toX, toY), out var path));
        Assert.Null(path);
    }

    [Fact]
    public void A_blocked_cell_is_still_its_own_route_when_start_and_finish_share_it()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var pathfinder = Create(host.World, ".#.");

        // No step onto another cell is needed, so the blocked state does not come into play.
        Assert.True(pathfinder.FindPath(new Vector2(1.2f, 0.5f), new Vector2(1.6f, 0.5f), out var path));

        Assert.Equal([Cell(1, 0), new Vector2(1.6f, 0.5f)], path);
    }

    [Fact]
    public void Searches_are_repeatable_whatever_ran_before_them()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        string[] map =
        [
            "........",
            "..#..#..",
            "..#.##..",
            "........",
            ".##..#..",
        ];
        var pathfinder = Create(host.World, map);

        Assert.True(pathfinder.FindPath(Cell(0, 0), Cell(7, 4), out var first));
        Assert.True(pathfinder.FindPath(Cell(6, 1), Cell(1, 3), out _));
        // Cell (2, 3) is blocked, so this search fails, and what it leaves on the nodes must not
        // alter the next one.
        Assert.False(pathfinder.FindPath(Cell(0, 0), Cell(2, 3), out _));
        Assert.True(pathfinder.FindPath(Cell(0, 0), Cell(7, 4), out var again));
        Assert.True(Create(host.World, map).FindPath(Cell(0, 0), Cell(7, 4), out var fresh));

        Assert.Equal(first, again);
        Assert.Equal(first, fresh);
        // The cells lie 7 columns and 4 rows apart, so the route has no detour.
        Assert.Equal(11, first.Length);
    }
}
