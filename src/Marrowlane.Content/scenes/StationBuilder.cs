using Marrowlane.Platform;
using static Marrowlane.Content.Scenes.RestaurantLayout;

namespace Marrowlane.Content.Scenes;

/// <summary>The food stations along the kitchen's bottom wall, one for each of the menu's station rows.</summary>
internal static class StationBuilder
{
    public static StationController[] Build(World world, FoodMenu menu) => [.. menu.stations.Select(row => Station(world, row))];

    private static StationController Station(World world, MenuStation row)
    {
        var go = SceneKit.Place(world, "Station " + row.food, row.Place);
        SceneKit.Draw(go, SpriteSlots.Sprite(row.sheet + ".idle", 32, 32));
        go.AddComponent<Animator>().Controller = SpriteSlots.Controller(row.sheet);
        // The tap area covers the station and the spot in front of it.
        SceneKit.Interactable(go, new(0f, StationStandOffset.Y / 2f + 0.5f), new(StationSolidSize.X, StationStandOffset.Y + 1.5f), StationStandOffset);
        SceneKit.Solid(world, "Station base", Rect.FromCenter(row.Place + new System.Numerics.Vector2(0f, StationSolidSize.Y / 2f), StationSolidSize), go.Transform);
        var station = go.AddComponent<StationController>();
        station.food = row.food;
        station.preparationTime = row.preparationTime;
        station.speedUpTime = row.speedUpTime;
        return station;
    }
}
