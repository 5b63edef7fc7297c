namespace Marrowlane.Platform;

/// <summary>What the world keeps between runs.</summary>
public sealed partial class World
{
    private PreferenceStore? prefs;

    /// <summary>
    /// The preference store in <see cref="DataFolder"/>, read the first time it is used: set the
    /// data folder before that.
    /// </summary>
    public PreferenceStore Prefs => prefs ??= new PreferenceStore(Path.Combine(DataFolder, PreferenceStore.FileName), Log);
}
