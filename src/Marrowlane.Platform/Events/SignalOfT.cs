namespace Marrowlane.Platform;

/// <summary>An engine notice carrying one value, such as the scene just loaded.</summary>
/// <typeparam name="T">The value handed to each handler.</typeparam>
public sealed class Signal<T> : ListenerList<Action<T>>
{
    /// <summary>Calls every live handler in order; a throwing handler reaches the raiser.</summary>
    public void Raise(T value)
    {
        foreach (var entry in Snapshot())
        {
            if (!entry.IsDropped)
            {
                entry.Handler(value);
            }
        }
    }

    /// <summary>Calls every live handler in order; what one throws goes to <paramref name="onError"/> and the rest still run.</summary>
    public void Raise(T value, Action<Exception, Action<T>> onError)
    {
        foreach (var entry in Snapshot())
        {
            if (entry.IsDropped)
            {
                continue;
            }
            try
            {
                entry.Handler(value);
            }
            catch (Exception ex)
            {
                onError(ex, entry.Handler);
            }
        }
    }
}
