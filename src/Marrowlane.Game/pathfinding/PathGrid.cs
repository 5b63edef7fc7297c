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

    // Stamps for the searches on this grid; see BeginSearch.
    private int lastSearchMark;

    private int columns;
    private int rows;

    public int Area => columns * rows;

    /// <summary>The nodes in column-major order: cell (x, y) is at x × rows + y.</summary>
    internal Node[] Cells { get; private set; } = [];

    /// <summary>The searches' working state of each cell, in the order of <see cref="Cells"/>.</summary>
    internal CellSearchState[] SearchStates { get; private set; } = [];

    /// <summary>Each node's <see cref="Node.walkable"/>, in the order of <see cref="Cells"/>.</summary>
    internal bool[] Walkable { get; private set; } = [];

    internal int Rows => rows;

    internal int Columns => columns;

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
        var (x, y) = node.GridPosition;
        var neighbours = new List<Node>(4);
        if (y + 1 < rows)
        {
            neighbours.Add(nodes[x, y + 1]);
        }
        if (y > 0)
        {
            neighbours.Add(nodes[x, y - 1]);
        }
        if (x > 0)
        {
            neighbours.Add(nodes[x - 1, y]);
        }
        if (x + 1 < columns)
        {
            neighbours.Add(nodes[x + 1, y]);
        }
        return neighbours;
    }

    /// <summary>
    /// Opens a search: returns a stamp no cell's <see cref="CellSearchState.Mark"/> carries yet.
    /// A cell stamped with it is in the search's open set, one stamped with it plus one is closed.
    /// </summary>
    internal int BeginSearch()
    {
        if (lastSearchMark > int.MaxValue - 4)
        {
            Array.Clear(SearchStates);
            lastSearchMark = 0;
        }
        lastSearchMark += 2;
        return lastSearchMark;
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
        Cells = new Node[columns * rows];
        SearchStates = new CellSearchState[columns * rows];
        Walkable = new bool[columns * rows];
        var bottomLeft = center - new Vector2(gridSize.X * 0.5f, gridSize.Y * 0.5f);
        for (var x = 0; x < columns; x++)
        {
            for (var y = 0; y < rows; y++)
            {
                var centre = bottomLeft + new Vector2((nodeSize * 0.5f) + (nodeSize * x), (nodeSize * 0.5f) + (nodeSize * y));
                var node = new Node(centre, (x, y), !isBlocked(centre));
                nodes[x, y] = node;
                Cells[(x * rows) + y] = node;
                Walkable[(x * rows) + y] = node.walkable;
            }
        }
    }
}
