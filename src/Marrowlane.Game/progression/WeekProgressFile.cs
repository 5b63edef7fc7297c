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

    static WeekProgressFile() => ClassWideState.Register(ResetEvents);

    /// <summary>Raised when the progress could not be written; the week goes on, and the next day's start tries again.</summary>
    public static GameEvent<EventArgs> OnSaveFailed { get; } = new();

    public static string PathOf(World world) => world.DataFolder + "/" + FileName;

    public static bool Save(World world, WeekProgress progress)
    {
        try
        {
            AtomicFile.WriteAllBytes(world.Files, PathOf(world), WeekProgressFormat.Write(progress));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            world.Log.Error($"Progress file could not be written ({LogText.Escape(ex.Message)}); the week goes on and is written at the next day's start.");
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
    public static WeekProgress? Load(World world, WeekProgressLimits limits)
    {
        var files = world.Files;
        var path = PathOf(world);
        AtomicFile.RemoveStaleTemporaries(files, path);
        if (!files.FileExists(path) && !files.DirectoryExists(path))
        {
            return null;
        }
        string reason;
        try
        {
            var bytes = SaveLoad.ReadFile(files, path, WeekProgressFormat.MaxFileLength);
            if (WeekProgressFormat.TryRead(bytes, limits, out var progress, out reason))
            {
                return progress;
            }
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // Unreadable, locked, a folder in the file's place: ignored like a damaged file.
            reason = $"the file cannot be opened ({ex.Message})";
        }
        world.Log.Warning($"Progress file could not be read: {LogText.Escape(reason)}. {LogText.Escape(SaveLoad.MoveAside(files, path))}; the week in progress is forgotten.");
        return null;
    }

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
