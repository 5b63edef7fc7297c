namespace Marrowlane.Platform;

/// <summary>
/// Small settings kept between runs: integers, floats and strings by key. Values live in memory
/// until <see cref="Save"/> writes them all to the file at once, so a refused write leaves them
/// for the next. Each key keeps the type it was last set with, so reading it as another type gives
/// the default. A file that cannot be read or understood, is not a regular file, or holds a value
/// outside the game's <see cref="PreferenceLimits"/> is moved aside (never overwritten) with a
/// warning, and the store starts empty. Nothing is written that this reader would refuse.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The file's name inside the data folder.</summary>
    public const string FileName = "prefs.json";

    /// <summary>A few settings take a few hundred bytes; a file larger than this is damaged.</summary>
    public const int MaxFileLength = 1024 * 1024;

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    // Keys this run has set: a file grown too large is trimmed only of values it merely carried along.
    private readonly HashSet<string> setThisRun = new(StringComparer.Ordinal);

    private PreferenceLimits? limits;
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
        var bytes = PreferenceFile.Write(values);
        if (bytes.Length > MaxFileLength && !Trim(out bytes))
        {
            log.Error($"Preferences were not written to {LogText.Escape(FilePath)}: they take {bytes.Length} bytes, more than the {MaxFileLength} the game reads back; they are kept until the next save.");
            SaveFailed.Raise();
            return false;
        }
        try
        {
            AtomicFile.WriteAllBytes(files, FilePath, bytes);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences could not be written to {LogText.Escape(FilePath)} ({LogText.Escape(ex.Message)}); they are kept until the next save.");
            SaveFailed.Raise();
            return false;
        }
    }

    /// <summary>
    /// Refuses what the file held when a value is outside <paramref name="limits"/>: the file is
    /// moved aside like a damaged one and the store starts empty. Called once, before the game reads
    /// its settings; from then on a value outside them is not stored either (an error is logged),
    /// so the store never writes what it would refuse to read.
    /// </summary>
    public void Enforce(PreferenceLimits limits)
    {
        this.limits = limits;
        var problem = values.Select(pair => limits.Check(pair.Key, pair.Value)).FirstOrDefault(p => p is not null);
        if (problem is null)
        {
            return;
        }
        values.Clear();
        setThisRun.Clear();
        var where = files.FileExists(FilePath) ? MoveAside() : "it was not on disk";
        log.Warning($"Preferences file was damaged ({LogText.Escape(problem)}); {LogText.Escape(where)} and started with defaults.");
    }

    // Drops the largest values carried along from the file until the rest fits, and says which went.
    private bool Trim(out byte[] bytes)
    {
        var dropped = new List<string>();
        var carried = values.Keys.Where(key => !setThisRun.Contains(key))
            .OrderByDescending(key => key.Length + ((values[key] as string)?.Length ?? 0))
            .ToList();
        bytes = PreferenceFile.Write(values);
        foreach (var key in carried)
        {
            if (bytes.Length <= MaxFileLength)
            {
                break;
            }
            values.Remove(key);
            dropped.Add(key);
            bytes = PreferenceFile.Write(values);
        }
        if (dropped.Count > 0)
        {
            log.Warning($"Preferences would not fit in {MaxFileLength} bytes; dropped the stored {string.Join(", ", dropped.Select(k => $"\"{LogText.Escape(k)}\""))} that this run did not set.");
        }
        return bytes.Length <= MaxFileLength;
    }

    private T Get<T>(string key, T defaultValue) => values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (limits?.Check(key, value) is { } problem)
        {
            log.Error($"A setting was not stored: {LogText.Escape(problem)}; the next start would refuse the file.");
            return;
        }
        values[key] = value;
        setThisRun.Add(key);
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
            // Whatever the reason (unreadable, not a regular file, not JSON, bytes that are not UTF-8), the file is refused.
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
