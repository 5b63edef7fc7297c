using System.Text.Json;

namespace Marrowlane.Platform;

/// <summary>
/// Small settings kept between runs: integers, floats and strings by key. Values live in memory
/// until <see cref="Save"/> writes them all to the file at once. Each key keeps the type it was
/// last set with, so reading it as another type gives the default. A file that cannot be
/// understood is moved aside (never overwritten) with a warning, and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The file's name inside the data folder.</summary>
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly Log log;

    /// <summary>Opens the store kept at <paramref name="path"/>, reading it now if it exists.</summary>
    public PreferenceStore(string path, Log log)
    {
        FilePath = path;
        this.log = log;
        Load();
    }

    /// <summary>Where the store is saved.</summary>
    public string FilePath { get; }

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

    /// <summary>Writes every value to the file, replacing it whole; a crash leaves the old file or the new one.</summary>
    public void Save() => AtomicFile.WriteAllBytes(FilePath, PreferenceFile.Write(values));

    private T Get<T>(string key, T defaultValue) => values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            return;
        }
        var bytes = File.ReadAllBytes(FilePath);
        try
        {
            PreferenceFile.Read(bytes, values);
        }
        catch (Exception ex) when (ex is JsonException or InvalidDataException)
        {
            values.Clear();
            var aside = AtomicFile.MoveAside(FilePath);
            log.Warning($"Preferences file was damaged ({ex.Message}); moved it to {aside} and started with defaults.");
        }
    }
}
