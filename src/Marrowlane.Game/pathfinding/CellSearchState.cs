namespace Marrowlane.Pathfinding;

/// <summary>
/// What a search needs to know of a cell while it runs, packed next to its neighbours' so the
/// search does not reach into the cell's <see cref="Node"/> until it writes the results.
/// </summary>
internal struct CellSearchState
{
    /// <summary>The stamp of the search that last opened or closed the cell (see <see cref="PathGrid.BeginSearch"/>).</summary>
    public int Mark;

    /// <summary>The cell's <see cref="Node.gCost"/> as that search last set it.</summary>
    public int GCost;

    /// <summary>The index of the cell that search last reached this one from.</summary>
    public int Parent;
}
