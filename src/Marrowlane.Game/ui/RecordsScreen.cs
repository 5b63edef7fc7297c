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
            arcadeColumns[i].Value = string.Join("\n", rows.Select(row => row[i]));
        }
        arcadeEmptyText.Value = records.Arcade.Count == 0 ? "No arcade runs yet" : "";
        lifetimeText.Value = LifetimeLines(records);
        recentChart.Draw(records.Recent);
        recentText.Value = records.Recent.Count == 0 ? "No days played yet" : $"The last {records.Recent.Count} days: ${records.Recent.Sum()}";
    }

    /// <summary>The table's heading and its runs, best first, one cell a column.</summary>
    public static IReadOnlyList<string[]> ArcadeRows(PlayerRecords records) =>
    [
        ["#", "Score", "Day", "Cook", "Mode", "Date"],
        .. records.Arcade.Select((run, i) => new[] { $"{i + 1}.", $"${run.Score}", $"{run.Day}", run.Cook.ToString(), run.Mode, run.Date }),
    ];

    /// <summary>Customers and days on the first line, time on the second, then the foods served, two a line to fit the card.</summary>
    public static string LifetimeLines(PlayerRecords records)
    {
        var time = TimeSpan.FromSeconds(records.SecondsPlayed);
        var played = string.Create(CultureInfo.InvariantCulture, $"{(int)time.TotalHours}h {time.Minutes:00}m");
        var foods = Enum.GetValues<Food>().Select(f => $"{FoodName(f)} {records.FoodsServed[(int)f]}").Chunk(2).Select(pair => string.Join("   ", pair));
        return string.Join("\n", [$"Served {records.CustomersServed}   Won {records.DaysWon}   Lost {records.DaysLost}", $"Played {played}", .. foods]);
    }

    private static string FoodName(Food food) => food == Food.IceCream ? "Ice cream" : food.ToString();
}
