namespace Marrowlane;

/// <summary>One custom week's results, kept apart from the story's: each day's best stars and takings, and the best week played to its end.</summary>
public sealed class CustomWeekRecords(int daysPerWeek)
{
    /// <summary>Per day (Monday first): the most stars a day has earned, 0 for none yet.</summary>
    public int[] BestStars { get; } = new int[daysPerWeek];

    /// <summary>Per day: the most a won day took.</summary>
    public int[] BestTakings { get; } = new int[daysPerWeek];

    /// <summary>The best total of the week played to its end.</summary>
    public int BestWeek { get; set; }
}
