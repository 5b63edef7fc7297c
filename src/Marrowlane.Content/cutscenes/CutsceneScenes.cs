using Marrowlane.Platform;

namespace Marrowlane.Content.Cutscenes;

/// <summary>Every story cutscene, once per cook, under the names the level files use.</summary>
public static class CutsceneScenes
{
    public static SceneRegistry Register(SceneRegistry registry)
    {
        foreach (var script in CutsceneStory.All)
        {
            foreach (var character in Enum.GetValues<PlayerCharacter>())
            {
                registry.Register(script.SceneName(character), w => CutsceneScene.Build(w, script, character));
            }
        }
        return registry;
    }
}
