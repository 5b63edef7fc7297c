namespace Marrowlane.Platform;

/// <summary>What the world keeps between runs.</summary>
public sealed partial class World
{
    private PreferenceStore? prefs;
    private Lazy<DataFolderProblem?>? dataFolderProblem;

    /// <summary>The files behind the save, the preferences and the log; tests put a failing one here.</summary>
    public IFileSystem Files { get; set; } = LocalFileSystem.Instance;

    /// <summary>
    /// The preference store in <see cref="DataFolder"/>, read the first time it is used: set the
    /// data folder and the files before that.
    /// </summary>
    public PreferenceStore Prefs => prefs ??= new PreferenceStore(Path.Combine(DataFolder, PreferenceStore.FileName), Log, Files);

    /// <summary>
    /// Puts the world on <paramref name="files"/>, with preferences of their own read from there,
    /// until the returned scope ends; then its own files and preference store are back, untouched.
    /// </summary>
    public Scope UseFiles(IFileSystem files)
    {
        var own = (Files, prefs);
        (Files, prefs) = (files, null);
        return new Scope(() => (Files, prefs) = own);
    }

    /// <summary>
    /// Why <see cref="DataFolder"/> cannot keep the player's files, tried (and logged) the first time
    /// it is asked, at the start; null when it can.
    /// </summary>
    public DataFolderProblem? DataFolderProblem => (dataFolderProblem ??= new(CheckDataFolder)).Value;

    private DataFolderProblem? CheckDataFolder()
    {
        var problem = DataFolderCheck.Probe(Files, DataFolder);
        if (problem is not null)
        {
            Log.Error($"The data folder {LogText.Escape(DataFolder)} {problem.Reason} ({LogText.Escape(problem.Detail)}); progress cannot be kept this run.");
        }
        return problem;
    }
}
