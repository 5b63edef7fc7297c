namespace Marrowlane.Platform;

/// <summary>
/// An event with a sender and arguments, such as a day being won. Components listen with
/// <see cref="ListenerList{THandler}.Listen"/> in OnEnable and need no clean-up; a handler that
/// throws stops the raise and reaches the raiser, like a C# event's.
/// </summary>
/// <typeparam name="TArgs">What the event tells its handlers.</typeparam>
public sealed class GameEvent<TArgs> : ListenerList<EventHandler<TArgs>>
{
    /// <summary>Calls every live handler in order.</summary>
    public void Raise(object? sender, TArgs args)
    {
        foreach (var entry in Snapshot())
        {
            if (!entry.IsDropped)
            {
                entry.Handler(sender, args);
            }
        }
    }
}
