using Marrowlane.Content.Replay;
using Marrowlane.Platform;

namespace Marrowlane.Content.Scenes;

/// <summary>Every scene of the game, by name, in build order.</summary>
public static class Scenes
{
    /// <summary>The picture every scene's camera shows, in art pixels, before the window magnifies it.</summary>
    public static (int Width, int Height) Picture => (RestaurantLayout.ReferenceWidth, RestaurantLayout.ReferenceHeight);

    /// <summary>Adds the game's scenes to <paramref name="registry"/>; the boot scene hands over to <paramref name="afterBoot"/>.</summary>
    /// <param name="registry">The registry to fill.</param>
    /// <param name="afterBoot">The scene the boot opens.</param>
    /// <param name="demo">The attract mode's demo file, the shipped one by default; null from it is no demo.</param>
    public static SceneRegistry Register(SceneRegistry registry, string afterBoot = SplashScene.Name, Func<byte[]?>? demo = null)
    {
        var attract = new AttractMode(demo ?? AttractMode.ShippedDemo);
        registry
            .SetUpWorlds(Art.FontSheet.Install)
            .SetUpWorlds(Language.MessageFiles.Install)
            .SetUpWorlds(attract.Install)
            .Register(BootScene.Name, w => BootScene.Build(w, afterBoot))
            .Register(SplashScene.Name, SplashScene.Build)
            .Register(MainMenuScene.Name, w => MainMenuScene.Build(w, attract))
            .Register(GameplayScene.Name, GameplayScene.Build);
        Cutscenes.CutsceneScenes.Register(registry);
        registry
            .Register(AttractScene.BootName, w => AttractScene.BuildBoot(w, attract))
            .Register(AttractScene.Name, AttractScene.Build);
        return registry.RequireOrder(SceneOrder.Rules);
    }

    /// <summary>A registry holding every scene of the game.</summary>
    /// <param name="afterBoot">The scene the boot opens.</param>
    /// <param name="demo">The attract mode's demo file, the shipped one by default.</param>
    public static SceneRegistry Create(string afterBoot = SplashScene.Name, Func<byte[]?>? demo = null) => Register(new SceneRegistry(), afterBoot, demo);
}
