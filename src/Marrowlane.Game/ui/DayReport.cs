using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// Keeps the day's and the week's tallies for the win screen: customers served and those who gave
/// up, the money earned today, the week so far and the week's best day. Every day start counts
/// the day from zero, a replayed lost day too; the first day of a week starts a new week. A won day
/// is written into the week, the win screen's figures and the end-of-week chart.
/// </summary>
public sealed class DayReport : Behaviour
{
    /// <summary>The figures, one a line, beside the labels of the win screen.</summary>
    [Required]
    public Text valuesText = null!;
    public WeekChart? weekChart;

    private DayManager dayManager = null!;
    private int[] weekEarnings = [];
    private int dayIndex;
    private int lastScore;

    public int Served { get; private set; }

    public int GaveUp { get; private set; }

    public int EarnedToday { get; private set; }

    /// <summary>The won days' earnings of this week, Monday first; days not won yet count 0.</summary>
    public IReadOnlyList<int> WeekEarnings => weekEarnings;

    public int WeekSoFar => weekEarnings.Sum();

    /// <summary>The week's first day with the most money, or none while no day has earned any.</summary>
    public DayOfWeek BestDay => BestDayIndex < 0 ? DayOfWeek.None : DayAt(BestDayIndex);

    public int BestDayEarnings => BestDayIndex < 0 ? 0 : weekEarnings[BestDayIndex];

    private int BestDayIndex
    {
        get
        {
            var best = -1;
            for (var i = 0; i < weekEarnings.Length; i++)
            {
                if (weekEarnings[i] > 0 && (best < 0 || weekEarnings[i] > weekEarnings[best]))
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
        GameManager.OnScoreChanged.Listen(this, GameManager_OnScoreChanged);
    }

    protected override void Start() => dayManager = DayManager.Instance!;

    private void DayManager_OnTimerStart(object? sender, DayEventArgs e)
    {
        dayIndex = BitOperations.Log2((uint)e.dayOfWeek) - 1;
        if (dayIndex == 0 || weekEarnings.Length != dayManager.DaysPerWeek)
        {
            weekEarnings = new int[dayManager.DaysPerWeek];
        }
        Served = 0;
        GaveUp = 0;
        EarnedToday = 0;
        lastScore = GameManager.Instance!.Score;
    }

    private void DayManager_OnDayWon(object? sender, DayEventArgs e)
    {
        weekEarnings[dayIndex] = EarnedToday;
        var best = BestDay == DayOfWeek.None ? "-" : $"{BestDay} ${BestDayEarnings}";
        valuesText.Value = $"{Served}\n{GaveUp}\n${EarnedToday}\n${WeekSoFar}\n{best}";
        weekChart?.Draw(weekEarnings);
    }

    private void CustomerController_OnOrderSuccess(object? sender, EventArgs e) => Served++;

    private void CustomerController_OnOrderFail(object? sender, EventArgs e) => GaveUp++;

    private void GameManager_OnScoreChanged(object? sender, ScoreEventArgs e)
    {
        EarnedToday += e.score - lastScore;
        lastScore = e.score;
    }
}
