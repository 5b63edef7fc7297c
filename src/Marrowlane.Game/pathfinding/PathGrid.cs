using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Pathfinding;

/// <summary>
/// The walkable floor as square cells, built once from the obstacle colliders when the scene
/// starts. The grid stays where it was built even if its object moves.
/// </summary>
public sealed class PathGrid : Behaviour
{
    public Vector2 gridSize;
    public Vector2 center;
    public float nodeSize = 1f;
    public float nodePadding = 0.1f;
    public int obstacleLayerMask;

    public Node[,] nodes = new Node[0, 0];

    // The same nodes column by column, for the search's neighbour walk.
    private Node[] cells = [];

    private int columns;
    private int rows;

    public int Area => columns * rows;

    /// <summary>Maps a world point to its cell; points off the grid give the nearest border cell.</summary>
    public Node GetNodeFromWorldPoint(Vector2 point)
    {
        var px = MathUtil.Clamp01((point.X + (gridSize.X * 0.5f) - center.X) / gridSize.X);
        var py = MathUtil.Clamp01((point.Y + (gridSize.Y * 0.5f) - center.Y) / gridSize.Y);
        var x = (int)MathF.Round(px * (columns - 1), MidpointRounding.ToEven);
        var y = (int)MathF.Round(py * (rows - 1), MidpointRounding.ToEven);
        return nodes[x, y];
    }

    /// <summary>The orthogonal neighbours inside the grid: up, down, left, right.</summary>
    public List<Node> GetNeighborNodes(Node node)
    {
        var buffer = new Node[4];
        var count = FillNeighborNodes(node, buffer);
        return [.. buffer.AsSpan(0, count)];
    }

    /// <summary>Writes the neighbours into <paramref name="buffer"/> (four slots) and returns how many there are.</summary>
    internal int FillNeighborNodes(Node node, Node[] buffer)
    {
        var (x, y) = node.GridPosition;
        var index = node.CellIndex;
        var count = 0;
        if (y + 1 < rows)
        {
            buffer[count++] = cells[index + 1];
        }
        if (y > 0)
        {
            buffer[count++] = cells[index - 1];
        }
        if (x > 0)
        {
            buffer[count++] = cells[index - rows];
        }
        if (x + 1 < columns)
        {
            buffer[count++] = cells[index + rows];
        }
        return count;
    }

    protected override void Start()
    {
        var testBox = new Vector2(nodeSize - nodePadding);
        CreateGrid(centre => World.Physics.OverlapBox(centre, testBox, obstacleLayerMask) is not null);
    }

    /// <summary>Builds every cell, asking <paramref name="isBlocked"/> about each cell centre.</summary>
    internal void CreateGrid(Func<Vector2, bool> isBlocked)
    {
        columns = (int)MathF.Round(gridSize.X / nodeSize, MidpointRounding.ToEven);
        rows = (int)MathF.Round(gridSize.Y / nodeSize, MidpointRounding.ToEven);
        nodes = new Node[columns, rows];
        cells = new Node[columns * rows];
        var bottomLeft = center - new Vector2(gridSize.X * 0.5f, gridSize.Y * 0.5f);
        for (var x = 0; x < columns; x++)
        {
            for (var y = 0; y < rows; y++)
            {
                var centre = bottomLeft + new Vector2((nodeSize * 0.5f) + (nodeSize * x), (nodeSize * 0.5f) + (nodeSize * y));
                var node = new Node(centre, (x, y), !isBlocked(centre)) { CellIndex = (x * rows) + y };
                nodes[x, y] = node;
                cells[node.CellIndex] = node;
            }
        }
    }
}
