namespace Marrowlane.Tools.SaveFuzz;

/// <summary>What a fuzz run found.</summary>
/// <param name="Inputs">Damaged saves tried.</param>
/// <param name="Loads">Inputs read as a save, each byte for byte what the game writes for that record.</param>
/// <param name="Refusals">Inputs refused with a reason.</param>
/// <param name="Escapes">Inputs whose reading threw, by exception type, with the first such input.</param>
/// <param name="WrongLoads">Inputs read as a save the game would not have written that way.</param>
/// <param name="WrongExamples">The first few of those.</param>
/// <param name="SlowestInput">The input slowest to read, each of the slowest timed at its best of several reads.</param>
/// <param name="SlowestTime">Its best time.</param>
/// <param name="LongestRead">The longest single read of the run, first-time costs included.</param>
internal sealed record FuzzReport(
    long Inputs,
    long Loads,
    long Refusals,
    IReadOnlyDictionary<string, (long Count, byte[] First)> Escapes,
    long WrongLoads,
    IReadOnlyList<byte[]> WrongExamples,
    byte[] SlowestInput,
    TimeSpan SlowestTime,
    TimeSpan LongestRead)
{
    /// <summary>Inputs whose reading threw.</summary>
    public long EscapeCount => Escapes.Values.Sum(e => e.Count);

    /// <summary>Every input either loaded exactly or was refused.</summary>
    public bool IsClean => EscapeCount == 0 && WrongLoads == 0;
}
