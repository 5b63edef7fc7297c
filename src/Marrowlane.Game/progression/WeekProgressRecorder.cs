using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane;

/// <summary>
/// Keeps progress.json in step with a story week: as each day begins it writes the week, day,
/// the money the day began with, the takings of the days before, health and cook; a won last day
/// of the week removes it once the save file holds the week as cleared, and a lost day removes it.
/// After a loss the rewarded continue starts the day again, and so writes it again; leaving
/// instead loses the week. Only a day's start writes, so nothing is written from a half-played or
/// failing moment.
/// </summary>
public sealed class WeekProgressRecorder : Behaviour
{
    private DayManager dayManager = null!;
    private GameManager gameManager = null!;
    private PlayerController? player;

    protected override void OnEnable()
    {
        DayManager.OnTimerStart.Listen(this, DayManager_OnTimerStart);
        DayManager.OnDayWon.Listen(this, DayManager_OnDayWon);
        DayManager.OnDayLost.Listen(this, DayManager_OnDayLost);
    }

    protected override void Start()
    {
        dayManager = DayManager.Instance!;
        gameManager = GameManager.Instance!;
        player = World.FindWithTag("Player")?.GetComponent<PlayerController>();
    }

    // A custom week is played without a progress file: it can be started again, never continued.
    // A replayed day stands alone: the week in progress, if any, stays as it was.
    private bool IsStoryWeek => gameManager.IsStoryWeek && gameManager.ReplayedDay is null;

    private void DayManager_OnTimerStart(object? sender, DayEventArgs e)
    {
        if (!IsStoryWeek || player is null)
        {
            return;
        }
        var takings = gameManager.WeekTakings.Take(e.day - 1).ToArray();
        WeekProgressFile.Save(World, new WeekProgress(gameManager.CurrentLevelIndex + 1, e.day, gameManager.DayStartScore, player.Health, gameManager.Player, takings));
    }

    private void DayManager_OnDayWon(object? sender, DayEventArgs e)
    {
        if (!IsStoryWeek || e.day % dayManager.DaysPerWeek != 0)
        {
            return;
        }
        if (dayManager.IsClearedWeekUnsaved)
        {
            // Continued on its last day, the week is cleared again and written then.
            World.Log.Warning("The save file does not hold the cleared week yet; the week stays in progress.");
            return;
        }
        WeekProgressFile.Clear(World);
    }

    private void DayManager_OnDayLost(object? sender, DayEventArgs e)
    {
        if (IsStoryWeek)
        {
            WeekProgressFile.Clear(World);
        }
    }
}
