using Marrowlane.Platform;
using static Marrowlane.Content.Scenes.RestaurantLayout;

namespace Marrowlane.Content.Scenes;

/// <summary>The restaurant where the days are played.</summary>
public static class GameplayScene
{
    public const string Name = "Gameplay";

    public static void Build(World world)
    {
        GameLayers.Register();

        // Copies of the run's singletons, so the restaurant also opens on its own; when the
        // game came through the menus these copies destroy themselves.
        world.CreateObject("PersistentSingletons").AddComponent<PersistentSingletonManager>();
        LevelLibrary.Fill(world.CreateObject("GameManager").AddComponent<GameManager>());

        SceneKit.MainCamera(world);

        var day = world.CreateObject("Day").AddComponent<DayManager>();
        day.daysPerWeek = DaysPerWeek;
        day.dayTime = DayTime;
        var customers = world.CreateObject("Customers").AddComponent<CustomerManager>();
        customers.maxEmptyTime = MaxEmptyTime;
        var stations = world.CreateObject("Stations").AddComponent<StationManager>();
        // The crew manager hears a day start before the walkers it may hide.
        var crew = world.CreateObject("Crew").AddComponent<NPCManager>();

        SceneryBuilder.Build(world);
        CookBuilder.Build(world);
        stations.stations = StationBuilder.Build(world);
        customers.customers = CustomerBuilder.Build(world);
        CrewBuilder.Build(world, crew);
        Audio.GameplayAudioBuilder.Build(world);
    }
}
