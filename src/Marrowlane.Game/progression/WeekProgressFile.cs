using Marrowlane.Platform;

namespace Marrowlane.Saving;

/// <summary>
/// progress.json beside the save: the story week in progress, written as each of its days begins
/// and removed when the week is finished, lost or chosen afresh. Like the save it is written whole
/// or not at all, a damaged one is moved aside and ignored, and a refused write is told.
/// </summary>
public static class WeekProgressFile
{
    public const string FileName = "progress.json";

    private static readonly PlayerFile<WeekProgress> File = new(FileName, "Progress file", WeekProgressFormat.MaxFileLength, WeekProgressFormat.Write);

    static WeekProgressFile() => ClassWideState.Register(ResetEvents);

    /// <summary>Raised when the progress could not be written; the week goes on, and the next day's start tries again.</summary>
    public static GameEvent<EventArgs> OnSaveFailed { get; } = new();

    public static string PathOf(World world) => File.PathOf(world);

    public static bool Save(World world, WeekProgress progress)
    {
        if (!File.Save(world, progress, "the week goes on and is written at the next day's start"))
        {
            OnSaveFailed.Raise(null, EventArgs.Empty);
            return false;
        }
        world.Log.Info($"PROGRESS SAVED: {progress.Describe()}");
        return true;
    }

    /// <summary>
    /// The week in progress, or null when there is none. A file that cannot be read or holds values
    /// outside <paramref name="limits"/> is moved aside (never deleted) with a warning and ignored.
    /// </summary>
    public static WeekProgress? Load(World world, WeekProgressLimits limits) =>
        File.Load(world, (ReadOnlySpan<byte> bytes, out WeekProgress? value, out string reason) => WeekProgressFormat.TryRead(bytes, limits, out value, out reason), "the week in progress is forgotten");

    /// <summary>Forgets the week in progress. A file that cannot be removed is logged; the menu then still offers it.</summary>
    public static void Clear(World world)
    {
        try
        {
            world.Files.Delete(PathOf(world));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            world.Log.Warning($"Progress file could not be removed ({LogText.Escape(ex.Message)}).");
        }
    }

    private static void ResetEvents() => OnSaveFailed.Clear();
}
