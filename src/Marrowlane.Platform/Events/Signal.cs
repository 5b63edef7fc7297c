namespace Marrowlane.Platform;

/// <summary>An engine notice without a payload, such as a failed save; a throwing handler reaches the raiser.</summary>
public sealed class Signal : ListenerList<Action>
{
    /// <summary>Calls every live handler in order.</summary>
    public void Raise()
    {
        foreach (var entry in Snapshot())
        {
            if (!entry.IsDropped)
            {
                entry.Handler();
            }
        }
    }
}
