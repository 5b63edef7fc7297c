using System.Numerics;
using Marrowlane.Content.Scenes;

namespace Marrowlane.Content;

/// <summary>One station: the food it makes, how fast, its art and its place along the kitchen's bottom wall.</summary>
public sealed class MenuStation
{
    public required Food food;

    /// <summary>The id of its art sheet, whose state machine shows "idle", "preparing" and "done".</summary>
    public required string sheet;

    /// <summary>Where along the wall it stands (world units; the wall's height is the layout's).</summary>
    public required float x;

    public required float preparationTime;

    public required float speedUpTime;

    /// <summary>Where it stands: its feet on the wall.</summary>
    internal Vector2 Place => new(x, RestaurantLayout.StationY);
}
