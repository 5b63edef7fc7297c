using System.Diagnostics.CodeAnalysis;
using Marrowlane.Platform;

namespace Marrowlane.Saving;

/// <summary>Reads and writes <see cref="SaveData.current"/> in save.dat of the world's data folder.</summary>
public static class SaveLoad
{
    public const string FileName = "save.dat";

    // The loaded record lives for the run; a torn-down world takes it along.
    private static readonly Action ForgetCurrent = () => SaveData.current = null;

    public static string SavePath(World world) => world.DataFolder + "/" + FileName;

    public static bool SaveExists(World world) => File.Exists(SavePath(world));

    /// <summary>Writes the current record; the old file stays whole until the new one is on disk.</summary>
    public static void Save(World world)
    {
        // Writing nothing over the player's file would lose their progress.
        var data = SaveData.current;
        if (data is null)
        {
            const string message = "There is no save data to save.";
            world.Log.Error(message);
            throw new InvalidOperationException(message);
        }
        AtomicFile.WriteAllBytes(SavePath(world), SaveFileFormat.Write(data));
        world.Log.Info("DATA SAVED");
    }

    /// <summary>
    /// Loads save.dat into <see cref="SaveData.current"/>, or starts a new record. A file that does
    /// not hold a save is moved aside, never overwritten, so the player's data can still be rescued.
    /// </summary>
    public static void Load(World world)
    {
        ClassWideState.Register(ForgetCurrent);
        var path = SavePath(world);
        if (SaveExists(world))
        {
            if (TryReadFile(path, out var data, out var reason))
            {
                SaveData.current = data;
                world.Log.Info("DATA LOADED");
                return;
            }
            var movedTo = AtomicFile.MoveAside(path);
            world.Log.Error($"Save file could not be read: {reason}. Moved it to {movedTo}.");
        }
        SaveData.current = new SaveData();
        world.Log.Warning("DATA NOT FOUND! NEW DATA CREATED!");
    }

    private static bool TryReadFile(string path, [NotNullWhen(true)] out SaveData? data, out string reason)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        return SaveFileFormat.TryRead(stream, out data, out reason);
    }
}
