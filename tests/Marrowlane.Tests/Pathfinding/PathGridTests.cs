/*
 * Pins the geometry of PathGrid: how many cells an area gets, where they lie, which cell a world
 * point maps to and in what order neighbours are listed. Except for the rounding of cell counts,
 * the tests share TenBySix, a grid of one-unit cells centred on the origin with nothing blocked.
 */
using System.Numerics;
using Marrowlane.Pathfinding;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Pathfinding;

[Collection(SceneCollection.Name)]
public sealed class PathGridTests
{
    private static PathGrid TenBySix(World world)
    {
        var grid = world.CreateObject("Grid").AddComponent<PathGrid>();
        grid.gridSize = new Vector2(10, 6);
        grid.CreateGrid(_ => false);
        return grid;
    }

    [Fact]
    public void Cells_cover_the_area_from_its_bottom_left_corner()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var grid = TenBySix(host.World);

        Assert.Equal(60, grid.Area);
        Assert.Equal((10, 6), (grid.nodes.GetLength(0), grid.nodes.GetLength(1)));
        Assert.Equal(new Vector2(-4.5f, -2.5f), grid.nodes[0, 0].Position);
        Assert.Equal(new Vector2(4.5f, 2.5f), grid.nodes[9, 5].Position);
        Assert.Equal((9, 5), grid.nodes[9, 5].GridPosition);
    }

    /// <summary>
    /// The point's share of the area is scaled by the highest index, not by the cell count: x = 0
    /// gives 0.5 * 9 = 4.5, which rounds to 4, and x = -4.4 gives 0.06 * 9 = 0.54, so column 1
    /// although the point lies within cell 0. Points outside clamp to the border.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, 9, 5)]
    [InlineData(-100f, -100f, 0, 0)]
    [InlineData(0f, 0f, 4, 2)]
    [InlineData(-4.4f, 2.6f, 1, 5)]
    public void World_points_stretch_onto_the_cell_indices_and_halves_round_to_even(float x, float y, int column, int row)
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var grid = TenBySix(host.World);

        Assert.Equal((column, row), grid.GetNodeFromWorldPoint(new Vector2(x, y)).GridPosition);
    }

    [Fact]
    public void A_half_cell_count_rounds_to_the_even_neighbour()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var grid = host.World.CreateObject("Grid").AddComponent<PathGrid>();
        grid.gridSize = new Vector2(5, 7);
        grid.nodeSize = 2f;
        grid.CreateGrid(_ => false);

        // 5 / 2 = 2.5 rounds down to 2 and 7 / 2 = 3.5 rounds up to 4.
        Assert.Equal((2, 4), (grid.nodes.GetLength(0), grid.nodes.GetLength(1)));
    }

    [Fact]
    public void Neighbours_come_up_down_left_right_and_stop_at_the_border()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var grid = TenBySix(host.World);

        var inner = grid.GetNeighborNodes(grid.nodes[4, 2]).Select(n => n.GridPosition);
        var corner = grid.GetNeighborNodes(grid.nodes[0, 5]).Select(n => n.GridPosition);

        Assert.Equal([(4, 3), (4, 1), (3, 2), (5, 2)], inner);
        Assert.Equal([(0, 4), (1, 5)], corner);
    }
}
