using System.Numerics;
using Marrowlane.Collections;
using Marrowlane.Platform;

namespace Marrowlane.Pathfinding;

/// <summary>
/// A* over the four-connected cells of the <see cref="PathGrid"/> on the same object. The open
/// heap is kept between searches and the open and closed sets are stamps on the nodes, so a
/// search allocates nothing but the waypoint array it returns and touches only the cells it reaches.
/// </summary>
public sealed class Pathfinder : Behaviour
{
    private const int StepCost = 10;

    public PathGrid? grid;

    private Heap<Node> open = new(0);
    private int openSize;

    /// <summary>
    /// Plans a walk from <paramref name="start"/> to <paramref name="finish"/>: every cell centre on
    /// the route, then the finish itself. False, with no path, when no route exists.
    /// </summary>
    public bool FindPath(Vector2 start, Vector2 finish, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Vector2[]? path)
    {
        var pathGrid = grid!;
        var startNode = pathGrid.GetNodeFromWorldPoint(start);
        var finishNode = pathGrid.GetNodeFromWorldPoint(finish);
        var heap = PrepareOpen(pathGrid.Area);
        var openMark = pathGrid.BeginSearch();
        var closedMark = openMark + 1;

        startNode.searchMark = openMark;
        heap.Add(startNode);
        while (heap.Count > 0)
        {
            var current = heap.RemoveFirst();
            current.searchMark = closedMark;
            if (current == finishNode)
            {
                path = BuildWaypoints(startNode, finishNode, start, finish);
                return true;
            }

            // Every neighbour is one step away.
            var newCost = current.gCost + StepCost;
            foreach (var neighbour in pathGrid.NeighboursOf(current))
            {
                var mark = neighbour.searchMark;
                if (!neighbour.walkable || mark == closedMark)
                {
                    continue;
                }
                var inOpen = mark == openMark;
                if (inOpen && newCost >= neighbour.gCost)
                {
                    continue;
                }
                neighbour.gCost = newCost;
                neighbour.hCost = GetDistance(neighbour, finishNode);
                neighbour.parent = current;
                if (inOpen)
                {
                    heap.UpdateItem(neighbour);
                }
                else
                {
                    neighbour.searchMark = openMark;
                    heap.Add(neighbour);
                }
            }
        }

        path = null;
        return false;
    }

    protected override void Start() => grid = GetComponent<PathGrid>();

    private static int GetDistance(Node nodeA, Node nodeB) =>
        (Math.Abs(nodeA.GridPosition.X - nodeB.GridPosition.X) + Math.Abs(nodeA.GridPosition.Y - nodeB.GridPosition.Y)) * StepCost;

    private Heap<Node> PrepareOpen(int area)
    {
        if (openSize != area)
        {
            open = new Heap<Node>(area);
            openSize = area;
        }
        else
        {
            open.Clear();
        }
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
