namespace Marrowlane.Saving;

/// <summary>
/// Where a story week in progress stood when its latest day began: enough to start that day
/// again after the game was closed or crashed. <see cref="Week"/> and <see cref="Day"/> count from 1;
/// <see cref="Money"/> is the money the day began with, and <see cref="Takings"/> what each day
/// before it earned, Monday first (one entry a day before <see cref="Day"/>).
/// </summary>
public sealed record WeekProgress(int Week, int Day, int Money, int Health, PlayerCharacter Cook, IReadOnlyList<int> Takings)
{
    /// <summary>The day's name, as the day manager names the day of that number within a week.</summary>
    public DayOfWeek DayOfWeek => (DayOfWeek)(1 << Day);

    /// <summary>How the menu names it, for example "Week 2, Thursday".</summary>
    public string Describe() => $"Week {Week}, {DayOfWeek}";

    public bool Equals(WeekProgress? other) =>
        other is not null
        && (Week, Day, Money, Health, Cook) == (other.Week, other.Day, other.Money, other.Health, other.Cook)
        && Takings.SequenceEqual(other.Takings);

    public override int GetHashCode() => HashCode.Combine(Week, Day, Money, Health, Cook, Takings.Sum());
}
