using System.Globalization;

namespace Marrowlane.Platform;

/// <summary>
/// Writes files so that a crash or power cut leaves either the old file or the new one, never
/// half of one: write a temporary file beside it, flush it to disk, then replace.
/// </summary>
public static class AtomicFile
{
    /// <summary>Replaces (or creates) <paramref name="path"/> with <paramref name="bytes"/>; fails with the file system's error, leaving the old file.</summary>
    public static void WriteAllBytes(IFileSystem files, string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        files.CreateDirectory(folder);
        var temporary = TemporaryOf(path);
        // Whatever a killed run (or anyone) left under the temporary's name goes first: the file is
        // created new, and opening a pipe found there for writing would wait for a reader.
        TryDelete(files, temporary);
        try
        {
            using (var stream = files.Create(temporary))
            {
                stream.Write(bytes);
                if (stream is FileStream file)
                {
                    file.Flush(flushToDisk: true);
                }
                else
                {
                    stream.Flush();
                }
            }
            files.Replace(temporary, path);
        }
        catch (ArgumentOutOfRangeException ex) when (FileTooLarge.Is(ex))
        {
            TryDelete(files, temporary);
            throw FileTooLarge.AsIOException(ex);
        }
        catch
        {
            TryDelete(files, temporary);
            throw;
        }
        RemoveStaleTemporaries(files, path);
    }

    /// <summary>
    /// Deletes the temporary files that writes of <paramref name="path"/> left when a run was killed
    /// midway. A write of this process is never under way when this is called (one thread writes).
    /// Best effort: a file that cannot be deleted stays for the next time.
    /// </summary>
    public static void RemoveStaleTemporaries(IFileSystem files, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        try
        {
            foreach (var stale in files.FindFiles(folder, $".{Path.GetFileName(path)}.*.tmp"))
            {
                TryDelete(files, stale);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // An unreadable folder has nothing we could remove either.
        }
    }

    /// <summary>
    /// Moves a damaged file (or a folder standing where the file should be) aside as
    /// "name.corrupt-yyyyMMdd-HHmmss" (numbered if that exists) and returns where it went, so
    /// nothing the player had is lost. Fails with the file system's error when it cannot.
    /// </summary>
    public static string MoveAside(IFileSystem files, string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        for (var n = 2; files.FileExists(target) || files.DirectoryExists(target); n++)
        {
            target = $"{path}.corrupt-{stamp}-{n}";
        }
        files.Move(path, target);
        return target;
    }

    /// <summary>Where this process writes <paramref name="path"/> before the replace.</summary>
    internal static string TemporaryOf(string path)
    {
        var full = Path.GetFullPath(path);
        return Path.Combine(Path.GetDirectoryName(full)!, $".{Path.GetFileName(full)}.{Environment.ProcessId}.tmp");
    }

    private static void TryDelete(IFileSystem files, string path)
    {
        try
        {
            files.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left for the next clean-up.
        }
    }
}
