namespace Marrowlane.Platform;

/// <summary>Why the data folder cannot keep the player's files: a few words for the player, and the system's own message.</summary>
/// <param name="Reason">What is wrong with the folder, to follow its path: "cannot be written".</param>
/// <param name="Detail">The system's message, for the log.</param>
public sealed record DataFolderProblem(string Reason, string Detail);

/// <summary>
/// Tries the data folder as the game will use it: made if missing, listed, and a small file written
/// and removed in it. A folder that fails any of these would read as a new game with nothing kept.
/// </summary>
public static class DataFolderCheck
{
    /// <summary>The file written and removed to try the folder.</summary>
    public const string ProbeName = ".write-test.tmp";

    /// <summary>Null when the folder can keep files; otherwise what stops it.</summary>
    public static DataFolderProblem? Probe(IFileSystem files, string folder)
    {
        string full;
        try
        {
            full = Path.GetFullPath(folder);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return new DataFolderProblem("is not a path", ex.Message);
        }
        if (files.FileExists(full))
        {
            return new DataFolderProblem("is a file", $"'{full}' is a file");
        }
        return Try("cannot be made", () => files.CreateDirectory(full))
            ?? Try("cannot be read", () => List(files, full))
            ?? Try("cannot be written", () => WriteProbe(files, Path.Combine(full, ProbeName)));
    }

    private static DataFolderProblem? Try(string reason, Action step)
    {
        try
        {
            step();
            return null;
        }
        catch (PathTooLongException ex)
        {
            return new DataFolderProblem("is too long", ex.Message);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return new DataFolderProblem(reason, ex.Message);
        }
    }

    // Listing fails on the first step of the enumeration, not when it is asked for.
    private static void List(IFileSystem files, string folder)
    {
        using var entries = files.FindFiles(folder, "*").GetEnumerator();
        entries.MoveNext();
    }

    private static void WriteProbe(IFileSystem files, string probe)
    {
        // A probe left by a killed run would make the new one fail.
        files.Delete(probe);
        try
        {
            using var stream = files.Create(probe);
            stream.WriteByte(0);
            stream.Flush();
        }
        finally
        {
            try
            {
                files.Delete(probe);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // A probe that cannot be removed costs a byte; the write it tried is what counts.
            }
        }
    }
}
