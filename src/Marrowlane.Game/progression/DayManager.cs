using System.Collections;
using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane;

/// <summary>
/// The working day of a gameplay scene: a countdown during which customers arrive, won once the
/// countdown is over and the restaurant is empty, lost when the cook's health runs out.
/// </summary>
public sealed class DayManager : MonoSingleton<DayManager>
{
    public int daysPerWeek = 7;
    public float dayTime = 60f;

    private float dayTimer;
    private IRestaurantOccupancy? customerManager;
    private GameManager? gameManager;

    static DayManager() => ClassWideState.Register(ResetEvents);

    public static GameEvent<DayEventArgs> OnTimerStart { get; } = new();

    public static GameEvent<DayEventArgs> OnTimerUpdate { get; } = new();

    public static GameEvent<DayEventArgs> OnTimerEnd { get; } = new();

    public static GameEvent<DayEventArgs> OnDayWon { get; } = new();

    public static GameEvent<DayEventArgs> OnDayLost { get; } = new();

    public bool IsDayActive { get; private set; }

    public bool IsTimerRunning { get; private set; }

    /// <summary>The current day, counted from 1 within the level; 0 before the first.</summary>
    public int Day { get; private set; }

    public int DaysPerWeek => daysPerWeek;

    public float DayTime => dayTime;

    /// <summary>
    /// Customers may come in: the countdown runs for a day still in play. A lost day keeps the
    /// countdown flag until the countdown's next step, so the flag alone would let them in.
    /// </summary>
    public bool IsOpenForCustomers => IsDayActive && IsTimerRunning;

    /// <summary>The countdown is over but customers are still inside.</summary>
    public bool WaitingToEndDay => IsDayActive && !IsTimerRunning;

    /// <summary>Time left on the countdown.</summary>
    public float DayTimer => dayTimer;

    /// <summary>
    /// The story week this scene plays counts as cleared, but the save file on disk does not say
    /// so yet: its write failed. The week's last day writes it again.
    /// </summary>
    public bool IsClearedWeekUnsaved { get; private set; }

    private bool IsLastDayOfStoryWeek => Day % daysPerWeek == 0 && gameManager is { IsStoryWeek: true, ReplayedDay: null };

    /// <summary>The n-th day of a week is 1 shifted left by n; the last day of a week is n = days per week.</summary>
    public DayOfWeek GetDayOfWeek()
    {
        var n = Day % daysPerWeek;
        return (DayOfWeek)(1 << (n != 0 ? n : daysPerWeek));
    }

    /// <summary>Runs the current day again from a full countdown and from the money it began with.</summary>
    public void StartDay()
    {
        gameManager?.ReplayDay();
        IsDayActive = true;
        StartCoroutine(Countdown());
    }

    public void StartNextDay()
    {
        IsDayActive = true;
        Day++;
        StartCoroutine(Countdown());
    }

    /// <summary>Brings the day back to 0 before a new week; starts nothing.</summary>
    public void Restart() => Day = 0;

    public void WinDay()
    {
        if (!IsDayActive)
        {
            return;
        }
        IsDayActive = false;
        if (IsLastDayOfStoryWeek)
        {
            // Before the event: the week in progress is forgotten on it only once the save holds the week.
            SaveClearedWeek();
        }
        OnDayWon.Raise(this, NewRecord());
        if (ClearsWeek())
        {
            SaveData.current!.ClearLevel();
            IsClearedWeekUnsaved = !SaveLoad.Save(World);
        }
    }

    public void LoseDay()
    {
        if (!IsDayActive)
        {
            return;
        }
        IsDayActive = false;
        OnDayLost.Raise(this, NewRecord());
    }

    protected override void Start()
    {
        customerManager = World.FindFirst<IRestaurantOccupancy>();
        gameManager = GameManager.Instance;
        // A continued week starts again on the day it had reached, a replay on its day.
        Day = (gameManager?.ContinuedWeek?.Day ?? gameManager?.ReplayedDay ?? 1) - 1;
        StartNextDay();
    }

    private IEnumerator Countdown()
    {
        // Every component of a freshly loaded scene has run its start step by the end of the frame.
        yield return Wait.EndOfFrame;
        IsTimerRunning = true;
        dayTimer = dayTime;
        var record = new DayEventArgs(Day, dayTime, GetDayOfWeek());
        OnTimerStart.Raise(this, record);
        while (dayTimer > 0f && IsDayActive)
        {
            OnTimerUpdate.Raise(this, record);
            dayTimer -= World.Clock.DeltaTime;
            record.timer = dayTimer;
            yield return null;
        }
        IsTimerRunning = false;
        record.timer = 0f;
        OnTimerEnd.Raise(this, record);
        if (IsDayActive && !IsTimerRunning && (customerManager?.CustomersInRestaurant ?? 0) == 0)
        {
            WinDay();
        }
    }

    /// <summary>
    /// A won day records the frontier story week as cleared one day before the week's last day
    /// (day + 1 is a multiple of the week); weeks cleared before, a replayed day, custom weeks and arcade days never count.
    /// </summary>
    private bool ClearsWeek() =>
        (Day + 1) % daysPerWeek == 0
        && gameManager is { IsStoryWeek: true, ReplayedDay: null } game
        && game.CurrentLevelIndex == SaveData.current?.LevelsCleared;

    /// <summary>
    /// The week's last day is won: a week the save does not record as cleared yet (its day 6 was
    /// won in a run whose write failed, or the week was continued on its last day) is cleared and
    /// written now, and a clear whose write failed is written again.
    /// </summary>
    private void SaveClearedWeek()
    {
        if (gameManager!.CurrentLevelIndex == SaveData.current?.LevelsCleared)
        {
            SaveData.current.ClearLevel();
            IsClearedWeekUnsaved = true;
        }
        if (IsClearedWeekUnsaved)
        {
            IsClearedWeekUnsaved = !SaveLoad.Save(World);
        }
    }

    private DayEventArgs NewRecord() => new(Day, 0f, GetDayOfWeek()) { assisted = DayAssists.Instance is { IsDayAssisted: true } };

    private static void ResetEvents()
    {
        OnTimerStart.Clear();
        OnTimerUpdate.Clear();
        OnTimerEnd.Clear();
        OnDayWon.Clear();
        OnDayLost.Clear();
    }
}
