using Marrowlane.Platform;
using static Marrowlane.Content.RestaurantLayout;

namespace Marrowlane.Content;

/// <summary>The four food stations along the kitchen's bottom wall.</summary>
internal static class StationBuilder
{
    public static StationController[] Build(World world) => [.. Stations.Select(spot => Station(world, spot))];

    private static StationController Station(World world, StationSpot spot)
    {
        var go = SceneKit.Place(world, "Station " + spot.Food, spot.Position);
        SceneKit.Draw(go, SpriteSlots.Sprite(spot.Sheet + ".idle", 32, 32));
        go.AddComponent<Animator>().Controller = SpriteSlots.Controller(spot.Sheet);
        // The tap area covers the station and the spot in front of it.
        SceneKit.Interactable(go, new(0f, StationStandOffset.Y / 2f + 0.5f), new(StationSolidSize.X, StationStandOffset.Y + 1.5f), StationStandOffset);
        SceneKit.Solid(world, "Station base", Rect.FromCenter(spot.Position + new System.Numerics.Vector2(0f, StationSolidSize.Y / 2f), StationSolidSize), go.Transform);
        var station = go.AddComponent<StationController>();
        station.food = spot.Food;
        station.preparationTime = spot.PreparationTime;
        station.speedUpTime = spot.SpeedUpTime;
        return station;
    }
}
