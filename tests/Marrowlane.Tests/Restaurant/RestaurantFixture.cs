using Marrowlane.Content.Art;
using Marrowlane.Pathfinding;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Restaurant;

/// <summary>
/// A headless restaurant without a floor plan: the registry, a game manager playing one level, a
/// day cycle, a cook, and whatever the test adds. Save files go to a private folder.
/// </summary>
internal sealed class RestaurantFixture : IDisposable
{
    public const string Scene = "Shop";
    public const float Frame = 0.25f;


    public RestaurantFixture(Action<World> build, Level? level = null, float dayTime = 1000f, int cookCarries = 3)
    {
        Level = level ?? new Level { Name = "Week", waitTime = 20, orderChance = 1_000_000 };
        var scenes = new SceneRegistry().SetUpWorlds(FontSheet.Install).Register(Scene, w =>
        {
            w.CreateObject("PersistentSingletons").AddComponent<PersistentSingletonManager>();
            var game = w.CreateObject("GameManager").AddComponent<GameManager>();
            game.storyLevels = Level.IsArcadeLevel ? [new Level()] : [Level];
            game.arcadeLevel = Level.IsArcadeLevel ? Level : game.arcadeLevel;
            w.CreateObject("Day").AddComponent<DayManager>().dayTime = dayTime;
            var cook = w.CreateObject("Cook");
            cook.Tag = "Player";
            cook.AddComponent<PathNavigator>();
            cook.AddComponent<Animator>();
            cook.AddComponent<CharacterAnimationController>();
            Player = cook.AddComponent<PlayerController>();
            Player.inventoryCapacity = cookCarries;
            build(w);
        });
        Host = new HeadlessHost(scenes);
        Host.World.Random.Seed(7);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Level Level { get; }

    public PlayerController Player { get; private set; } = null!;

    public DayManager Day => DayManager.Instance!;

    /// <summary>Loads the scene and runs its first frame, at whose end day 1 starts.</summary>
    public RestaurantFixture Open()
    {
        Host.LoadScene(Scene);
        if (Level.IsArcadeLevel)
        {
            GameManager.Instance!.SetArcadeLevelAsCurrent();
        }
        return Step();
    }

    public RestaurantFixture Step(int frames = 1)
    {
        Host.Step(frames, Frame);
        return this;
    }

    /// <summary>Ends the day as won and starts the next, whose timer starts at the end of this frame.</summary>
    public RestaurantFixture NextDay()
    {
        Day.WinDay();
        Day.StartNextDay();
        return Step();
    }

    public void Dispose() => Host.Dispose();
}
