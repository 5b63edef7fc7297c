namespace Marrowlane.Platform;

/// <summary>
/// The listener list shared by <see cref="InterfaceEvent"/> and <see cref="InterfaceEvent{T}"/>;
/// a component that listens only while enabled uses <see cref="ListenerList{THandler}.Listen"/>.
/// </summary>
/// <typeparam name="TListener">The listener's delegate type.</typeparam>
public abstract class InterfaceEventBase<TListener> : ListenerList<TListener>
    where TListener : Delegate
{
    private protected InterfaceEventBase()
    {
    }

    /// <summary>The number of listeners.</summary>
    public int ListenerCount => Count;

    /// <summary>Adds a listener; the same one twice is called twice.</summary>
    public void AddListener(TListener listener) => Add(listener);

    /// <summary>Removes one registration of a listener.</summary>
    public void RemoveListener(TListener listener) => Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => Clear();

    /// <summary>Runs every live listener, reporting what one throws through the world; the others still run.</summary>
    private protected void RunAll(World world, Action<TListener> call)
    {
        foreach (var entry in Snapshot())
        {
            if (entry.IsDropped)
            {
                continue;
            }
            try
            {
                call(entry.Handler);
            }
            catch (Exception ex)
            {
                world.ReportException(ex, $"listener {entry.Handler.Method.Name}");
            }
        }
    }
}
