/*
 * Searches a PathGrid with A* over cells that share an edge and returns the waypoints, or null
 * when the finish can't be reached. FindPath takes the best open node, relaxes its neighbours and,
 * on reaching the finish, lets Waypoints follow the parent links back. It writes costs and parents
 * onto the grid's own nodes, so callers can compare them with another search's.
 */
using System.Numerics;
using Marrowlane.Collections;
using Marrowlane.Pathfinding;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Pathfinding;

/// <summary>
/// The grid search written the plain way, with a fresh heap, a hash set of closed nodes, a new
/// neighbour list per node and the angle in degrees, to hold the game's search to its routes.
/// </summary>
internal static class ReferenceSearch
{
    public static Vector2[]? FindPath(PathGrid grid, Vector2 start, Vector2 finish)
    {
        var startNode = grid.GetNodeFromWorldPoint(start);
        var finishNode = grid.GetNodeFromWorldPoint(finish);
        var open = new Heap<Node>(grid.Area);
        var closed = new HashSet<Node>();
        // The start keeps the gCost an earlier search left on it. Costs set in this search carry
        // that same offset, so the order of the nodes does not depend on it.
        open.Add(startNode);
        while (open.Count > 0)
        {
            var current = open.RemoveFirst();
            closed.Add(current);
            if (current == finishNode)
            {
                return Waypoints(startNode, finishNode, start, finish);
            }
            foreach (var neighbour in grid.GetNeighborNodes(current))
            {
                if (!neighbour.walkable || closed.Contains(neighbour))
                {
                    continue;
                }
                var newCost = current.gCost + Distance(current, neighbour);
                // A node that is not open may hold a gCost from an earlier search, so it is taken
                // whatever that cost says.
                if (newCost < neighbour.gCost || !open.Contains(neighbour))
                {
                    neighbour.gCost = newCost;
                    neighbour.hCost = Distance(neighbour, finishNode);
                    neighbour.parent = current;
                    if (!open.Contains(neighbour))
                    {
                        open.Add(neighbour);
                    }
                    else
                    {
                        open.UpdateItem(neighbour);
                    }
                }
            }
        }
        return null;
    }

    private static int Distance(Node a, Node b) =>
        (Math.Abs(a.GridPosition.X - b.GridPosition.X) + Math.Abs(a.GridPosition.Y - b.GridPosition.Y)) * 10;

    private static Vector2[] Waypoints(Node startNode, Node finishNode, Vector2 start, Vector2 finish)
    {
        var waypoints = new List<Vector2>();
        for (var node = finishNode; node != startNode; node = node.parent!)
        {
            waypoints.Add(node.Position);
        }
        waypoints.Reverse();
        // Empty when start and finish share a cell; the centre then opens the route, and the last
        // check may add the finish.
        if (waypoints.Count == 0)
        {
            waypoints.Insert(0, startNode.Position);
        }
        else if (!MathUtil.Approximately(start, startNode.Position)
            && AngleDegrees(startNode.Position - start, waypoints[0] - start) <= 90f)
        {
            waypoints.Insert(0, startNode.Position);
        }
        if (!MathUtil.Approximately(waypoints[^1], finish))
        {
            waypoints.Add(finish);
        }
        return [.. waypoints];
    }

    private static float AngleDegrees(Vector2 a, Vector2 b)
    {
        // A zero-length vector has no direction; angle 0 makes it count as ahead.
        var lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (lengths < 1e-15f)
        {
            return 0f;
        }
        // Rounding can push the quotient past 1, where Acos gives NaN.
        var cosine = Math.Clamp(Vector2.Dot(a, b) / lengths, -1f, 1f);
        return MathF.Acos(cosine) * (180f / MathF.PI);
    }
}
