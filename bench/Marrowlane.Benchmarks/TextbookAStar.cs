/*
 * A plain A* over a grid of blocked cells, used as the yardstick for the game's own search. Cells
 * are handled as single numbers, which Index packs and the other helpers unpack by dividing by the
 * row count. FindPath expands the cheapest open cell until it reaches the goal, then Reconstruct
 * walks the recorded predecessors back and turns them into positions.
 */
using System.Numerics;

namespace Marrowlane.Benchmarks;

/// <summary>
/// The usual four-connected A*: a priority queue without decrease-key (stale entries are skipped
/// through the closed set), a hash set of closed cells and per-search cost arrays.
/// </summary>
public sealed class TextbookAStar(bool[,] blocked, Func<int, int, Vector2> cellCentre)
{
    private const int StepCost = 10;

    private readonly int columns = blocked.GetLength(0);
    private readonly int rows = blocked.GetLength(1);

    public List<Vector2>? FindPath((int X, int Y) start, (int X, int Y) goal)
    {
        var area = columns * rows;
        var open = new PriorityQueue<int, int>();
        var closed = new HashSet<int>();
        var gScore = new int[area];
        var cameFrom = new int[area];
        // The largest value marks a cell not yet reached, so the first route to it is accepted.
        Array.Fill(gScore, int.MaxValue);

        var startIndex = Index(start.X, start.Y);
        var goalIndex = Index(goal.X, goal.Y);
        gScore[startIndex] = 0;
        open.Enqueue(startIndex, Heuristic(startIndex, goalIndex));
        Span<int> neighbours = stackalloc int[4];
        while (open.TryDequeue(out var current, out _))
        {
            if (current == goalIndex)
            {
                return Reconstruct(cameFrom, startIndex, goalIndex);
            }
            // A cell is queued again whenever a cheaper route to it turns up. The cheapest entry
            // comes out first, and later ones stop here.
            if (!closed.Add(current))
            {
                continue;
            }
            var count = Neighbours(current, neighbours);
            for (var i = 0; i < count; i++)
            {
                var next = neighbours[i];
                if (closed.Contains(next))
                {
                    continue;
                }
                var tentative = gScore[current] + StepCost;
                if (tentative < gScore[next])
                {
                    gScore[next] = tentative;
                    cameFrom[next] = current;
                    open.Enqueue(next, tentative + Heuristic(next, goalIndex));
                }
            }
        }
        return null;
    }

    /// <summary>
    /// With 64 rows, cell (2, 3) becomes 131; 131 / 64 gives back 2 and 131 % 64 gives 3.
    /// </summary>
    private int Index(int x, int y) => (x * rows) + y;

    /// <summary>
    /// Grid distance times the step cost never exceeds the real cost, so the first arrival at the
    /// goal is a shortest route.
    /// </summary>
    private int Heuristic(int a, int b) =>
        (Math.Abs((a / rows) - (b / rows)) + Math.Abs((a % rows) - (b % rows))) * StepCost;

    /// <summary>
    /// Fills the front of the span and returns how many entries are valid; the rest may be left
    /// from an earlier cell. Each edge test comes before its lookup to keep the index inside the
    /// array.
    /// </summary>
    private int Neighbours(int cell, Span<int> into)
    {
        var (x, y) = (cell / rows, cell % rows);
        var count = 0;
        if (y + 1 < rows && !blocked[x, y + 1])
        {
            into[count++] = cell + 1;
        }
        if (y > 0 && !blocked[x, y - 1])
        {
            into[count++] = cell - 1;
        }
        if (x > 0 && !blocked[x - 1, y])
        {
            into[count++] = cell - rows;
        }
        if (x + 1 < columns && !blocked[x + 1, y])
        {
            into[count++] = cell + rows;
        }
        return count;
    }

    /// <summary>
    /// Leaves out the start cell, so a search from a cell to itself gives an empty list, while null
    /// means no route.
    /// </summary>
    private List<Vector2> Reconstruct(int[] cameFrom, int start, int goal)
    {
        var path = new List<Vector2>();
        for (var cell = goal; cell != start; cell = cameFrom[cell])
        {
            path.Add(cellCentre(cell / rows, cell % rows));
        }
        path.Reverse();
        return path;
    }
}
