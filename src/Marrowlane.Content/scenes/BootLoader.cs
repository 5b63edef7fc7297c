using Marrowlane.Platform;

namespace Marrowlane.Content.Scenes;

/// <summary>Opens the game's first real scene once the run's singletons have registered.</summary>
internal sealed class BootLoader : Behaviour
{
    public string nextScene = SplashScene.Name;

    protected override void Start() => World.Scenes.LoadScene(nextScene);
}
