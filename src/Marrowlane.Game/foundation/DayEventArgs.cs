namespace Marrowlane;

/// <summary>A day's number, time left and flag. One countdown rewrites <see cref="timer"/> in place.</summary>
public record DayEventArgs : EventArgs
{
    public int day;
    public float timer;
    public DayOfWeek dayOfWeek;

    /// <summary>
    /// The day was played with an assist on. Until the assists set it, every day is unassisted;
    /// an assisted day sets no best stars or takings and enters the arcade table as "Assisted".
    /// </summary>
    public bool assisted;

    public DayEventArgs(int day, float timer, DayOfWeek dayOfWeek)
    {
        this.day = day;
        this.timer = timer;
        this.dayOfWeek = dayOfWeek;
    }
}
