using System.Diagnostics.CodeAnalysis;
using Marrowlane.Platform;

namespace Marrowlane.Saving;

/// <summary>
/// Reads and writes <see cref="SaveData.current"/> in save.dat of the world's data folder, keeping
/// the save before the last beside it as save.dat.bak. Neither reading nor writing ever stops the
/// game: a file that cannot be read is refused, a file that cannot be written is written next time.
/// </summary>
public static class SaveLoad
{
    public const string FileName = "save.dat";

    public const string BackupFileName = FileName + ".bak";

    // The loaded record, the limits it was read with and a save still owed live for the run; a
    // torn-down world takes them along.
    private static readonly Action ForgetCurrent = () => (SaveData.current, limits, unsaved) = (null, null, false);

    private static SaveLimits? limits;
    private static bool unsaved;

    static SaveLoad() => ClassWideState.Register(ResetEvents);

    /// <summary>Raised when a save could not be written; the record stays in memory for the next save.</summary>
    public static GameEvent<EventArgs> OnSaveFailed { get; } = new();

    /// <summary>
    /// Takes the loaded record, its limits and a save still owed out of play until the returned
    /// scope ends, which puts them back: a second run played for a while in the same process
    /// (the attract mode's demo) loads and saves its own.
    /// </summary>
    public static Scope SetAside()
    {
        var kept = (SaveData.current, limits, unsaved);
        (SaveData.current, limits, unsaved) = (null, null, false);
        return new Scope(() => (SaveData.current, limits, unsaved) = kept);
    }

    /// <summary>Whether the last save was refused, so the record in memory is newer than the file.</summary>
    public static bool HasUnsavedProgress => unsaved;

    public static string SavePath(World world) => world.DataFolder + "/" + FileName;

    public static string BackupPath(World world) => world.DataFolder + "/" + BackupFileName;

    public static bool SaveExists(World world) => world.Files.FileExists(SavePath(world));

    /// <summary>
    /// Writes the current record; the old file stays whole until the new one is on disk, and becomes
    /// the backup. When the disk refuses the write, the error is logged, <see cref="OnSaveFailed"/>
    /// tells the player, and the answer is false; nothing in memory is lost. A record outside the
    /// limits it was loaded with is never written, since the next start would refuse the file.
    /// </summary>
    public static bool Save(World world)
    {
        // Writing nothing over the player's file would lose their progress.
        var data = SaveData.current;
        if (data is null)
        {
            const string message = "There is no save data to save.";
            world.Log.Error(message);
            throw new InvalidOperationException(message);
        }
        if (limits?.Check(data) is { } outOfRange)
        {
            return Failed(world, $"Save file was not written: {outOfRange}, which the game would refuse to load; the file keeps the last good save.");
        }
        var bytes = SaveFileFormat.Write(data);
        try
        {
            KeepBackup(world);
            AtomicFile.WriteAllBytes(world.Files, SavePath(world), bytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Failed(world, $"Save file could not be written ({LogText.Escape(ex.Message)}); the progress is kept and written at the next save.");
        }
        unsaved = false;
        world.Log.Info("DATA SAVED");
        return true;
    }

    /// <summary>Writes the record if the last save was refused: the run is ending and nothing later would.</summary>
    public static void SaveIfUnsaved(World world)
    {
        if (unsaved && SaveData.current is not null)
        {
            Save(world);
        }
    }

    /// <summary>
    /// Loads save.dat into <see cref="SaveData.current"/>, or starts a new record. A file that cannot
    /// be read, is not a regular file, does not hold a save or holds values outside
    /// <paramref name="saveLimits"/> is refused: moved aside (never overwritten) so the player's data
    /// can still be rescued, and the backup loaded in its place when it reads. A refused backup is
    /// moved aside too, whether or not it was needed.
    /// </summary>
    public static void Load(World world, SaveLimits saveLimits)
    {
        ClassWideState.Register(ForgetCurrent);
        limits = saveLimits;
        var files = world.Files;
        var path = SavePath(world);
        AtomicFile.RemoveStaleTemporaries(files, path);
        SaveData? loaded = null;
        if (Exists(files, path))
        {
            if (TryReadFile(files, path, out loaded, out var reason))
            {
                world.Log.Info("DATA LOADED");
            }
            else
            {
                world.Log.Error($"Save file could not be read: {LogText.Escape(reason)}. {LogText.Escape(MoveAside(files, path))}.");
            }
        }
        var backup = ReadBackup(world);
        if (loaded is null && backup is not null)
        {
            loaded = backup;
            world.Log.Warning($"Loaded the backup {LogText.Escape(BackupPath(world))} in place of {LogText.Escape(path)}, which could not be read.");
            world.Log.Info("DATA LOADED");
        }
        if (loaded is null)
        {
            loaded = new SaveData();
            world.Log.Warning("DATA NOT FOUND! NEW DATA CREATED!");
        }
        SaveData.current = loaded;
    }

    private static bool Failed(World world, string message)
    {
        unsaved = true;
        world.Log.Error(message);
        OnSaveFailed.Raise(null, EventArgs.Empty);
        return false;
    }

    private static bool Exists(IFileSystem files, string path) => files.FileExists(path) || files.DirectoryExists(path);

    // The backup as the save it holds, or null when there is none or it is refused (and then moved aside).
    private static SaveData? ReadBackup(World world)
    {
        var backup = BackupPath(world);
        if (!Exists(world.Files, backup))
        {
            return null;
        }
        if (TryReadFile(world.Files, backup, out var data, out var reason))
        {
            return data;
        }
        world.Log.Warning($"The backup {LogText.Escape(backup)} could not be read: {LogText.Escape(reason)}. {LogText.Escape(MoveAside(world.Files, backup))}.");
        return null;
    }

    // The file about to be replaced becomes the backup, but only if it reads as a save: a damaged
    // file that could not be moved aside must not replace a good backup, and a backup that could
    // not be read nor moved aside is left for the player to rescue. A backup that cannot be written
    // leaves the one before; the save itself goes ahead.
    private static void KeepBackup(World world)
    {
        var path = SavePath(world);
        var backup = BackupPath(world);
        try
        {
            if (!world.Files.FileExists(path))
            {
                return;
            }
            if (Exists(world.Files, backup) && !TryReadFile(world.Files, backup, out _, out var reason))
            {
                world.Log.Warning($"The backup {LogText.Escape(backup)} is left as it is, since it could not be read ({LogText.Escape(reason)}) and could not be moved aside.");
                return;
            }
            var previous = ReadFile(world.Files, path);
            if (TryRead(previous, limits, out _, out _))
            {
                AtomicFile.WriteAllBytes(world.Files, backup, previous);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            world.Log.Warning($"The backup {LogText.Escape(backup)} could not be written ({LogText.Escape(ex.Message)}).");
        }
    }

    /// <summary>The file's bytes, but never more than one past <paramref name="maxLength"/>, so a huge file is not read whole.</summary>
    internal static byte[] ReadFile(IFileSystem files, string path, int maxLength = SaveFileFormat.MaxFileLength)
    {
        using var stream = files.OpenRead(path);
        var buffer = new byte[maxLength + 1];
        var length = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        return buffer[..length];
    }

    /// <summary>Moves a damaged file aside and says where to, or why it stayed, for the log line.</summary>
    internal static string MoveAside(IFileSystem files, string path)
    {
        try
        {
            return "Moved it to " + AtomicFile.MoveAside(files, path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"It could not be moved aside ({ex.Message})";
        }
    }

    /// <summary>Reads a save as the game loads it: the format, then the values within <paramref name="saveLimits"/> when given.</summary>
    internal static bool TryRead(ReadOnlySpan<byte> bytes, SaveLimits? saveLimits, [NotNullWhen(true)] out SaveData? data, out string reason)
    {
        if (!SaveFileFormat.TryRead(bytes, out data, out reason))
        {
            return false;
        }
        if (saveLimits?.Check(data) is { } outOfRange)
        {
            data = null;
            reason = outOfRange;
            return false;
        }
        return true;
    }

    private static bool TryReadFile(IFileSystem files, string path, [NotNullWhen(true)] out SaveData? data, out string reason)
    {
        byte[] bytes;
        try
        {
            bytes = ReadFile(files, path);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // Unreadable, locked, a folder, pipe or device in the file's place: refused like a damaged file.
            data = null;
            reason = $"the file cannot be opened ({ex.Message})";
            return false;
        }
        return TryRead(bytes, limits, out data, out reason);
    }

    private static void ResetEvents() => OnSaveFailed.Clear();
}
