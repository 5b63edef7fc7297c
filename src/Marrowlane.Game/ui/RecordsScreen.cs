using System.Globalization;
using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// The main menu's "Records": the arcade's ten best runs, the lifetime figures and a chart of the
/// takings of the last 30 days played, all read from the records when it opens.
/// </summary>
public sealed class RecordsScreen : Behaviour, IDialog
{
    /// <summary>The arcade table's columns, left to right: place, score, day, cook, mode, date; each a heading and one line a run.</summary>
    public Text[] arcadeColumns = [];
    [Required]
    public Text arcadeEmptyText = null!;
    [Required]
    public Text lifetimeText = null!;
    [Required]
    public WeekChart recentChart = null!;
    [Required]
    public Text recentText = null!;

    private Canvas canvas = null!;

    public bool IsOpen => canvas.Enabled;

    public int SortingOrder => canvas.SortingOrder;

    public void Close() => canvas.Enabled = false;

    public void Open()
    {
        Show(RecordsManager.Instance!.Records);
        canvas.Enabled = true;
    }

    protected override void Awake() => canvas = GetComponent<Canvas>()!;

    private void Show(PlayerRecords records)
    {
        var rows = ArcadeRows(records);
        for (var i = 0; i < arcadeColumns.Length; i++)
        {
            arcadeColumns[i].Message = Line.Of("records-column", ("cells", new Joined("\n", [.. rows.Select(row => row[i])])));
        }
        arcadeEmptyText.Message = records.Arcade.Count == 0 ? new Line("records-no-runs") : null;
        lifetimeText.Message = Line.Of("records-column", ("cells", LifetimeLines(records)));
        recentChart.Draw(records.Recent);
        recentText.Message = records.Recent.Count == 0 ? new Line("records-no-days") : Line.Of("records-recent", ("count", records.Recent.Count), ("total", records.Recent.Sum()));
    }

    /// <summary>The table's heading and its runs, best first, one cell a column.</summary>
    public static IReadOnlyList<object[]> ArcadeRows(PlayerRecords records) =>
    [
        [new Line("records-column-place"), new Line("records-column-score"), new Line("records-column-day"), new Line("records-column-cook"), new Line("records-column-mode"), new Line("records-column-date")],
        .. records.Arcade.Select((run, i) => new object[] { Line.Of("records-place", ("place", i + 1)), GameWords.ShortMoney(run.Score), run.Day, GameWords.Cook(run.Cook), GameWords.Mode(run.Mode), run.Date }),
    ];

    /// <summary>Customers and days on the first line, time on the second, then the foods served, two a line to fit the card.</summary>
    public static Joined LifetimeLines(PlayerRecords records)
    {
        var time = TimeSpan.FromSeconds(records.SecondsPlayed);
        var played = Line.Of("records-played", ("hours", (int)time.TotalHours), ("minutes", time.Minutes.ToString("00", CultureInfo.InvariantCulture)));
        var foods = Enum.GetValues<Food>().Select(f => (object)Line.Of("records-food", ("food", GameWords.Food(f)), ("count", records.FoodsServed[(int)f])))
            .Chunk(2).Select(pair => new Joined("   ", pair));
        return new Joined("\n", [Line.Of("records-served", ("served", records.CustomersServed), ("won", records.DaysWon), ("lost", records.DaysLost)), played, .. foods]);
    }
}
