namespace Marrowlane.Platform;

/// <summary>The listener list shared by <see cref="InterfaceEvent"/> and <see cref="InterfaceEvent{T}"/>.</summary>
/// <typeparam name="TListener">The listener's delegate type.</typeparam>
public abstract class InterfaceEventBase<TListener>
    where TListener : Delegate
{
    private readonly List<TListener> listeners = [];

    /// <summary>The number of listeners.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Adds a listener; the same one twice is called twice.</summary>
    public void AddListener(TListener listener) => listeners.Add(listener);

    /// <summary>Removes one registration of a listener.</summary>
    public void RemoveListener(TListener listener) => listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>The listeners as they are now, so a listener may add or remove others while they run.</summary>
    protected TListener[] Snapshot() => [.. listeners];

    /// <summary>Runs one listener, reporting what it throws through the world.</summary>
    protected static void Run(World world, TListener listener, Action<TListener> call)
    {
        try
        {
            call(listener);
        }
        catch (Exception ex)
        {
            world.ReportException(ex, $"listener {listener.Method.Name}");
        }
    }
}
