using System.Globalization;
using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane;

/// <summary>
/// Lives for the whole run and keeps records.json: it reads the file once, counts what each day
/// brings (customers, foods, time in the restaurant), and at each day's end writes the day's
/// stars and takings, a week's total on its last day, an arcade run when the run ends, and the
/// lifetime figures; a custom week's stars and takings go under its own key, apart from the
/// story's. Only Standard days with no assist set best stars and takings. It awards the
/// achievements whose conditions hold, each once, as the moments they look at happen.
/// </summary>
public sealed class RecordsManager : MonoSingleton<RecordsManager>, IPersistentSingleton
{
    /// <summary>The gameplay scene's week, which the records' rows must fit.</summary>
    public int daysPerWeek = 7;

    /// <summary>Today's local date, for the arcade table's display only; the game's rules never read it.</summary>
    public Func<DateOnly> localDate = () => DateOnly.FromDateTime(DateTime.Now);

    public Achievement[] achievements = [];

    private float unsavedSeconds;
    private int servedToday;
    private int gaveUpToday;

    static RecordsManager() => ClassWideState.Register(ResetEvents);

    /// <summary>Raised once for each achievement as it is earned; it is in the records by then.</summary>
    public static GameEvent<AchievementEventArgs> OnAchievementEarned { get; } = new();

    public PlayerRecords Records { get; private set; } = null!;

    /// <summary>The last story or custom day's stars; null before one ends, and for an arcade day.</summary>
    public DayResult? LastDay { get; private set; }

    Transform IPersistentSingleton.transform => Transform;

    protected override void Initialize()
    {
        var game = GameManager.Instance!;
        Records = RecordsFile.Load(World, new RecordsLimits(game.StoryLevelCount, daysPerWeek));
    }

    protected override void OnEnable()
    {
        DayManager.OnTimerStart.Listen(this, DayManager_OnTimerStart);
        DayManager.OnDayWon.Listen(this, DayManager_OnDayWon);
        DayManager.OnDayLost.Listen(this, DayManager_OnDayLost);
        CustomerController.OnOrderSuccess.Listen(this, CustomerController_OnOrderSuccess);
        CustomerController.OnFoodsHandedOver.Listen(this, CustomerController_OnFoodsHandedOver);
        CustomerController.OnOrderFail.Listen(this, CustomerController_OnOrderFail);
    }

    protected override void Start() => PersistentSingletonManager.Required.Register(this);

    protected override void Update()
    {
        if (DayManager.Instance is { IsDayActive: true })
        {
            unsavedSeconds += World.Clock.DeltaTime;
        }
    }

    private static GameManager Game => GameManager.Instance!;

    private bool CountsForBest(DayEventArgs e) => !e.assisted && SettingsManager.ReadPlayMode(World.Prefs).CountsForHighScore();

    private void DayManager_OnTimerStart(object? sender, DayEventArgs e)
    {
        LastDay = null;
        (servedToday, gaveUpToday) = (0, 0);
        if (Game.CurrentLevel.IsArcadeLevel && Award(new DayMoment(ArcadeDay: e.day)))
        {
            RecordsFile.Save(World, Records);
        }
    }

    private void DayManager_OnDayWon(object? sender, DayEventArgs e)
    {
        Records.DaysWon++;
        PlayerCharacter? cleared = null;
        if (Game.IsStoryWeek)
        {
            var week = Game.CurrentLevelIndex;
            RecordDay(e, sender as DayManager, Records.BestStars[week], Records.BestTakings[week], total => Records.BestWeeks[week] = Math.Max(Records.BestWeeks[week], total));
            var lastDay = DayIndex(e, sender as DayManager) == daysPerWeek - 1;
            cleared = lastDay && Game.CurrentLevelIndex == Game.StoryLevelCount - 1 && Game.ReplayedDay is null ? Game.Player : null;
        }
        else if (CustomWeekKept() is { } own)
        {
            RecordDay(e, sender as DayManager, own.BestStars, own.BestTakings, total => own.BestWeek = Math.Max(own.BestWeek, total));
        }
        // Stars count for achievements where they count for the records, Standard days with no
        // assist, and in the story only: a week of the player's own may make them easy.
        var stars = Game.IsStoryWeek && CountsForBest(e) ? LastDay?.Stars ?? 0 : 0;
        EndDay(new DayMoment(Won: true, servedToday, gaveUpToday, stars, Game.EarnedToday, StoryClearedBy: cleared));
    }

    private void DayManager_OnDayLost(object? sender, DayEventArgs e)
    {
        Records.DaysLost++;
        if (Game.IsStoryWeek)
        {
            var index = DayIndex(e, sender as DayManager);
            LastDay = new DayResult(0, Records.BestStars[Game.CurrentLevelIndex][index], false);
        }
        else if (Game.CurrentCustomWeek is { } week)
        {
            var best = Records.CustomWeeks.GetValueOrDefault(week.RecordKey)?.BestStars[DayIndex(e, sender as DayManager)] ?? 0;
            LastDay = new DayResult(0, best, false);
        }
        else if (Game.CurrentLevel.IsArcadeLevel)
        {
            Records.AddArcadeRun(new ArcadeRun(Game.Score, e.day, Game.Player, ModeOf(e), localDate().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)));
        }
        EndDay(new DayMoment(Won: false, servedToday, gaveUpToday, Takings: Game.EarnedToday));
    }

    // A week's rows: the story's by its index, a custom week's under its own key.
    private void RecordDay(DayEventArgs e, DayManager? day, int[] bestStars, int[] bestTakings, Action<int> keepWeek)
    {
        var index = DayIndex(e, day);
        var stars = DayStars.Of(Game.CurrentLevel, won: true, Game.EarnedToday);
        var best = bestStars[index];
        var kept = CountsForBest(e);
        LastDay = new DayResult(stars, best, kept && stars > best);
        if (!kept)
        {
            return;
        }
        bestStars[index] = Math.Max(best, stars);
        bestTakings[index] = Math.Max(bestTakings[index], Game.EarnedToday);
        if (index == daysPerWeek - 1 && Game.ReplayedDay is null)
        {
            keepWeek(Game.WeekTotal);
        }
    }

    // The custom week in play's results; past the most kept, its days still show their stars.
    private CustomWeekRecords? CustomWeekKept()
    {
        if (Game.CurrentCustomWeek is not { } week)
        {
            return null;
        }
        if (Records.KeepCustomWeek(week.RecordKey) is { } kept)
        {
            return kept;
        }
        World.Log.Warning($"The records keep {PlayerRecords.MaxCustomWeeks} custom weeks already; '{week.Name}' keeps no bests.");
        return new CustomWeekRecords(daysPerWeek);
    }

    private void EndDay(DayMoment moment)
    {
        Records.AddRecentDay(Game.EarnedToday);
        var whole = (int)unsavedSeconds;
        Records.SecondsPlayed = (int)Math.Min(int.MaxValue, (long)Records.SecondsPlayed + whole);
        unsavedSeconds -= whole;
        Award(moment);
        RecordsFile.Save(World, Records);
    }

    /// <summary>Awards every achievement not yet earned whose condition now holds; true when any was.</summary>
    private bool Award(DayMoment moment)
    {
        var earned = false;
        foreach (var achievement in achievements)
        {
            if (!Records.Achievements.Contains(achievement.id) && achievement.IsMet(Records, moment))
            {
                Records.Achievements.Add(achievement.id);
                World.Log.Info($"ACHIEVEMENT EARNED: {achievement.id}");
                OnAchievementEarned.Raise(this, new AchievementEventArgs(achievement));
                earned = true;
            }
        }
        return earned;
    }

    private int DayIndex(DayEventArgs e, DayManager? day) => (e.day - 1) % (day?.DaysPerWeek ?? daysPerWeek);

    // The run's money is its score: an assist on any of its days marks it.
    private string ModeOf(DayEventArgs e) =>
        e.assisted || Game.IsScoreAssisted ? "Assisted" : SettingsManager.ReadPlayMode(World.Prefs).ToString();

    private void CustomerController_OnOrderSuccess(object? sender, EventArgs e)
    {
        Records.CustomersServed++;
        servedToday++;
    }

    private void CustomerController_OnOrderFail(object? sender, EventArgs e) => gaveUpToday++;

    private void CustomerController_OnFoodsHandedOver(object? sender, FoodInventoryEventArgs e)
    {
        foreach (var food in e.foods)
        {
            Records.FoodsServed[(int)food]++;
        }
        if (Award(new DayMoment(HandOver: e.foods.Length)))
        {
            RecordsFile.Save(World, Records);
        }
    }

    private static void ResetEvents() => OnAchievementEarned.Clear();
}
