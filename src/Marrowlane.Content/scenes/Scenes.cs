using Marrowlane.Platform;

namespace Marrowlane.Content.Scenes;

/// <summary>Every scene of the game, by name, in build order.</summary>
public static class Scenes
{
    /// <summary>Adds the game's scenes to <paramref name="registry"/>.</summary>
    public static SceneRegistry Register(SceneRegistry registry)
    {
        registry.Register(GameplayScene.Name, GameplayScene.Build);
        Cutscenes.CutsceneScenes.Register(registry);
        return registry;
    }

    /// <summary>A registry holding every scene of the game.</summary>
    public static SceneRegistry Create() => Register(new SceneRegistry());
}
