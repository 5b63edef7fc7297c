using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>The small mark of an assisted day, on the display and on the day's report: shown while the day in play, or just ended, had an assist on.</summary>
public sealed class AssistMark : Behaviour
{
    [Required]
    public Image mark = null!;

    protected override void Update() => mark.Enabled = DayAssists.Instance is { IsDayAssisted: true };
}
