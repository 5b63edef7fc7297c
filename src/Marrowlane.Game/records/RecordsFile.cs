using Marrowlane.Platform;

namespace Marrowlane.Saving;

/// <summary>
/// records.json beside the save: written whole at the end of every day played, read once a run. A
/// damaged one is moved aside and the records start afresh; a refused write is told, and the next
/// day's end writes everything again.
/// </summary>
public static class RecordsFile
{
    public const string FileName = "records.json";

    private static readonly PlayerFile<PlayerRecords> File = new(FileName, "Records file", RecordsFormat.MaxFileLength, RecordsFormat.Write);

    static RecordsFile() => ClassWideState.Register(ResetEvents);

    /// <summary>Raised when the records could not be written; they stay in memory for the next try.</summary>
    public static GameEvent<EventArgs> OnSaveFailed { get; } = new();

    public static string PathOf(World world) => File.PathOf(world);

    public static bool Save(World world, PlayerRecords records)
    {
        if (!File.Save(world, records, "they are kept for this run and written again after the next day"))
        {
            OnSaveFailed.Raise(null, EventArgs.Empty);
            return false;
        }
        return true;
    }

    /// <summary>The records, fresh ones when there are none or the file does not read.</summary>
    public static PlayerRecords Load(World world, RecordsLimits limits) =>
        File.Load(world, (ReadOnlySpan<byte> bytes, out PlayerRecords? value, out string reason) => RecordsFormat.TryRead(bytes, limits, out value, out reason), "the records start afresh")
        ?? new PlayerRecords(limits.Weeks, limits.DaysPerWeek);

    private static void ResetEvents() => OnSaveFailed.Clear();
}
