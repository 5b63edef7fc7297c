namespace Marrowlane.Replay;

/// <summary>The orders served and failed since the day's countdown began, heard from the customers' class-wide events.</summary>
public sealed class DayTally
{
    /// <summary>Starts listening, for the life of the world: its teardown drops the listeners.</summary>
    public DayTally()
    {
        CustomerController.OnOrderSuccess.Add((_, _) => Served++);
        CustomerController.OnOrderFail.Add((_, _) => Failed++);
        DayManager.OnTimerStart.Add((_, _) => (Served, Failed) = (0, 0));
    }

    /// <summary>Orders served this day.</summary>
    public int Served { get; private set; }

    /// <summary>Orders failed this day.</summary>
    public int Failed { get; private set; }
}
