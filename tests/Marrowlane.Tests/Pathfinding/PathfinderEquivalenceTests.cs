/*
 * Runs the game's Pathfinder and ReferenceSearch on the same random grids and requires equal
 * results. RandomFloor builds a grid from a seeded Random, AssertSearchesAgree draws start and
 * finish points from that same Random, and AssertSearchAgrees runs both searches and compares
 * routes and node state. Both write to the same nodes and nothing here resets them between
 * searches, so leftovers of earlier searches are part of what is tested. Adding or moving a draw
 * from Random changes what follows from that seed.
 */
using System.Numerics;
using System.Reflection;
using Marrowlane.Pathfinding;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Pathfinding;

/// <summary>
/// The game's search against <see cref="ReferenceSearch"/> on random floors: the same waypoints and
/// the same costs and parents left on every node, search after search on one grid.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class PathfinderEquivalenceTests
{
    private const int SearchesPerGrid = 12;

    [Theory]
    [InlineData(1, 1, 1, 0.0)]
    [InlineData(2, 1, 7, 0.0)]
    [InlineData(3, 7, 5, 0.3)]
    [InlineData(4, 12, 12, 0.2)]
    [InlineData(5, 9, 14, 0.45)]
    [InlineData(6, 20, 3, 0.25)]
    [InlineData(7, 36, 64, 0.3)]
    [InlineData(8, 16, 16, 0.6)]
    public void Routes_and_node_costs_match_the_plain_search(int seed, int columns, int rows, double blockedShare)
    {
        using var host = new HeadlessHost(new SceneRegistry());
        for (var floor = 0; floor < 6; floor++)
        {
            // Each floor has its own seed, such as 305 for seed 3 and floor 5, so a failing one
            // can be rebuilt alone.
            var random = new Random((seed * 100) + floor);
            var pathfinder = RandomFloor(host.World, random, columns, rows, blockedShare);
            AssertSearchesAgree(pathfinder, random);
        }
    }

    [Fact]
    public void Searches_keep_agreeing_when_the_search_stamps_run_out()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var random = new Random(99);
        var pathfinder = RandomFloor(host.World, random, 10, 10, 0.1);
        var grid = pathfinder.grid!;
        // The field is found by its name, so renaming it in PathGrid makes this test throw.
        var stamps = typeof(PathGrid).GetField("lastSearchMark", BindingFlags.NonPublic | BindingFlags.Instance)!;

        // A wide first search, so that stale stamps would show once the counter starts over.
        AssertSearchAgrees(pathfinder, grid.nodes[0, 0].Position, grid.nodes[9, 9].Position);
        // Twelve searches follow from three below the limit, enough for a counter that advances
        // once per search to pass it.
        stamps.SetValue(grid, int.MaxValue - 3);

        AssertSearchesAgree(pathfinder, random);
    }

    private static Pathfinder RandomFloor(World world, Random random, int columns, int rows, double blockedShare)
    {
        var go = world.CreateObject("Walker");
        var grid = go.AddComponent<PathGrid>();
        grid.nodeSize = 0.5f + (float)random.NextDouble();
        // Scaled by the cell size so that dividing by it gives back the wanted columns and rows.
        grid.gridSize = new Vector2(columns, rows) * grid.nodeSize;
        grid.center = new Vector2((float)random.NextDouble() * 10f, (float)random.NextDouble() * -10f);
        grid.CreateGrid(_ => random.NextDouble() < blockedShare);
        var pathfinder = go.AddComponent<Pathfinder>();
        pathfinder.grid = grid;
        return pathfinder;
    }

    private static void AssertSearchesAgree(Pathfinder pathfinder, Random random)
    {
        var grid = pathfinder.grid!;
        for (var search = 0; search < SearchesPerGrid; search++)
        {
            // Points a little beyond the grid too, so border clamping and appended finishes come up.
            var start = RandomPoint(grid, random);
            // One finish in four is the exact centre of a bottom-row cell, where no extra waypoint
            // is needed.
            var finish = random.Next(4) == 0 ? grid.nodes[random.Next(grid.nodes.GetLength(0)), 0].Position : RandomPoint(grid, random);

            AssertSearchAgrees(pathfinder, start, finish);
        }
    }

    private static void AssertSearchAgrees(Pathfinder pathfinder, Vector2 start, Vector2 finish)
    {
        var expected = ReferenceSearch.FindPath(pathfinder.grid!, start, finish);
        // Copied before the second search writes to the same nodes.
        var expectedNodes = Snapshot(pathfinder.grid!);
        var found = pathfinder.FindPath(start, finish, out var path);

        Assert.Equal(expected is not null, found);
        Assert.Equal(expected, path);
        Assert.Equal(expectedNodes, Snapshot(pathfinder.grid!));
    }

    private static Vector2 RandomPoint(PathGrid grid, Random random)
    {
        // Reaches up to 0.55 of the grid size either side of the centre, 5% beyond each edge.
        var spread = new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * 1.1f;
        return grid.center + (spread * grid.gridSize);
    }

    private static List<(int G, int H, (int, int)? Parent)> Snapshot(PathGrid grid) =>
        [.. grid.nodes.Cast<Node>().Select(node => (node.gCost, node.hCost, node.parent?.GridPosition))];
}
