using Marrowlane.Content.Art;
using Marrowlane.Content.Scenes;
using Marrowlane.Monetization;
using Marrowlane.Pathfinding;
using Marrowlane.Platform;
using Marrowlane.Tests.Progression;
using Marrowlane.Tests.UI;
using Marrowlane.UI;

namespace Marrowlane.Tests.Advertising;

/// <summary>
/// The game's advertising and end screens around a day that never ends by itself: "Shop" carries
/// the run's advertising (a copy after the first load) and the gameplay interface, "Menu" is empty.
/// </summary>
internal sealed class AdvertScene : IDisposable
{
    public const string Shop = "Shop";
    public const string Menu = "Menu";

    private AdvertScene(ProgressionWorld game) => Game = game;

    public ProgressionWorld Game { get; }

    public HeadlessHost Host => Game.Host;

    public World World => Host.World;

    public AdvertisementManager Manager => AdvertisementManager.Instance!;

    public SimulatedAdvertisingService Ads => Manager.GetComponent<SimulatedAdvertisingService>()!;

    public DayManager Days => DayManager.Instance!;

    public PlayerController Cook => World.FindFirst<PlayerController>()!;

    public GameCanvas Canvas => World.FindFirst<GameCanvas>()!;

    public Button Continue => ButtonNamed(GameplayInterface.ContinueButtonName);

    public Button NextDay => ButtonNamed("Next Day Button");

    public Button Home => ButtonNamed("Game Over Home Button");

    /// <summary>The warnings logged since the shop opened.</summary>
    public IEnumerable<string> Warnings => Host.LogEntries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    /// <summary>Opens the shop with the given advert spacing and waits until both placements are ready.</summary>
    public static AdvertScene Open(int levelsPerAd, GamePlatform platform = GamePlatform.Linux)
    {
        var scenes = new SceneRegistry().SetUpWorlds(FontSheet.Install).Register(Shop, BuildShop).Register(Menu, _ => { });
        var scene = new AdvertScene(new ProgressionWorld([new Level { Name = "Week1" }], extraScenes: scenes));
        scene.World.App = new GameApplication(scene.World.Log, platform: platform);
        scene.Game.Start();
        scene.Load(Shop);
        scene.Manager.levelsPerAd = levelsPerAd;
        scene.Host.StepUntil(() => scene.Ads.IsReady(scene.Manager.RewardedVideoPlacementId));
        scene.Host.Step();
        scene.Host.LogCapture.Clear();
        return scene;
    }

    public Button ButtonNamed(string name) => World.Objects.First(o => o.Name == name && !o.IsDestroyed).GetComponent<Button>()!;

    public void Load(string scene) => Host.LoadScene(scene).Step(2);

    /// <summary>Loses the day by running the cook's health out.</summary>
    public void LoseDay()
    {
        while (Cook.Health > 0)
        {
            Cook.LoseHealth();
        }
        Host.Step();
    }

    /// <summary>Steps past the automatic advert's delay; returns whether an advert is showing.</summary>
    public bool WaitForAdvertDelay()
    {
        Host.StepSeconds(1.1f);
        return Ads.ShowingPlacement is not null;
    }

    /// <summary>Skips the advert being shown as soon as its rules allow.</summary>
    public void SkipAdvert()
    {
        Host.StepUntil(() => Ads.CanSkip);
        Ads.Skip();
    }

    /// <summary>Steps until the advert being shown has ended and its notifications are delivered.</summary>
    public void WatchToTheEnd() => Host.StepUntil(() => Ads.ShowingPlacement is null).Step();

    private static void BuildShop(World w)
    {
        AdvertisingBuilder.Build(w);
        UiHost.MainCamera(w, RestaurantLayout.CameraSize);
        w.CreateObject("Customers").AddComponent<ProgressionWorld.FakeOccupancy>().CustomersInRestaurant = 1;
        w.CreateObject("DayManager").AddComponent<DayManager>();
        var cook = w.CreateObject("Player");
        cook.Tag = "Player";
        cook.AddComponent<PathNavigator>();
        cook.AddComponent<PlayerController>().inventoryCapacity = 3;
        GameplayInterface.Build(w, cook, [], [], [], Menu, Shop);
    }

    public void Dispose() => Game.Dispose();
}
