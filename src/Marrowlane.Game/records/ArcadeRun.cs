namespace Marrowlane;

/// <summary>
/// One arcade run for the records' table: the money it ended on, the day it reached, who cooked,
/// how it was played ("Standard", "Relaxed" or "Assisted") and the local date, kept for display only.
/// </summary>
public sealed record ArcadeRun(int Score, int Day, PlayerCharacter Cook, string Mode, string Date)
{
    public static readonly IReadOnlyList<string> Modes = ["Standard", "Relaxed", "Assisted"];
}
