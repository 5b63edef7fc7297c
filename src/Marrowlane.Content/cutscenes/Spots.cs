/*
 * Maps spot names to positions, taking street, door and counter-front coordinates wholly or partly
 * from RestaurantLayout, so those follow the layout, while the rest are fixed numbers to adjust by
 * hand.
 */
using System.Numerics;
using Marrowlane.Content.Scenes;

namespace Marrowlane.Content.Cutscenes;

/// <summary>Where people stand in the restaurant's cutscenes, by the names the cutscene files use, in world units.</summary>
internal static class Spots
{
    /// <summary>
    /// Keys match by exact case, so "street" finds nothing. Distances set walking times:
    /// BehindCounter to Kitchen is 6.6 units, or 2.64 seconds at WalkSpeed.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Vector2> Named = new Dictionary<string, Vector2>(StringComparer.Ordinal)
    {
        ["Street"] = new(RestaurantLayout.EntryLaneX + 0.5f, RestaurantLayout.StreetEntryY),
        ["StreetLeft"] = new(RestaurantLayout.StreetEnds[0], RestaurantLayout.StreetEntryY),
        ["Door"] = new(RestaurantLayout.EntryLaneX + 0.5f, 10.6f),
        ["RaysTable"] = new(-4.25f, 8.2f),
        ["BesideRay"] = new(-2.4f, 8f),
        ["Window"] = new(0.8f, 9f),
        ["CounterFront"] = new(-0.5f, RestaurantLayout.CustomerWaitY),
        ["CounterFrontLeft"] = new(-2.5f, RestaurantLayout.CustomerWaitY),
        ["BehindCounter"] = new(-0.5f, 0.6f),
        ["BehindCounterRight"] = new(1.5f, 0.6f),
        ["Grill"] = new(-1.8f, -8.3f),
        ["Fryer"] = new(1.2f, -8.3f),
        ["Kitchen"] = new(-0.5f, -6f),
    };
}
