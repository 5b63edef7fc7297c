using Marrowlane.Platform;

namespace Marrowlane.Saving;

/// <summary>
/// One of the player's small JSON files beside the save (progress.json, records.json): written
/// whole or not at all, read no further than its length limit, and a damaged one moved aside
/// (never deleted) with a warning. <see cref="Kind"/> names it in the log ("Progress file").
/// </summary>
public sealed class PlayerFile<T>(string fileName, string kind, int maxFileLength, Func<T, byte[]> write)
    where T : class
{
    /// <summary>Reads <paramref name="bytes"/> as a <typeparamref name="T"/> or says why not.</summary>
    public delegate bool Reader(ReadOnlySpan<byte> bytes, out T? value, out string reason);

    public string FileName => fileName;

    public string Kind => kind;

    public string PathOf(World world) => world.DataFolder + "/" + fileName;

    /// <summary>Writes the file atomically; false, with the error logged, when the disk refused it.</summary>
    public bool Save(World world, T value, string whatFollows)
    {
        try
        {
            AtomicFile.WriteAllBytes(world.Files, PathOf(world), write(value));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            world.Log.Error($"{kind} could not be written ({LogText.Escape(ex.Message)}); {whatFollows}.");
            return false;
        }
    }

    /// <summary>
    /// The file's value as <paramref name="read"/> reads it, or null when there is none or it does
    /// not read: then it is moved aside with a warning that ends on <paramref name="whatFollows"/>.
    /// </summary>
    public T? Load(World world, Reader read, string whatFollows)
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
            if (read(SaveLoad.ReadFile(files, path, maxFileLength), out var value, out reason) && value is not null)
            {
                return value;
            }
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // Unreadable, locked, a folder in the file's place: refused like a damaged file.
            reason = $"the file cannot be opened ({ex.Message})";
        }
        world.Log.Warning($"{kind} could not be read: {LogText.Escape(reason)}. {LogText.Escape(SaveLoad.MoveAside(files, path))}; {whatFollows}.");
        return null;
    }
}
