using System.Numerics;
using Marrowlane.Platform;
using Marrowlane.UI;
using static Marrowlane.Content.Scenes.InterfaceParts;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// The day report on the win card (labels on the left, the figures on the right, one a line) and
/// the week's bar chart on the end-of-week card. Rows are art pixels from the card's top.
/// </summary>
internal static class DayReportBuilder
{

    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);
    private static readonly Vector2 ReportSize = new(84f, 36f);
    private const float ReportRow = 64f;

    // The stars stand over the banner's emblem (rows 12..19), "New best!" right of them, inside the banner's end.
    private const float StarRow = 16f;
    private const float StarGap = 11f;

    // The chart's baseline sits on this row; the tallest bar reaches BarHeight above it.
    private const float BaselineRow = 98f;
    private const float BarHeight = 30f;
    private const float ChartWidth = 104f;
    private const float BarWidth = 10f;

    public static void Build(World w, Transform winCard, Transform weekCard)
    {
        Label(w, winCard, "Report Labels", Msg("report-labels"), TopCentre, new Vector2(0f, -ReportRow), ReportSize, TextAnchor.MiddleLeft);
        var report = w.CreateObject("Day Report", winCard).AddComponent<DayReport>();
        report.valuesText = Label(w, winCard, "Report Values", "", TopCentre, new Vector2(0f, -ReportRow), ReportSize, TextAnchor.MiddleRight);
        report.starImages = [.. Enumerable.Range(-1, PlayerRecords.MaxStars).Select(i => Picture(w, winCard, $"Report Star {i + 2}", "star.off", TopCentre, new Vector2(i * StarGap, -StarRow), new Vector2(9f, 9f)))];
        (report.earnedStar, report.missedStar) = (ArtSprite("star.on"), ArtSprite("star.off"));
        report.newBestText = Label(w, winCard, "Report New Best", "", TopCentre, new Vector2(30f, -StarRow), new Vector2(26f, 8f), TextAnchor.MiddleCenter);
        report.newBestText.Color = MenuParts.Gold;
        report.weekChart = Chart(w, weekCard, BaselineRow, ChartWidth, BarWidth);
    }

    /// <summary>A bar chart hung from a card's top, its baseline <paramref name="baselineRow"/> art pixels down; the records' chart of days is one too.</summary>
    public static WeekChart Chart(World w, Transform card, float baselineRow, float chartWidth, float barWidth)
    {
        var area = Element(w, card, "Week Chart", TopCentre, new Vector2(0f, -(baselineRow - (BarHeight / 2f))), new Vector2(chartWidth, BarHeight));
        var chart = area.GameObject.AddComponent<WeekChart>();
        chart.maxBarHeight = BarHeight;
        chart.barSprite = ArtSprite("chart.bar");
        chart.bestBarSprite = ArtSprite("chart.bar.best");
        Pinned(Element(w, area.Transform, "Baseline", BottomCentre, Vector2.Zero, new Vector2(chartWidth, 1f)), top: true).GameObject.AddComponent<Image>().Sprite = ArtSprite("chart.rule");
        chart.barTemplate = Column(w, area.Transform, barWidth);
        chart.barTemplate.GameObject.SetActive(false);
        return chart;
    }

    private static WeekChartBar Column(World w, Transform chart, float barWidth)
    {
        var slotWidth = barWidth + 4f;
        var column = Pinned(Element(w, chart, "Day Bar", BottomCentre, Vector2.Zero, new Vector2(slotWidth, BarHeight)), top: false).GameObject.AddComponent<WeekChartBar>();
        column.bar = Pinned(Element(w, column.Transform, "Bar", BottomCentre, Vector2.Zero, new Vector2(barWidth, 0f)), top: false).GameObject.AddComponent<Image>();
        column.bar.Sprite = ArtSprite("chart.bar");
        Pinned(Element(w, column.bar.Transform, "Cap", TopCentre, Vector2.Zero, new Vector2(barWidth, 1f)), top: false).GameObject.AddComponent<Image>().Sprite = ArtSprite("chart.rule");
        column.amountText = Label(w, column.bar.Transform, "Amount", "", TopCentre, new Vector2(0f, 2f), new Vector2(slotWidth + 2f, 5f), TextAnchor.LowerCenter);
        Pinned(column.amountText.RectTransform, top: false);
        column.bestMark = Picture(w, column.bar.Transform, "Best Mark", "chart.crown", TopCentre, new Vector2(0f, 8f), new Vector2(7f, 5f)).GameObject;
        Pinned(column.bestMark.GetComponent<RectTransform>()!, top: false);
        column.bestMark.SetActive(false);
        column.dayText = Label(w, column.Transform, "Initial", "", BottomCentre, new Vector2(0f, -2f), new Vector2(slotWidth, 5f), TextAnchor.UpperCenter);
        Pinned(column.dayText.RectTransform, top: true);
        return column;
    }

    /// <summary>Hangs an element from its anchor (<paramref name="top"/>) or stands it on its anchor.</summary>
    private static RectTransform Pinned(RectTransform rect, bool top)
    {
        rect.Pivot = new Vector2(0.5f, top ? 1f : 0f);
        return rect;
    }
}
