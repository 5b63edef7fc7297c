using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// A horizontal bar shown while its target's progress runs; the fill's width is the fraction the
/// progress events carry (preparation done for a station, patience left for a customer).
/// </summary>
public sealed class ProgressBar : Behaviour
{
    public GameObject? progressableObject;
    [Required]
    public GameObject background = null!;
    [Required]
    public GameObject fill = null!;

    // Listened to once: a bar that has been disabled stays deaf.
    public void SetProgressTarget(IProgressable target)
    {
        target.OnProgressStart.Listen(this, Progressable_OnProgressStart);
        target.OnProgressUpdate.Listen(this, Progressable_OnProgressUpdate);
        target.OnProgressComplete.Listen(this, Progressable_OnProgressComplete);
    }

    protected override void Awake()
    {
        background.SetActive(false);
        if (progressableObject?.GetComponent<IProgressable>() is { } target)
        {
            SetProgressTarget(target);
        }
    }

    private void Progressable_OnProgressStart(object? sender, ProgressEventArgs e) => background.SetActive(true);

    private void Progressable_OnProgressUpdate(object? sender, ProgressEventArgs e)
    {
        var fraction = MathUtil.Clamp01(e.PercentComplete);
        var own = Transform.LocalScale;
        fill.Transform.LocalScale = new(fraction, own.Y, own.Z);
    }

    private void Progressable_OnProgressComplete(object? sender, ProgressEventArgs e) => background.SetActive(false);
}
