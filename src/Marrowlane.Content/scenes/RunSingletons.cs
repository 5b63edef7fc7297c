using Marrowlane.Content.Audio;
using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// The singletons that live for the whole run. Every scene the game can open first brings copies;
/// when the run already has them, the copies destroy themselves.
/// </summary>
internal static class RunSingletons
{
    public static void Build(World world)
    {
        world.CreateObject("PersistentSingletons").AddComponent<PersistentSingletonManager>();
        LevelLibrary.Fill(world.CreateObject("GameManager").AddComponent<GameManager>());
        world.CreateObject("SettingsManager").AddComponent<SettingsManager>().mixer = GameMixer.GetOrCreate(world);
        AdvertisingBuilder.Build(world);
    }
}
