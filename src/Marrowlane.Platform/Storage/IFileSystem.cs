namespace Marrowlane.Platform;

/// <summary>
/// The files the game keeps between runs go through this, so that tests can make a disk that is
/// full, read-only or unreadable without relying on the permissions of whoever runs them.
/// </summary>
public interface IFileSystem
{
    /// <summary>Whether a file (not a folder) is at <paramref name="path"/>.</summary>
    bool FileExists(string path);

    /// <summary>Whether a folder is at <paramref name="path"/>.</summary>
    bool DirectoryExists(string path);

    /// <summary>Creates the folder and any missing parents; nothing happens when it exists.</summary>
    void CreateDirectory(string path);

    /// <summary>Opens an existing regular file for reading, never waiting: a pipe, device, socket or folder in its place fails as unreadable.</summary>
    Stream OpenRead(string path);

    /// <summary>Creates a new file for writing, shared with nobody; fails if anything (a file, a pipe) is already at <paramref name="path"/>, so it never waits on a pipe.</summary>
    Stream Create(string path);

    /// <summary>Opens (or creates) a file for appending; others may read it meanwhile.</summary>
    Stream OpenAppend(string path);

    /// <summary>Renames a file or a folder; fails if <paramref name="destination"/> exists.</summary>
    void Move(string source, string destination);

    /// <summary>Renames a file over <paramref name="destination"/>, replacing it in one step.</summary>
    void Replace(string source, string destination);

    /// <summary>Deletes a file; nothing happens when there is none.</summary>
    void Delete(string path);

    /// <summary>The paths of the files in <paramref name="folder"/> whose names match <paramref name="pattern"/> (with * and ?).</summary>
    IEnumerable<string> FindFiles(string folder, string pattern);
}
