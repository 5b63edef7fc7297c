using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// Home in the middle of a day asks first, since leaving loses the day's earnings; between days
/// (the day won or lost) it leaves at once.
/// </summary>
public sealed class LeaveDayConfirmation : Behaviour, IDialog
{
    [Required]
    public GameCanvas gameCanvas = null!;

    private Canvas canvas = null!;

    public bool IsOpen => canvas.Enabled;

    public int SortingOrder => canvas.SortingOrder;

    /// <summary>The Home button: the question mid-day, otherwise straight to the main menu.</summary>
    public void Ask()
    {
        if (DayManager.Instance is { IsDayActive: true })
        {
            canvas.Enabled = true;
        }
        else
        {
            gameCanvas.ExitGame();
        }
    }

    /// <summary>Leaves the day for the main menu.</summary>
    public void Confirm()
    {
        canvas.Enabled = false;
        gameCanvas.ExitGame();
    }

    /// <summary>Cancel: back to where Home was pressed, the game still paused.</summary>
    public void Close() => canvas.Enabled = false;

    protected override void Awake() => canvas = GetComponent<Canvas>()!;
}
