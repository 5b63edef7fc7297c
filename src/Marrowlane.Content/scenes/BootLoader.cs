using Marrowlane.Platform;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// Starts play once the run's singletons have registered: the first story week in the
/// restaurant, until the menus choose the level.
/// </summary>
internal sealed class BootLoader : Behaviour
{
    protected override void Start()
    {
        GameManager.Instance!.SetStoryLevelAsCurrent(0);
        World.Scenes.LoadScene(GameplayScene.Name);
    }
}
