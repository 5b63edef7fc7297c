using Marrowlane.Platform;
using Marrowlane.Replay;

namespace Marrowlane.UI;

/// <summary>
/// In the attract mode's demo: back to the main menu through the scene's fade as soon as the
/// player presses anything or the window loses the focus, and <see cref="EndHoldSeconds"/> after
/// the recording runs out, so that the day's end shows.
/// </summary>
public sealed class DemoPlayer : Behaviour
{
    /// <summary>How long the demo holds on its last frame before it fades back.</summary>
    public const float EndHoldSeconds = 3f;

    [Required]
    public SceneTransition sceneTransition = null!;

    private float held;
    private bool leaving;

    protected override void Update()
    {
        if (leaving)
        {
            return;
        }
        var input = World.InputSource as DemoInput;
        if (input is { Ended: true })
        {
            held += World.Clock.UnscaledDeltaTime;
        }
        var showing = input is { Pressed: false } && World.App.HasFocus && (!input.Ended || held < EndHoldSeconds);
        if (!showing)
        {
            leaving = true;
            sceneTransition.LoadMainMenu();
        }
    }
}
