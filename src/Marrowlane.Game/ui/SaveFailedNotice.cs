using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.UI;

/// <summary>
/// Tells the player for a few seconds that their progress or their settings could not be written
/// (a full disk, a read-only folder), so a lost save is never silent. It sits among the run's
/// singletons and so is there in every scene; it counts real time, since the game may be paused.
/// </summary>
public sealed class SaveFailedNotice : Behaviour
{
    [Required]
    public Canvas noticeCanvas = null!;
    [Required]
    public Text messageText = null!;
    public PixelPerfectCanvasScaler? canvasScaler;
    public Line progressMessage = new("notice-progress-not-saved");
    public Line settingsMessage = new("notice-settings-not-saved");
    public float shownSeconds = 4f;

    private float remainingSeconds;

    /// <summary>Whether the notice is on the screen.</summary>
    public bool IsShown => noticeCanvas.Enabled;

    protected override void OnEnable()
    {
        SaveLoad.OnSaveFailed.Listen(this, SaveLoad_OnSaveFailed);
        World.Prefs.SaveFailed.Listen(this, Prefs_SaveFailed);
        WeekProgressFile.OnSaveFailed.Listen(this, WeekProgressFile_OnSaveFailed);
        RecordsFile.OnSaveFailed.Listen(this, WeekProgressFile_OnSaveFailed);
    }

    protected override void Update()
    {
        if (!IsShown)
        {
            return;
        }
        // Shown over scenes whose cameras may magnify differently, and from the boot scene on.
        canvasScaler?.SetScaleFactor();
        remainingSeconds -= World.Clock.UnscaledDeltaTime;
        if (remainingSeconds <= 0f)
        {
            noticeCanvas.Enabled = false;
        }
    }

    private void SaveLoad_OnSaveFailed(object? sender, EventArgs e) => Show(progressMessage);

    private void WeekProgressFile_OnSaveFailed(object? sender, EventArgs e) => Show(progressMessage);

    private void Prefs_SaveFailed() => Show(settingsMessage);

    private void Show(Line message)
    {
        messageText.Message = message;
        noticeCanvas.Enabled = true;
        remainingSeconds = shownSeconds;
    }
}
