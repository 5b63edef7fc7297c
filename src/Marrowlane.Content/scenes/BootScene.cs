using Marrowlane.Platform;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// The first scene: it creates what lives for the whole run (the singleton registry, the game
/// manager with every level, the settings on the game's mixer and the advertising service) and
/// hands over to the next scene, the splash. Entered again later, its copies of those destroy themselves.
/// </summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static void Build(World world, string next)
    {
        RunSingletons.Build(world);
        world.CreateObject("Boot").AddComponent<BootLoader>().nextScene = next;
    }
}
