using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// The one reader of the Escape key in a scene: it closes the frontmost open dialog, and only
/// when none is open pauses or resumes the game (where the scene has a pause).
/// </summary>
public sealed class EscapeKeyRouter : Behaviour
{
    public IDialog[] dialogs = [];
    public PauseScreen? pauseScreen;

    protected override void Update()
    {
        if (!World.Input.IsKeyPressed(Key.Escape))
        {
            return;
        }
        if (FrontmostOpenDialog() is { } dialog)
        {
            dialog.Close();
        }
        else
        {
            pauseScreen?.Toggle();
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
