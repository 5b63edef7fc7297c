using System.Numerics;
using Marrowlane.Pathfinding;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Pathfinding;

/// <summary>A grid of one-unit cells drawn as text, top row first: '#' is blocked, anything else open.</summary>
internal static class GridFixture
{
    public static Pathfinder Create(World world, params string[] map)
    {
        var columns = map[0].Length;
        var rows = map.Length;
        var go = world.CreateObject("Walker");
        var grid = go.AddComponent<PathGrid>();
        grid.gridSize = new Vector2(columns, rows);
        grid.center = new Vector2(columns * 0.5f, rows * 0.5f);
        grid.CreateGrid(centre => map[rows - 1 - (int)centre.Y][(int)centre.X] == '#');
        var pathfinder = go.AddComponent<Pathfinder>();
        pathfinder.grid = grid;
        return pathfinder;
    }

    /// <summary>The centre of cell (x, y) in a fixture grid.</summary>
    public static Vector2 Cell(int x, int y) => new(x + 0.5f, y + 0.5f);
}
