using System.Numerics;
using Marrowlane.Content.Scenes;

namespace Marrowlane.Content.Cutscenes;

/// <summary>Where people stand in the restaurant's cutscenes, by the names the cutscene files use, in world units.</summary>
internal static class Spots
{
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

// Transition only: the C# story names the spots as fields until the files replace it.
internal static partial class SpotFields
{
    public static Vector2 Street => Spots.Named["Street"];
    public static Vector2 StreetLeft => Spots.Named["StreetLeft"];
    public static Vector2 Door => Spots.Named["Door"];
    public static Vector2 RaysTable => Spots.Named["RaysTable"];
    public static Vector2 BesideRay => Spots.Named["BesideRay"];
    public static Vector2 Window => Spots.Named["Window"];
    public static Vector2 CounterFront => Spots.Named["CounterFront"];
    public static Vector2 CounterFrontLeft => Spots.Named["CounterFrontLeft"];
    public static Vector2 BehindCounter => Spots.Named["BehindCounter"];
    public static Vector2 BehindCounterRight => Spots.Named["BehindCounterRight"];
    public static Vector2 Grill => Spots.Named["Grill"];
    public static Vector2 Fryer => Spots.Named["Fryer"];
    public static Vector2 Kitchen => Spots.Named["Kitchen"];
}
