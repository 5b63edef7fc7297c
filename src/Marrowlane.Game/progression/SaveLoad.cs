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

    // The loaded record lives for the run; a torn-down world takes it along.
    private static readonly Action ForgetCurrent = () => SaveData.current = null;

    static SaveLoad() => ClassWideState.Register(ResetEvents);

    /// <summary>Raised when a save could not be written; the record stays in memory for the next save.</summary>
    public static GameEvent<EventArgs> OnSaveFailed { get; } = new();

    public static string SavePath(World world) => world.DataFolder + "/" + FileName;

    public static string BackupPath(World world) => world.DataFolder + "/" + BackupFileName;

    public static bool SaveExists(World world) => world.Files.FileExists(SavePath(world));

    /// <summary>
    /// Writes the current record; the old file stays whole until the new one is on disk, and becomes
    /// the backup. When the disk refuses the write, the error is logged, <see cref="OnSaveFailed"/>
    /// tells the player, and the answer is false; nothing in memory is lost.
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
        var bytes = SaveFileFormat.Write(data);
        try
        {
            KeepBackup(world);
            AtomicFile.WriteAllBytes(world.Files, SavePath(world), bytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            world.Log.Error($"Save file could not be written ({LogText.Escape(ex.Message)}); the progress is kept and written at the next save.");
            OnSaveFailed.Raise(null, EventArgs.Empty);
            return false;
        }
        world.Log.Info("DATA SAVED");
        return true;
    }

    /// <summary>
    /// Loads save.dat into <see cref="SaveData.current"/>, or starts a new record. A file that cannot
    /// be read or does not hold a save is refused: moved aside (never overwritten) so the player's
    /// data can still be rescued, and the backup loaded in its place when it reads.
    /// </summary>
    public static void Load(World world)
    {
        ClassWideState.Register(ForgetCurrent);
        var files = world.Files;
        var path = SavePath(world);
        AtomicFile.RemoveStaleTemporaries(files, path);
        if (files.FileExists(path) || files.DirectoryExists(path))
        {
            if (TryReadFile(files, path, out var data, out var reason))
            {
                SaveData.current = data;
                world.Log.Info("DATA LOADED");
                return;
            }
            world.Log.Error($"Save file could not be read: {LogText.Escape(reason)}. {LogText.Escape(MoveAside(files, path))}.");
            if (TryLoadBackup(world))
            {
                return;
            }
        }
        SaveData.current = new SaveData();
        world.Log.Warning("DATA NOT FOUND! NEW DATA CREATED!");
    }

    private static bool TryLoadBackup(World world)
    {
        var backup = BackupPath(world);
        if (!world.Files.FileExists(backup))
        {
            return false;
        }
        if (!TryReadFile(world.Files, backup, out var data, out var reason))
        {
            world.Log.Warning($"The backup {LogText.Escape(backup)} could not be read either: {LogText.Escape(reason)}.");
            return false;
        }
        SaveData.current = data;
        world.Log.Warning($"Loaded the backup {LogText.Escape(backup)} in place of {LogText.Escape(SavePath(world))}, which could not be read.");
        world.Log.Info("DATA LOADED");
        return true;
    }

    // The file about to be replaced becomes the backup, but only if it reads as a save: a damaged
    // file that could not be moved aside must not replace a good backup. A backup that cannot be
    // written leaves the one before; the save itself goes ahead.
    private static void KeepBackup(World world)
    {
        var path = SavePath(world);
        try
        {
            if (!world.Files.FileExists(path))
            {
                return;
            }
            var previous = ReadFile(world.Files, path);
            if (SaveFileFormat.TryRead(previous, out _, out _))
            {
                AtomicFile.WriteAllBytes(world.Files, BackupPath(world), previous);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            world.Log.Warning($"The backup {LogText.Escape(BackupPath(world))} could not be written ({LogText.Escape(ex.Message)}).");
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

    private static bool TryReadFile(IFileSystem files, string path, [NotNullWhen(true)] out SaveData? data, out string reason)
    {
        try
        {
            return SaveFileFormat.TryRead(ReadFile(files, path), out data, out reason);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // Unreadable, locked, a folder in the file's place: refused like a damaged file.
            data = null;
            reason = $"the file cannot be opened ({ex.Message})";
            return false;
        }
    }

    private static void ResetEvents() => OnSaveFailed.Clear();
}
