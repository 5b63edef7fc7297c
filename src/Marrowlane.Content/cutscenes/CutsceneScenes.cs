using Marrowlane.Platform;

namespace Marrowlane.Content.Cutscenes;

/// <summary>Every story cutscene, once per cook, under the names the level files use.</summary>
public static class CutsceneScenes
{
    public static SceneRegistry Register(SceneRegistry registry)
    {
        foreach (var file in CutsceneLibrary.Names)
        {
            var (week, kind) = CutsceneFile.WeekOf(file);
            foreach (var character in Enum.GetValues<PlayerCharacter>())
            {
                registry.Register(CutsceneScript.SceneNameOf(week, kind, character), w => CutsceneScene.Build(w, CutsceneLibrary.Load(file), character));
            }
        }
        return registry;
    }
}
