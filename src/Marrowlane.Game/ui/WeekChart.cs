using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// The end-of-week card's bar chart of each day's earnings, one column a day of the week, spread
/// evenly over the chart's width; the best day's bar, or every day that earned as much, is drawn in
/// its own colours and crowned. The columns are
/// clones of the template, made for as many days as the week has.
/// </summary>
public sealed class WeekChart : Behaviour
{
    [Required]
    public WeekChartBar barTemplate = null!;
    public Sprite? barSprite;
    public Sprite? bestBarSprite;

    /// <summary>The best day's bar height, in canvas units; the others are their share of it, in whole units.</summary>
    public float maxBarHeight = 32f;

    /// <summary>Off, the bars go without their amounts and day initials (a chart of many days).</summary>
    public bool labelled = true;

    private readonly List<WeekChartBar> bars = [];

    internal IReadOnlyList<WeekChartBar> Bars => bars;

    /// <summary>Shows the week's earnings, Monday first.</summary>
    public void Draw(IReadOnlyList<int> earnings)
    {
        SetBarCount(earnings.Count);
        var most = earnings.Count == 0 ? 0 : earnings.Max();
        for (var i = 0; i < bars.Count; i++)
        {
            var column = bars[i];
            var height = most <= 0 ? 0f : MathF.Round(maxBarHeight * earnings[i] / most);
            var rect = column.bar.RectTransform;
            rect.SizeDelta = rect.SizeDelta with { Y = height };
            var best = most > 0 && earnings[i] == most;
            column.bar.Sprite = best ? bestBarSprite : barSprite;
            column.bestMark?.SetActive(best);
            column.amountText.Message = labelled ? Money.Fitted(column.amountText, earnings[i], GameWords.ShortMoney) : null;
        }
    }

    private void SetBarCount(int count)
    {
        if (bars.Count == count)
        {
            return;
        }
        foreach (var column in bars)
        {
            World.Destroy(column.GameObject);
        }
        bars.Clear();
        var width = GetComponent<RectTransform>()!.SizeDelta.X;
        for (var i = 0; i < count; i++)
        {
            var column = World.Instantiate(barTemplate, Transform);
            column.GameObject.Name = labelled ? $"{barTemplate.GameObject.Name} ({DayReport.DayAt(i)})" : $"{barTemplate.GameObject.Name} ({i + 1})";
            column.GameObject.SetActive(true);
            var rect = column.GetComponent<RectTransform>()!;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = MathF.Round(((i + 0.5f) * width / count) - (width / 2f)) };
            column.dayText.Message = labelled ? GameWords.DayInitial(DayReport.DayAt(i)) : null;
            bars.Add(column);
        }
    }
}
