namespace Marrowlane;

/// <summary>How the last story day went for the records: its stars, the best before it, and whether it set a new best.</summary>
public readonly record struct DayResult(int Stars, int BestBefore, bool IsNewBest);
