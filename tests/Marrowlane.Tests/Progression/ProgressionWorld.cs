using Marrowlane.Platform;

namespace Marrowlane.Tests.Progression;

/// <summary>
/// A headless world whose first scene holds the registry and a game manager, with a private data
/// folder so save files never leak between tests. "Day" is a gameplay scene with a day cycle.
/// </summary>
internal sealed class ProgressionWorld : IDisposable
{
    public const string Boot = "Boot";
    public const string Day = "Day";


    public ProgressionWorld(Level[] storyLevels, Level? arcadeLevel = null, int daysPerWeek = 7, float dayTime = 1f, SceneRegistry? extraScenes = null)
    {
        var scenes = extraScenes ?? new SceneRegistry();
        scenes.Register(Boot, w =>
        {
            w.CreateObject("PersistentSingletons").AddComponent<PersistentSingletonManager>();
            var game = w.CreateObject("GameManager").AddComponent<GameManager>();
            game.storyLevels = storyLevels;
            game.arcadeLevel = arcadeLevel ?? new Level { Name = "Arcade", levelMode = Level.LevelMode.Arcade };
        });
        scenes.Register(Day, w =>
        {
            Occupancy = w.CreateObject("Customers").AddComponent<FakeOccupancy>();
            var day = w.CreateObject("DayManager").AddComponent<DayManager>();
            day.daysPerWeek = daysPerWeek;
            day.dayTime = dayTime;
        });
        Host = new HeadlessHost(scenes);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public GameManager Game => GameManager.Instance!;

    public DayManager DayCycle => DayManager.Instance!;

    public FakeOccupancy Occupancy { get; private set; } = null!;

    public string SaveFile => Path.Combine(Host.World.DataFolder, "save.dat");

    public static Level Story(string name) => new() { Name = name };

    public static Level[] Weeks(int count) => [.. Enumerable.Range(1, count).Select(i => Story("Week" + i))];

    /// <summary>Boots the game (loading the save) and steps one frame so the singletons register.</summary>
    public ProgressionWorld Start()
    {
        Host.LoadScene(Boot).Step();
        return this;
    }

    /// <summary>Opens the gameplay scene and runs its first frame, which starts day 1.</summary>
    public ProgressionWorld OpenDay()
    {
        Host.LoadScene(Day).Step();
        return this;
    }

    public void Dispose() => Host.Dispose();

    internal sealed class FakeOccupancy : Behaviour, IRestaurantOccupancy
    {
        public int CustomersInRestaurant { get; set; }
    }
}
