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

    public static void Build(World world)
    {
        world.CreateObject("PersistentSingletons").AddComponent<PersistentSingletonManager>();
        LevelLibrary.Fill(world.CreateObject("GameManager").AddComponent<GameManager>());
        world.CreateObject("SettingsManager").AddComponent<SettingsManager>().mixer = GameMixer.GetOrCreate(world);
        AdvertisingBuilder.Build(world);
        world.CreateObject("Boot").AddComponent<BootLoader>();
    }
}
