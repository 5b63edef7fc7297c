namespace Marrowlane.Platform;

/// <summary>
/// Small settings kept between runs: integers, floats and strings by key. Values live in memory
/// until <see cref="Save"/> writes them all to the file at once. Each key keeps the type it was
/// last set with, so reading it as another type gives the default. A file that cannot be read or
/// understood is moved aside (never overwritten) with a warning, and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The file's name inside the data folder.</summary>
    public const string FileName = "prefs.json";

    /// <summary>A few settings take a few hundred bytes; a file larger than this is damaged.</summary>
    public const int MaxFileLength = 1024 * 1024;

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly Log log;
    private readonly IFileSystem files;

    /// <summary>Opens the store kept at <paramref name="path"/>, reading it now if it exists.</summary>
    public PreferenceStore(string path, Log log, IFileSystem? files = null)
    {
        FilePath = path;
        this.log = log;
        this.files = files ?? LocalFileSystem.Instance;
        Load();
    }

    /// <summary>Raised after a <see cref="Save"/> the disk refused, whoever asked for it, so the player can be told.</summary>
    public Signal SaveFailed { get; } = new();

    /// <summary>Where the store is saved.</summary>
    public string FilePath { get; }

    /// <summary>Every stored value (an int, a float or a string) by key, in the order first set.</summary>
    public IEnumerable<KeyValuePair<string, object>> Entries => values;

    /// <summary>Whether a value of any type is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or not an integer.</summary>
    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or not a float.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or not a string.</summary>
    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    /// <summary>Stores an integer, replacing any value under the key.</summary>
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores a finite float, replacing any value under the key.</summary>
    public void SetFloat(string key, float value)
    {
        // The file format has no spelling for NaN or infinity; refuse them here rather than at Save.
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "Only finite numbers can be stored.");
        }
        Set(key, value);
    }

    /// <summary>Stores a string, replacing any value under the key.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    /// <summary>Forgets the value under <paramref name="key"/>, if any.</summary>
    public void DeleteKey(string key) => values.Remove(key);

    /// <summary>
    /// Writes every value to the file, replacing it whole; a crash leaves the old file or the new
    /// one. When the file cannot be written (a full disk, a read-only folder) the error is logged,
    /// <see cref="SaveFailed"/> is raised, the values stay in memory for the next save, and the answer is false.
    /// </summary>
    public bool Save()
    {
        try
        {
            AtomicFile.WriteAllBytes(files, FilePath, PreferenceFile.Write(values));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences could not be written to {LogText.Escape(FilePath)} ({LogText.Escape(ex.Message)}); they are kept until the next save.");
            SaveFailed.Raise();
            return false;
        }
    }

    private T Get<T>(string key, T defaultValue) => values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
    }

    private void Load()
    {
        AtomicFile.RemoveStaleTemporaries(files, FilePath);
        if (!files.FileExists(FilePath) && !files.DirectoryExists(FilePath))
        {
            return;
        }
        var problem = Read();
        if (problem is null)
        {
            return;
        }
        values.Clear();
        log.Warning($"Preferences file was damaged ({LogText.Escape(problem)}); {LogText.Escape(MoveAside())} and started with defaults.");
    }

    /// <summary>Reads the file into the store, or says why it could not.</summary>
    private string? Read()
    {
        try
        {
            using var stream = files.OpenRead(FilePath);
            var buffer = new byte[MaxFileLength + 1];
            var length = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
            if (length > MaxFileLength)
            {
                return $"it is larger than {MaxFileLength} bytes";
            }
            PreferenceFile.Read(buffer.AsMemory(0, length), values);
            return null;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // Whatever the reason (unreadable, not JSON, bytes that are not UTF-8), the file is refused.
            return ex.Message;
        }
    }

    private string MoveAside()
    {
        try
        {
            return "moved it to " + AtomicFile.MoveAside(files, FilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"it could not be moved aside ({ex.Message}), so it stays until the next save replaces it";
        }
    }
}
