namespace Marrowlane.Platform;

/// <summary>
/// The game's scenes: named builders with build indices in the order they were registered.
/// A builder creates the scene's objects in the world it is given.
/// </summary>
public sealed class SceneRegistry
{
    private readonly List<(string Name, Action<World> Build)> scenes = [];
    private readonly List<BuildOrderRule> orderRules = [];
    private readonly List<Action<World>> worldSetUps = [];

    /// <summary>The number of registered scenes.</summary>
    public int Count => scenes.Count;

    /// <summary>The build-order rules every scene of this registry must keep.</summary>
    public IReadOnlyList<BuildOrderRule> OrderRules => orderRules;

    /// <summary>Adds build-order rules that every scene, registered before or after, must keep when it is built.</summary>
    public SceneRegistry RequireOrder(IEnumerable<BuildOrderRule> rules)
    {
        orderRules.AddRange(rules);
        return this;
    }

    /// <summary>Adds a step run on every world made with this registry, before any scene is built: what all the scenes' parts need from the content.</summary>
    public SceneRegistry SetUpWorlds(Action<World> setUp)
    {
        worldSetUps.Add(setUp);
        return this;
    }

    /// <summary>Adds a scene; its build index is the number of scenes registered before it.</summary>
    public SceneRegistry Register(string name, Action<World> build)
    {
        if (IndexOf(name) >= 0)
        {
            throw new InvalidOperationException($"A scene named '{name}' is registered already.");
        }
        scenes.Add((name, build));
        return this;
    }

    /// <summary>The build index of a scene, or -1.</summary>
    public int IndexOf(string name) => scenes.FindIndex(s => s.Name == name);

    /// <summary>The name of the scene with a build index.</summary>
    public string NameOf(int index) => scenes[index].Name;

    internal void SetUp(World world) => worldSetUps.ForEach(setUp => setUp(world));

    internal Action<World> BuilderOf(int index) => scenes[index].Build;
}
