namespace Marrowlane.Platform;

/// <summary>
/// Loads scenes. A load asked for during a frame is applied at that frame's end: the old scene's
/// objects (all but those kept alive) are disabled and destroyed, the new scene is built and its
/// creation steps run, then <see cref="SceneLoaded"/> is raised. Start steps follow next frame.
/// A built scene is checked before any of its objects wakes: a required field left unset or a
/// build-order rule broken fails the load with a <see cref="SceneWiringException"/>. That, or
/// the error of a builder that throws, is handled like a failing behaviour's (see
/// <see cref="World.RethrowExceptions"/>): in the shipped game it is logged and stops the game.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private int pendingIndex = -1;

    internal SceneManager(World world, SceneRegistry registry)
    {
        this.world = world;
        Registry = registry;
    }

    /// <summary>Raised once per load, after the new scene's objects exist and have run their creation steps; a handler that throws is reported like a failing behaviour.</summary>
    public Signal<SceneInfo> SceneLoaded { get; } = new();

    /// <summary>Raised once per load after the old scene's objects are gone and before the new scene is built: the moment a recording of the new scene starts from.</summary>
    public Signal<SceneInfo> SceneBuilding { get; } = new();

    /// <summary>The scenes this world can load.</summary>
    public SceneRegistry Registry { get; }

    /// <summary>The scene loaded last.</summary>
    public SceneInfo ActiveScene { get; private set; } = new("", -1);

    /// <summary>True while a load waits for the end of the frame.</summary>
    public bool IsLoadPending => pendingIndex >= 0;

    /// <summary>Asks for a scene by name; fails for a name that is not registered.</summary>
    public void LoadScene(string name)
    {
        var index = Registry.IndexOf(name);
        if (index < 0)
        {
            throw new InvalidOperationException($"Scene '{name}' is not registered.");
        }
        LoadScene(index);
    }

    /// <summary>Asks for a scene by build index; fails for an index out of range.</summary>
    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= Registry.Count)
        {
            throw new InvalidOperationException($"Scene index {buildIndex} is not registered.");
        }
        pendingIndex = buildIndex;
        if (world.Phase == FramePhase.Idle && !world.IsBuilding)
        {
            ApplyPendingLoad();
        }
    }

    internal void ApplyPendingLoad()
    {
        if (pendingIndex < 0)
        {
            return;
        }
        var index = pendingIndex;
        pendingIndex = -1;
        world.DestroySceneObjects();
        ActiveScene = new SceneInfo(Registry.NameOf(index), index);
        SceneBuilding.Raise(ActiveScene);
        world.BuildScene(ActiveScene.Name, Registry.BuilderOf(index), Registry.OrderRules);
        AnnounceLoaded();
    }

    // Like a behaviour's step, a failing handler is the world's to report: the others still hear
    // of the load, and the shipped game goes on.
    private void AnnounceLoaded() =>
        SceneLoaded.Raise(ActiveScene, (ex, handler) => world.ReportException(ex, $"scene-loaded handler {handler.Method.Name}"));
}
