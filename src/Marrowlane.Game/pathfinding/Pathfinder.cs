using System.Numerics;
using Marrowlane.Collections;
using Marrowlane.Platform;

namespace Marrowlane.Pathfinding;

/// <summary>
/// A* over the four-connected cells of the <see cref="PathGrid"/> on the same object. The open
/// heap and the closed marks are kept between searches and reset at the start of each one, so a
/// search allocates nothing but the waypoint array it returns.
/// </summary>
public sealed class Pathfinder : Behaviour
{
    private const int StepCost = 10;

    public PathGrid? grid;

    private readonly Node[] neighbours = new Node[4];
    private Heap<Node> open = new(0);
    private bool[] closed = [];

    /// <summary>
    /// Plans a walk from <paramref name="start"/> to <paramref name="finish"/>: every cell centre on
    /// the route, then the finish itself. False, with no path, when no route exists.
    /// </summary>
    public bool FindPath(Vector2 start, Vector2 finish, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Vector2[]? path)
    {
        var pathGrid = grid!;
        var startNode = pathGrid.GetNodeFromWorldPoint(start);
        var finishNode = pathGrid.GetNodeFromWorldPoint(finish);
        PrepareSearch(pathGrid);

        open.Add(startNode);
        while (open.Count > 0)
        {
            var current = open.RemoveFirst();
            closed[current.CellIndex] = true;
            if (current == finishNode)
            {
                path = BuildWaypoints(startNode, finishNode, start, finish);
                return true;
            }

            var count = pathGrid.FillNeighborNodes(current, neighbours);
            for (var i = 0; i < count; i++)
            {
                var neighbour = neighbours[i];
                if (!neighbour.walkable || closed[neighbour.CellIndex])
                {
                    continue;
                }
                var newCost = current.gCost + GetDistance(current, neighbour);
                var inOpen = open.Contains(neighbour);
                if (newCost < neighbour.gCost || !inOpen)
                {
                    neighbour.gCost = newCost;
                    neighbour.hCost = GetDistance(neighbour, finishNode);
                    neighbour.parent = current;
                    if (inOpen)
                    {
                        open.UpdateItem(neighbour);
                    }
                    else
                    {
                        open.Add(neighbour);
                    }
                }
            }
        }

        path = null;
        return false;
    }

    protected override void Start() => grid = GetComponent<PathGrid>();

    private static int GetDistance(Node nodeA, Node nodeB) =>
        (Math.Abs(nodeA.GridPosition.X - nodeB.GridPosition.X) + Math.Abs(nodeA.GridPosition.Y - nodeB.GridPosition.Y)) * StepCost;

    private void PrepareSearch(PathGrid pathGrid)
    {
        if (closed.Length != pathGrid.Area)
        {
            open = new Heap<Node>(pathGrid.Area);
            closed = new bool[pathGrid.Area];
            return;
        }
        open.Clear();
        Array.Clear(closed);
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
