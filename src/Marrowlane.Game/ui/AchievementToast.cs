using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// A small plate that names each achievement as it is earned, one after another, for a few
/// seconds of real time (a pause or a card does not hold it up). It sits in a band of the screen
/// where no order bubble or patience bar ever shows, and lets clicks through.
/// </summary>
public sealed class AchievementToast : Behaviour
{
    [Required]
    public Canvas toastCanvas = null!;
    [Required]
    public Text nameText = null!;
    public float shownSeconds = 3f;

    private readonly Queue<Achievement> waiting = [];
    private float remainingSeconds;

    public bool IsShown => toastCanvas.Enabled;

    protected override void OnEnable() => RecordsManager.OnAchievementEarned.Listen(this, RecordsManager_OnAchievementEarned);

    protected override void Update()
    {
        if (!IsShown)
        {
            return;
        }
        remainingSeconds -= World.Clock.UnscaledDeltaTime;
        if (remainingSeconds <= 0f)
        {
            toastCanvas.Enabled = false;
            ShowNext();
        }
    }

    private void RecordsManager_OnAchievementEarned(object? sender, AchievementEventArgs e)
    {
        waiting.Enqueue(e.Achievement);
        if (!IsShown)
        {
            ShowNext();
        }
    }

    private void ShowNext()
    {
        if (waiting.TryDequeue(out var achievement))
        {
            nameText.Message = Line.Of("achievement-toast", ("name", achievement.Name));
            toastCanvas.Enabled = true;
            remainingSeconds = shownSeconds;
        }
    }
}
