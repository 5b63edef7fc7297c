namespace Marrowlane.Platform;

/// <summary>What the world keeps between runs.</summary>
public sealed partial class World
{
    private PreferenceStore? prefs;

    /// <summary>The files behind the save, the preferences and the log; tests put a failing one here.</summary>
    public IFileSystem Files { get; set; } = LocalFileSystem.Instance;

    /// <summary>
    /// The preference store in <see cref="DataFolder"/>, read the first time it is used: set the
    /// data folder and the files before that.
    /// </summary>
    public PreferenceStore Prefs => prefs ??= new PreferenceStore(Path.Combine(DataFolder, PreferenceStore.FileName), Log, Files);
}
