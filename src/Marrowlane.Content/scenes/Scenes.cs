using Marrowlane.Platform;

namespace Marrowlane.Content.Scenes;

/// <summary>Every scene of the game, by name, in build order.</summary>
public static class Scenes
{
    /// <summary>The picture every scene's camera shows, in art pixels, before the window magnifies it.</summary>
    public static (int Width, int Height) Picture => (RestaurantLayout.ReferenceWidth, RestaurantLayout.ReferenceHeight);

    /// <summary>Adds the game's scenes to <paramref name="registry"/>; the boot scene hands over to <paramref name="afterBoot"/>.</summary>
    public static SceneRegistry Register(SceneRegistry registry, string afterBoot = SplashScene.Name)
    {
        registry
            .SetUpWorlds(Art.FontSheet.Install)
            .SetUpWorlds(Language.MessageFiles.Install)
            .Register(BootScene.Name, w => BootScene.Build(w, afterBoot))
            .Register(SplashScene.Name, SplashScene.Build)
            .Register(MainMenuScene.Name, MainMenuScene.Build)
            .Register(GameplayScene.Name, GameplayScene.Build);
        Cutscenes.CutsceneScenes.Register(registry);
        return registry.RequireOrder(SceneOrder.Rules);
    }

    /// <summary>A registry holding every scene of the game.</summary>
    public static SceneRegistry Create(string afterBoot = SplashScene.Name) => Register(new SceneRegistry(), afterBoot);
}
