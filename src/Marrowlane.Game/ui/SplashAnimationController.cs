using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>Hands the splash over to the main menu once the splash content has played.</summary>
public sealed class SplashAnimationController : Behaviour
{
    [Required]
    public SceneTransition sceneTransition = null!;

    public void LoadMainMenu() => sceneTransition.LoadMainMenu();
}
