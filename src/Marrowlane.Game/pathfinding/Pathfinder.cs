using System.Numerics;
using System.Runtime.CompilerServices;
using Marrowlane.Platform;

namespace Marrowlane.Pathfinding;

/// <summary>
/// A* over the four-connected cells of the <see cref="PathGrid"/> on the same object. The open
/// heap is kept between searches, and the open and closed sets and the costs being compared live
/// in the grid's packed per-cell state; a node is touched only when the search reaches it and
/// writes its costs. So a search allocates nothing but the waypoint array it returns, and on a
/// large floor its cells stay in the processor's caches instead of spreading over every node.
/// </summary>
public sealed class Pathfinder : Behaviour
{
    private const int StepCost = 10;

    public PathGrid? grid;

    private OpenCells open = new(0);

    /// <summary>
    /// Plans a walk from <paramref name="start"/> to <paramref name="finish"/>: every cell centre on
    /// the route, then the finish itself. False, with no path, when no route exists.
    /// </summary>
    public bool FindPath(Vector2 start, Vector2 finish, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Vector2[]? path)
    {
        var pathGrid = grid!;
        var startNode = pathGrid.GetNodeFromWorldPoint(start);
        var finishNode = pathGrid.GetNodeFromWorldPoint(finish);
        if (Search(pathGrid, startNode, finishNode))
        {
            path = BuildWaypoints(startNode, finishNode, start, finish);
            return true;
        }
        path = null;
        return false;
    }

    protected override void Start() => grid = GetComponent<PathGrid>();

    /// <summary>
    /// Runs the search on the packed cell state, then writes the costs and parents of every cell
    /// it reached into their nodes; false when the finish cannot be reached.
    /// </summary>
    private bool Search(PathGrid pathGrid, Node startNode, Node finishNode)
    {
        var states = pathGrid.SearchStates;
        var walkable = pathGrid.Walkable;
        var rows = pathGrid.Rows;
        var columns = pathGrid.Columns;
        var heap = PrepareOpen(pathGrid.Area);
        var openMark = pathGrid.BeginSearch();
        var closedMark = openMark + 1;
        var (finishX, finishY) = finishNode.GridPosition;
        var finishCell = (finishX * rows) + finishY;

        // The start keeps the cost it has; the search counts on top of it.
        var startCell = (startNode.GridPosition.X * rows) + startNode.GridPosition.Y;
        states[startCell].Mark = openMark;
        states[startCell].GCost = startNode.gCost;
        heap.Add(startCell, 0);
        var found = false;
        while (heap.Count > 0)
        {
            var cell = heap.RemoveFirst();
            states[cell].Mark = closedMark;
            if (cell == finishCell)
            {
                found = true;
                break;
            }

            // Every neighbour is one step away; visited up, down, left, right.
            var newCost = states[cell].GCost + StepCost;
            var x = cell / rows;
            var y = cell - (x * rows);
            if (y + 1 < rows)
            {
                Reach(cell + 1, x, y + 1);
            }
            if (y > 0)
            {
                Reach(cell - 1, x, y - 1);
            }
            if (x > 0)
            {
                Reach(cell - rows, x - 1, y);
            }
            if (x + 1 < columns)
            {
                Reach(cell + rows, x + 1, y);
            }

            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            void Reach(int next, int nextX, int nextY)
            {
                ref var state = ref states[next];
                var mark = state.Mark;
                if (mark == closedMark || !walkable[next])
                {
                    return;
                }
                var inOpen = mark == openMark;
                if (inOpen && newCost >= state.GCost)
                {
                    return;
                }
                var hCost = (Math.Abs(nextX - finishX) + Math.Abs(nextY - finishY)) * StepCost;
                state.GCost = newCost;
                state.Parent = cell;
                var key = Node.RankKey(newCost + hCost, hCost);
                if (inOpen)
                {
                    heap.Raise(next, key);
                }
                else
                {
                    state.Mark = openMark;
                    heap.Add(next, key);
                }
            }
        }
        WriteReachedNodes(pathGrid, startCell, openMark, finishX, finishY);
        return found;
    }

    /// <summary>
    /// Gives every node the search reached, the start aside, the costs and parent it ended with,
    /// going through the nodes in memory order.
    /// </summary>
    private static void WriteReachedNodes(PathGrid pathGrid, int startCell, int openMark, int finishX, int finishY)
    {
        var states = pathGrid.SearchStates;
        var cells = pathGrid.Cells;
        var rows = pathGrid.Rows;
        var cell = 0;
        for (var x = 0; x < pathGrid.Columns; x++)
        {
            for (var y = 0; y < rows; y++, cell++)
            {
                ref readonly var state = ref states[cell];
                if ((uint)(state.Mark - openMark) > 1u || cell == startCell)
                {
                    continue;
                }
                var node = cells[cell];
                node.gCost = state.GCost;
                node.hCost = (Math.Abs(x - finishX) + Math.Abs(y - finishY)) * StepCost;
                node.parent = cells[state.Parent];
            }
        }
    }

    private OpenCells PrepareOpen(int area)
    {
        if (open.Capacity != area)
        {
            open = new OpenCells(area);
        }
        open.Clear();
        return open;
    }

    /// <summary>
    /// The retraced cell centres, led by the start cell's centre when the walker would not have to
    /// turn back to reach it, and closed by the finish point when that is not a cell centre.
    /// </summary>
    private static Vector2[] BuildWaypoints(Node startNode, Node finishNode, Vector2 start, Vector2 finish)
    {
        var retraced = 0;
        var firstStep = finishNode;
        for (var node = finishNode; node != startNode; node = node.parent!)
        {
            retraced++;
            firstStep = node;
        }

        var leadWithStart = retraced == 0 || (!MathUtil.Approximately(start, startNode.Position)
            && IsAtMostRightAngle(startNode.Position - start, firstStep.Position - start));
        var last = retraced == 0 ? startNode.Position : finishNode.Position;
        var endWithFinish = !MathUtil.Approximately(last, finish);

        var lead = leadWithStart ? 1 : 0;
        var waypoints = new Vector2[lead + retraced + (endWithFinish ? 1 : 0)];
        if (leadWithStart)
        {
            waypoints[0] = startNode.Position;
        }
        var index = lead + retraced;
        for (var node = finishNode; node != startNode; node = node.parent!)
        {
            waypoints[--index] = node.Position;
        }
        if (endWithFinish)
        {
            waypoints[^1] = finish;
        }
        return waypoints;
    }

    /// <summary>The unsigned angle between the two is 90 degrees or less; a zero-length side counts as 0.</summary>
    private static bool IsAtMostRightAngle(Vector2 a, Vector2 b) => Vector2.Dot(a, b) >= 0f;
}
