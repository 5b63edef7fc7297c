namespace Marrowlane;

/// <summary>A day's number, time left and flag. One countdown rewrites <see cref="timer"/> in place.</summary>
public record DayEventArgs : EventArgs
{
    public int day;
    public float timer;
    public DayOfWeek dayOfWeek;

    /// <summary>
    /// Some assist was on at some moment of the won or lost day (<see cref="DayAssists.IsDayAssisted"/>):
    /// it sets no best stars or takings. An arcade run any of whose days was assisted enters the
    /// arcade table as "Assisted".
    /// </summary>
    public bool assisted;

    public DayEventArgs(int day, float timer, DayOfWeek dayOfWeek)
    {
        this.day = day;
        this.timer = timer;
        this.dayOfWeek = dayOfWeek;
    }
}
