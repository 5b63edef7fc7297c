using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// The win screen's figures: customers served and those who gave up, counted from zero at every
/// day start (a replayed lost day too), and the money, which the game manager keeps: earned
/// today, the week so far (the won days before and today) and the week's best day. A won day is
/// written into the win screen's figures and the end-of-week chart.
/// </summary>
public sealed class DayReport : Behaviour
{
    /// <summary>The figures, one a line, beside the labels of the win screen.</summary>
    [Required]
    public Text valuesText = null!;
    public WeekChart? weekChart;

    /// <summary>A story day's goals and its stars under the figures; empty for an arcade day.</summary>
    [Required]
    public Text starsText = null!;

    private GameManager gameManager = null!;

    public int Served { get; private set; }

    public int GaveUp { get; private set; }

    public int EarnedToday => gameManager.EarnedToday;

    /// <summary>The won days' earnings of this week, Monday first; days not won yet count 0.</summary>
    public IReadOnlyList<int> WeekEarnings => gameManager.WeekTakings;

    public int WeekSoFar => gameManager.WeekTotal;

    /// <summary>The week's first day with the most money, or none while no day has earned any.</summary>
    public DayOfWeek BestDay => BestDayIndex < 0 ? DayOfWeek.None : DayAt(BestDayIndex);

    public int BestDayEarnings => BestDayIndex < 0 ? 0 : WeekEarnings[BestDayIndex];

    private int BestDayIndex
    {
        get
        {
            var best = -1;
            var earnings = WeekEarnings;
            for (var i = 0; i < earnings.Count; i++)
            {
                if (earnings[i] > 0 && (best < 0 || earnings[i] > earnings[best]))
                {
                    best = i;
                }
            }
            return best;
        }
    }

    /// <summary>The flag of a week's day by its place in the week, Monday at 0.</summary>
    public static DayOfWeek DayAt(int index) => (DayOfWeek)(1 << (index + 1));

    protected override void OnEnable()
    {
        DayManager.OnTimerStart.Listen(this, DayManager_OnTimerStart);
        DayManager.OnDayWon.Listen(this, DayManager_OnDayWon);
        CustomerController.OnOrderSuccess.Listen(this, CustomerController_OnOrderSuccess);
        CustomerController.OnOrderFail.Listen(this, CustomerController_OnOrderFail);
    }

    protected override void Start() => gameManager = GameManager.Instance!;

    private void DayManager_OnTimerStart(object? sender, DayEventArgs e)
    {
        Served = 0;
        GaveUp = 0;
    }

    private void DayManager_OnDayWon(object? sender, DayEventArgs e)
    {
        var best = BestDay == DayOfWeek.None ? "-" : $"{BestDay} ${BestDayEarnings}";
        valuesText.Value = $"{Served}\n{GaveUp}\n${EarnedToday}\n${WeekSoFar}\n{best}";
        weekChart?.Draw(WeekEarnings);
        starsText.Value = gameManager.CurrentLevel.IsStoryLevel && RecordsManager.Instance?.LastDay is { } result
            ? $"{GoalLine(gameManager.CurrentLevel)}\n{StarsLine(result)}"
            : "";
    }

    /// <summary>The week's goals in full; the HUD's plate has room for <see cref="ShortGoalLine"/>.</summary>
    public static string GoalLine(Level level) => $"Goal ${level.goal}, expert ${level.expertGoal}";

    public static string ShortGoalLine(Level level) => level.IsStoryLevel ? $"Goal ${level.goal}/${level.expertGoal}" : "";

    public static string StarsLine(DayResult result)
    {
        var line = $"{result.Stars} of {PlayerRecords.MaxStars} stars";
        return result.IsNewBest ? $"{line} \u2014 new best!" : line;
    }

    private void CustomerController_OnOrderSuccess(object? sender, EventArgs e) => Served++;

    private void CustomerController_OnOrderFail(object? sender, EventArgs e) => GaveUp++;
}
