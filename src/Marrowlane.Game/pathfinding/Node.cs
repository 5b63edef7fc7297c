using System.Numerics;
using Marrowlane.Collections;

namespace Marrowlane.Pathfinding;

/// <summary>
/// One grid cell. Nodes live as long as their grid; every search overwrites the costs and
/// parent of the nodes it reaches and leaves the rest alone.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1036", Justification = "Ranking is for the open heap only; nodes are equal only to themselves.")]
public sealed class Node : IHeapItem<Node>
{
    public bool walkable;
    public int gCost;
    public int hCost;
    public Node? parent;

    // The stamp of the search that last opened or closed this node (see PathGrid.BeginSearch).
    internal int searchMark;

    public Node(Vector2 position, (int X, int Y) gridPosition, bool walkable)
    {
        Position = position;
        GridPosition = gridPosition;
        this.walkable = walkable;
    }

    public int HeapIndex { get; set; }

    public Vector2 Position { get; }

    public (int X, int Y) GridPosition { get; }

    /// <summary>The cell's place in its grid's column-major flat order.</summary>
    internal int CellIndex { get; init; }

    public int fCost => gCost + hCost;

    /// <summary>The cheaper node ranks higher; on equal totals, the one nearer the finish.</summary>
    public int CompareTo(Node? other)
    {
        var compare = fCost.CompareTo(other!.fCost);
        if (compare == 0)
        {
            compare = hCost.CompareTo(other.hCost);
        }
        return -compare;
    }

    public override string ToString() => $"Node {GridPosition}";
}
