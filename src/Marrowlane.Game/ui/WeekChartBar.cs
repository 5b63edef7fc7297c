using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// One day's column of the end-of-week chart: the bar, its amount above it, the day's initial
/// below, and over a best day's amount a mark that tells it apart by shape as well as by colour.
/// </summary>
public sealed class WeekChartBar : Behaviour
{
    /// <summary>Grows up from the chart's baseline; its height is the day's share of the best day's.</summary>
    [Required]
    public Image bar = null!;
    [Required]
    public Text amountText = null!;
    [Required]
    public Text dayText = null!;
    public GameObject? bestMark;
}
