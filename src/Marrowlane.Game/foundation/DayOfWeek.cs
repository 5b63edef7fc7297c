namespace Marrowlane;

/// <summary>
/// Days as bit flags: the n-th day of a week is 1 shifted left by n, so bit 0 is never a day.
/// The names are shown to the player as spelled.
/// </summary>
[Flags]
public enum DayOfWeek
{
    None = 0,
    Monday = 1 << 1,
    Tuesday = 1 << 2,
    Wednesday = 1 << 3,
    Thursday = 1 << 4,
    Friday = 1 << 5,
    Saturday = 1 << 6,
    Sunday = 1 << 7,
}
