namespace Marrowlane.Platform;

/// <summary>
/// The handler list behind <see cref="GameEvent{TArgs}"/>, <see cref="Signal"/>,
/// <see cref="Signal{T}"/> and the controls' events. Handlers run in the order they were added. A raise works on the
/// list as it was when the raise began, so a handler added during a raise first hears the next
/// one and a handler removed with <see cref="Remove"/> still hears the current one; a handler
/// added with <see cref="Listen"/> is never called once its owner has been disabled or
/// destroyed, not even later in a raise under way.
/// </summary>
/// <typeparam name="THandler">The handler's delegate type.</typeparam>
public abstract class ListenerList<THandler>
    where THandler : Delegate
{
    // Replaced, never changed in place, so a raise can walk the array it started with.
    private Entry[] entries = [];

    private protected ListenerList()
    {
    }

    /// <summary>The number of handlers, owned ones included.</summary>
    public int Count => entries.Length;

    /// <summary>
    /// Adds a handler that stays until removed or until the class-wide reset; the same handler
    /// added twice is called twice. Components use <see cref="Listen"/> instead.
    /// </summary>
    public void Add(THandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Append(new Entry(this, handler));
    }

    /// <summary>Removes the latest registration of <paramref name="handler"/>; an unknown handler is ignored.</summary>
    public void Remove(THandler handler)
    {
        for (var i = entries.Length - 1; i >= 0; i--)
        {
            if (entries[i].Handler.Equals(handler))
            {
                RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>
    /// Adds a handler owned by <paramref name="owner"/>: the engine drops it when the owner is
    /// disabled, deactivated, destroyed or unloaded with its scene. Call it from the owner's
    /// OnEnable, which runs again on re-enabling, so the owner hears each raise once.
    /// </summary>
    /// <exception cref="InvalidOperationException">The owner is not active and enabled, so nothing would ever drop the handler.</exception>
    public void Listen(Behaviour owner, THandler handler)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(handler);
        if (!owner.IsActiveAndEnabled)
        {
            throw new InvalidOperationException($"{owner} cannot listen while disabled, inactive or destroyed; listen from its OnEnable.");
        }
        var entry = new Entry(this, handler);
        Append(entry);
        owner.Own(entry);
    }

    /// <summary>Removes every handler; run by the class-wide reset of the class that raises it.</summary>
    public void Clear() => entries = [];

    /// <summary>The handlers as they are now, in order; a raise walks this array and passes over dropped ones.</summary>
    private protected Entry[] Snapshot() => entries;

    private void Append(Entry entry) => entries = [.. entries, entry];

    private void RemoveAt(int index) => entries = [.. entries.AsSpan(0, index), .. entries.AsSpan(index + 1)];

    private void Detach(Entry entry)
    {
        var index = Array.IndexOf(entries, entry);
        if (index >= 0)
        {
            RemoveAt(index);
        }
    }

    /// <summary>One registration of a handler.</summary>
    private protected sealed class Entry(ListenerList<THandler> list, THandler handler) : OwnedListener
    {
        /// <summary>The handler to call.</summary>
        public THandler Handler { get; } = handler;

        private protected override void Detach() => list.Detach(this);
    }
}
