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

        SceneKit.MainCamera(world);

        var day = world.CreateObject("Day").AddComponent<DayManager>();
        day.daysPerWeek = DaysPerWeek;
        day.dayTime = DayTime;
        // Its own object: a second singleton on the day's object would take the day with it.
        world.CreateObject("Assists").AddComponent<DayAssists>();
        world.CreateObject("Week Progress").AddComponent<WeekProgressRecorder>();
        // Between the day manager and the fade, as SceneOrder has it.
        var tutorial = TutorialBuilder.Build(world);
        var customers = world.CreateObject("Customers").AddComponent<CustomerManager>();
        customers.maxEmptyTime = MaxEmptyTime;
        var stations = world.CreateObject("Stations").AddComponent<StationManager>();
        // Before the crew's speech bubbles (SceneOrder).
        var crew = world.CreateObject("Crew").AddComponent<NPCManager>();

        var menu = MenuLibrary.Shipped;
        SceneryBuilder.Build(world);
        var cook = CookBuilder.Build(world);
        stations.stations = StationBuilder.Build(world, menu);
        customers.customers = CustomerBuilder.Build(world);
        CrewBuilder.Build(world, crew, menu);
        var keys = KeyboardCookBuilder.Build(world, cook, customers.customers, stations.stations, crew.kitchenNPCs);
        FigureSelectionBuilder.Build(world, cook, customers.customers, stations.stations, crew.kitchenNPCs);
        PlanMarkersBuilder.Build(world, cook);
        var hud = RestaurantInterface.Build(world, stations, customers, crew, tutorial);
        var shift = SidePanels.Build(world, hud, keys);
        KeyHintsBuilder.Build(world, keys, shift);
        // After the interface, whose orders and bars the speech bubbles keep clear of (SceneOrder).
        GameplaySpeech.Build(world, crew, customers, hud.inventory);
        Audio.GameplayAudioBuilder.Build(world);
        GameplayEffects.Build(world);
    }
}
