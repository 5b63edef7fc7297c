using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// The one reader of the Pause and Back actions in a scene (Escape is Pause): either closes the
/// frontmost open dialog. With none open, Pause pauses or resumes the game where the scene has a
/// pause, and Back resumes a paused game; in a scene without a pause both press the scene's way
/// out, <see cref="backButton"/>, when it has one. A cook's queued taps go before the pause. Nothing while a control waits for a key to bind.
/// </summary>
public sealed class EscapeKeyRouter : Behaviour
{
    public IDialog[] dialogs = [];
    public PauseScreen? pauseScreen;

    /// <summary>The restaurant's cook: while it has taps queued, Pause forgets them before it pauses.</summary>
    public PlayerController? cook;

    /// <summary>The scene's way out when it has no pause: the splash's or a cutscene's skip.</summary>
    public Button? backButton;

    protected override void Update()
    {
        if (KeyCapture.IsActive(World))
        {
            return;
        }
        var bindings = PlayerBindings.Of(World);
        var pause = bindings.IsPressed(World.Input, RestaurantActions.Pause);
        var back = bindings.IsPressed(World.Input, RestaurantActions.Back);
        if (!pause && !back)
        {
            return;
        }
        if (FrontmostOpenDialog() is { } dialog)
        {
            dialog.Close();
        }
        else if (pauseScreen is null)
        {
            backButton?.Click();
        }
        else if (pause && !pauseScreen.IsPaused && cook is { HasQueuedPlan: true })
        {
            cook.ClearPlan();
        }
        else if (pause)
        {
            pauseScreen.Toggle();
        }
        else if (pauseScreen.IsPaused)
        {
            pauseScreen.Resume();
        }
    }

    private IDialog? FrontmostOpenDialog()
    {
        IDialog? front = null;
        foreach (var dialog in dialogs)
        {
            if (dialog.IsOpen && (front is null || dialog.SortingOrder > front.SortingOrder))
            {
                front = dialog;
            }
        }
        return front;
    }
}
