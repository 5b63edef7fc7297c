/*
 * Compares two path searches over the same random floor. Setup draws floors from successive seeds
 * until the textbook search finds a route, then requires the game's search to find one of equal
 * length before anything is timed. Both benchmarks then repeat that corner-to-corner search on the
 * floor kept from setup.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Marrowlane.Pathfinding;
using Marrowlane.Platform;

namespace Marrowlane.Benchmarks;

/// <summary>
/// A corner-to-corner walk across a floor with about 30% of its cells blocked, planned by the
/// game's search and by a textbook A* over the same cells: the restaurant's 36 × 64 and floors
/// two, four and eight times as wide and tall, to show how the search grows with the area.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PathfindingBenchmark
{
    private const double BlockedShare = 0.3;
    private const int FirstSeed = 1234;

    private World world = null!;
    private Pathfinder pathfinder = null!;
    private TextbookAStar textbook = null!;
    private Vector2 start;
    private Vector2 finish;

    [Params(36, 72, 144, 288)]
    public int Columns { get; set; }

    /// <summary>
    /// Whole-number division is exact here because each column count is a multiple of 9: 36 * 16 /
    /// 9 = 64.
    /// </summary>
    private int Rows => Columns * 16 / 9;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new SceneRegistry());
        var grid = world.CreateObject("Floor").AddComponent<PathGrid>();
        grid.gridSize = new Vector2(Columns, Rows);
        grid.center = grid.gridSize * 0.5f;
        pathfinder = grid.GameObject.AddComponent<Pathfinder>();
        pathfinder.grid = grid;
        // Cell centres lie at half units, so this is the middle of cell (0, 0) and finish the
        // middle of the last cell.
        start = new Vector2(0.5f, 0.5f);
        finish = grid.gridSize - new Vector2(0.5f, 0.5f);

        for (var seed = FirstSeed; ; seed++)
        {
            var blocked = RandomFloor(seed);
            // Truncating a centre gives its cell, as (2.5, 3.5) gives [2, 3], so both searches see
            // the same blocked cells.
            grid.CreateGrid(centre => blocked[(int)centre.X, (int)centre.Y]);
            textbook = new TextbookAStar(blocked, (x, y) => grid.nodes[x, y].Position);
            var baseline = textbook.FindPath((0, 0), (Columns - 1, Rows - 1));
            if (baseline is null)
            {
                continue;
            }
            // Only lengths are compared, since several shortest routes can exist. The textbook
            // route leaves out the start cell and includes the goal.
            if (!pathfinder.FindPath(start, finish, out var path) || path.Length != baseline.Count)
            {
                throw new InvalidOperationException($"Route lengths differ on seed {seed}: {path?.Length} and {baseline.Count}.");
            }
            return;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public Vector2[]? FindPath() => pathfinder.FindPath(start, finish, out var path) ? path : null;

    [Benchmark(Baseline = true)]
    public List<Vector2>? TextbookFindPath() => textbook.FindPath((0, 0), (Columns - 1, Rows - 1));

    private bool[,] RandomFloor(int seed)
    {
        var random = new Random(seed);
        var blocked = new bool[Columns, Rows];
        for (var x = 0; x < Columns; x++)
        {
            for (var y = 0; y < Rows; y++)
            {
                blocked[x, y] = random.NextDouble() < BlockedShare;
            }
        }
        // The two ends are cleared after the draw, so a seed is rejected only when walls between
        // them cut the route.
        blocked[0, 0] = false;
        blocked[Columns - 1, Rows - 1] = false;
        return blocked;
    }
}
