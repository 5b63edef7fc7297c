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
    // Fixed when the grid is built; the grid keeps a packed copy for its searches.
    public readonly bool walkable;
    public int gCost;
    public int hCost;
    public Node? parent;

    public Node(Vector2 position, (int X, int Y) gridPosition, bool walkable)
    {
        Position = position;
        GridPosition = gridPosition;
        this.walkable = walkable;
    }

    public int HeapIndex { get; set; }

    public Vector2 Position { get; }

    public (int X, int Y) GridPosition { get; }

    public int fCost => gCost + hCost;

    /// <summary>The cheaper node ranks higher; on equal totals, the one nearer the finish.</summary>
    public int CompareTo(Node? other)
    {
        // One ordered key instead of two comparisons keeps the heap's sifting free of branches.
        var key = RankKey(fCost, hCost);
        var otherKey = RankKey(other!.fCost, other.hCost);
        return (otherKey > key ? 1 : 0) - (otherKey < key ? 1 : 0);
    }

    /// <summary>
    /// One number ordered as (fCost, hCost), the lower the better: fCost in the high half, hCost
    /// shifted to unsigned in the low half.
    /// </summary>
    internal static long RankKey(int fCost, int hCost) => ((long)fCost << 32) + ((long)hCost - int.MinValue);

    public override string ToString() => $"Node {GridPosition}";
}
