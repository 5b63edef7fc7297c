using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// The registry of singletons that live for the whole run. Its object survives every scene
/// load, and registering moves a singleton's object under it so it survives too.
/// </summary>
public sealed class PersistentSingletonManager : MonoSingleton<PersistentSingletonManager>
{
    private readonly Dictionary<string, IPersistentSingleton> persistentSingletons = [];

    /// <summary>The live registry, which persistent singletons need from the first scene on.</summary>
    public static PersistentSingletonManager Required =>
        Instance ?? throw new InvalidOperationException($"The first scene needs a {nameof(PersistentSingletonManager)}.");

    public void Register<T>(T persistentSingleton)
        where T : IPersistentSingleton
    {
        var key = KeyOf<T>();
        if (!persistentSingletons.TryAdd(key, persistentSingleton))
        {
            World.Log.Error($"Attempted to register singleton of type {key} which is already registered with the {nameof(PersistentSingletonManager)}");
            return;
        }
        var node = persistentSingleton.transform;
        if (node.Parent != Transform)
        {
            node.SetParent(Transform);
        }
    }

    public void Unregister<T>(T persistentSingleton)
        where T : IPersistentSingleton
    {
        var key = KeyOf<T>();
        if (!persistentSingletons.Remove(key))
        {
            World.Log.Error($"Attempted to unregister singleton of type {key} which is not registered with the {nameof(PersistentSingletonManager)}");
            return;
        }
        var node = persistentSingleton.transform;
        if (node.Parent == Transform)
        {
            node.SetParent(null);
        }
    }

    public T Get<T>()
        where T : IPersistentSingleton
    {
        var key = KeyOf<T>();
        if (!persistentSingletons.TryGetValue(key, out var stored))
        {
            World.Log.Error($"Attempted to get singleton of type {key} which is not registered with {nameof(PersistentSingletonManager)}");
            throw new InvalidOperationException();
        }
        return (T)stored;
    }

    protected override void Initialize() => World.DontDestroyOnLoad(GameObject);

    private static string KeyOf<T>() => typeof(T).Name;
}
