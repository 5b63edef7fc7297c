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

    /// <summary>A story day's stars on the card's banner, left to right; hidden for an arcade day.</summary>
    public Image[] starImages = [];
    public Sprite? earnedStar;
    public Sprite? missedStar;

    /// <summary>"New best!" beside the stars when they beat the day's record; empty otherwise.</summary>
    [Required]
    public Text newBestText = null!;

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
        var best = BestDay == DayOfWeek.None ? new Line("report-no-best-day") : Line.Of("report-best-day", ("day", GameWords.Day(BestDay)), ("amount", BestDayEarnings));
        var level = gameManager.CurrentLevel;
        valuesText.Message = Line.Of("report-values", ("served", Served), ("gaveUp", GaveUp), ("earned", EarnedToday), ("week", WeekSoFar), ("best", best), ("goal", GoalValue(level)));
        weekChart?.Draw(WeekEarnings);
        var result = level.IsStoryLevel ? RecordsManager.Instance?.LastDay : null;
        for (var i = 0; i < starImages.Length; i++)
        {
            starImages[i].GameObject.SetActive(result is not null);
            starImages[i].Sprite = i < result?.Stars ? earnedStar : missedStar;
        }
        newBestText.Message = result is { IsNewBest: true } ? new Line("report-new-best") : null;
    }

    /// <summary>Stars earned in the last story day, as the banner shows them; 0 before one ends.</summary>
    public int StarsShown => starImages.Count(star => star.GameObject.ActiveSelf && star.Sprite == earnedStar);

    /// <summary>The week's goal and expert goal, as the report's "Goal" row shows them.</summary>
    public static Line GoalValue(Level level) => level.HasGoals ? Line.Of("report-goal", ("goal", level.goal), ("expert", level.expertGoal)) : new Line("report-no-goal");

    /// <summary>The HUD's money plate line, short enough for the plate with whole letters: "Goal 25/30".</summary>
    public static Line? ShortGoalLine(Level level) => level.HasGoals ? Line.Of("hud-goal", ("goal", level.goal), ("expert", level.expertGoal)) : null;

    private void CustomerController_OnOrderSuccess(object? sender, EventArgs e) => Served++;

    private void CustomerController_OnOrderFail(object? sender, EventArgs e) => GaveUp++;
}
