namespace Marrowlane;

/// <summary>What the weeks folder holds: the weeks that can be played, by name, and every file that cannot, with its first fault.</summary>
public sealed record CustomWeekCatalogue(IReadOnlyList<CustomWeek> Weeks, IReadOnlyList<CustomWeekFault> Faults)
{
    public static CustomWeekCatalogue Empty { get; } = new([], []);

    public bool IsClean => Faults.Count == 0;
}
