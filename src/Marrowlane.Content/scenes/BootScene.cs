using Marrowlane.Content.Audio;
using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// The first scene: it creates what lives for the whole run (the singleton registry, the game
/// manager with every level, the settings on the game's mixer and the advertising service) and
/// hands over to the restaurant. Entered again later, its copies of those destroy themselves.
/// </summary>
public static class BootScene
{
    public const string Name = "Boot";

    /// <summary>The placements the advertising service offers.</summary>
    public static readonly string[] AdvertPlacements = ["video", "rewardedVideo"];

    public static void Build(World world)
    {
        world.CreateObject("PersistentSingletons").AddComponent<PersistentSingletonManager>();
        LevelLibrary.Fill(world.CreateObject("GameManager").AddComponent<GameManager>());
        world.CreateObject("SettingsManager").AddComponent<SettingsManager>().mixer = GameMixer.GetOrCreate(world);
        if (world.FindFirst<SimulatedAdvertisingService>() is null)
        {
            var adverts = world.CreateObject("Advertising");
            adverts.AddComponent<SimulatedAdvertisingService>().PlacementIds = AdvertPlacements;
            World.DontDestroyOnLoad(adverts);
        }
        world.CreateObject("Boot").AddComponent<BootLoader>();
    }
}
