namespace Marrowlane;

/// <summary>A day's number, time left and flag. One countdown rewrites <see cref="timer"/> in place.</summary>
public record DayEventArgs : EventArgs
{
    public int day;
    public float timer;
    public DayOfWeek dayOfWeek;

    public DayEventArgs(int day, float timer, DayOfWeek dayOfWeek)
    {
        this.day = day;
        this.timer = timer;
        this.dayOfWeek = dayOfWeek;
    }
}
