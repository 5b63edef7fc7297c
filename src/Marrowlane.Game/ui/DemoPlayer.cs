using Marrowlane.Platform;
using Marrowlane.Replay;

namespace Marrowlane.UI;

/// <summary>
/// In the attract mode's demo: back to the main menu through the scene's fade as soon as the
/// player presses anything, the recording runs out, or the window loses the focus.
/// </summary>
public sealed class DemoPlayer : Behaviour
{
    [Required]
    public SceneTransition sceneTransition = null!;

    private bool leaving;

    protected override void Update()
    {
        if (leaving || (World.InputSource is DemoInput { Ended: false } && World.App.HasFocus))
        {
            return;
        }
        leaving = true;
        sceneTransition.LoadMainMenu();
    }
}
