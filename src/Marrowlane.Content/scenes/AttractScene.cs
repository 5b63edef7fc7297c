using System.Numerics;
using Marrowlane.Content.Replay;
using Marrowlane.Platform;
using Marrowlane.UI;
using static Marrowlane.Content.Scenes.InterfaceParts;
using static Marrowlane.Content.Scenes.MenuParts;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// The attract mode's demo: a boot of its own, which brings the demo's run singletons while the
/// player's are set aside, then the restaurant playing the recorded day with "Press any key" over it.
/// </summary>
public static class AttractScene
{
    /// <summary>The demo's boot.</summary>
    public const string BootName = "AttractBoot";

    /// <summary>The demo's restaurant.</summary>
    public const string Name = "Attract";

    /// <summary>The message over the demo.</summary>
    public const string PressAnyKey = "attract-press-any-key";

    /// <summary>Above the restaurant's cards, below its fade, which takes the words with the picture.</summary>
    private const int SortingOrder = 60;

    private static readonly Color Band = new(0.1f, 0.08f, 0.14f, 0.75f);

    internal static void BuildBoot(World world, AttractMode attract) =>
        // A demo that could not be set up goes back to the menu, on the player's run.
        BootScene.Build(world, attract.IsPlaying(world) ? Name : MainMenuScene.Name);

    public static void Build(World world)
    {
        GameplayScene.Build(world);
        // What the demo's day earns is its own, in memory: the player is told of nothing earned.
        world.FindFirst<AchievementToast>()!.Enabled = false;
        var layer = Layer(world, null, "Demo Canvas", SortingOrder, shown: true);
        var band = Element(world, layer.Transform, "Demo Band", Bottom, new Vector2(0f, 36f), new Vector2(180f, 20f));
        band.GameObject.AddComponent<Image>().Color = Band;
        var words = Label(world, band.Transform, "Press Any Key", Msg(PressAnyKey), Centre, Vector2.Zero, new Vector2(170f, 12f));
        words.Color = Gold;
        words.RaycastTarget = false;
        layer.GameObject.AddComponent<DemoPlayer>().sceneTransition = world.FindFirst<SceneTransition>()!;
    }
}
