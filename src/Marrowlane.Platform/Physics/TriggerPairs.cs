namespace Marrowlane.Platform;

/// <summary>
/// Finds which collider pairs overlap at each fixed step (at least one of them a trigger, on
/// different objects) and reports enter, stay and exit to every enabled behaviour on both
/// objects. Candidates come from a sweep over bounds sorted by their left edge; the order is
/// kept between steps, so the insertion sort has little to do and nothing is allocated once
/// the buffers have grown.
/// </summary>
internal sealed class TriggerPairs(World world)
{
    private readonly List<Contact> contacts = [];
    private readonly Dictionary<ulong, int> contactIndex = [];
    private readonly List<Contact> events = [];
    private readonly List<Contact> ending = [];
    private Entry[] entries = new Entry[16];
    private int entryCount;
    private int stamp;

    private enum TriggerKind
    {
        Enter,
        Stay,
        Exit,
    }

    public void Add(Collider2D collider)
    {
        if (entryCount == entries.Length)
        {
            Array.Resize(ref entries, entries.Length * 2);
        }
        entries[entryCount++] = new Entry { Collider = collider };
    }

    /// <summary>Forgets a collider and reports the end of each of its overlaps at once.</summary>
    public void Remove(Collider2D collider)
    {
        for (var at = 0; at < entryCount; at++)
        {
            if (entries[at].Collider == collider)
            {
                Array.Copy(entries, at + 1, entries, at, entryCount - at - 1);
                entries[--entryCount] = default;
                break;
            }
        }
        // Exit handlers may disable more colliders; each call reports only the range it added.
        var start = ending.Count;
        for (var i = contacts.Count - 1; i >= 0; i--)
        {
            if (contacts[i].A == collider || contacts[i].B == collider)
            {
                ending.Add(contacts[i] with { Kind = TriggerKind.Exit });
                RemoveContactAt(i);
            }
        }
        var end = ending.Count;
        try
        {
            for (var i = start; i < end; i++)
            {
                Dispatch(ending[i]);
            }
        }
        finally
        {
            ending.RemoveRange(start, ending.Count - start);
        }
    }

    public void Step()
    {
        stamp++;
        Sweep();
        for (var i = contacts.Count - 1; i >= 0; i--)
        {
            if (contacts[i].Stamp != stamp)
            {
                events.Add(contacts[i] with { Kind = TriggerKind.Exit });
                RemoveContactAt(i);
            }
        }
        try
        {
            for (var i = 0; i < events.Count; i++)
            {
                Dispatch(events[i]);
            }
        }
        finally
        {
            events.Clear();
        }
    }

    private static ulong KeyOf(Collider2D a, Collider2D b) => ((ulong)(uint)a.Id << 32) | (uint)b.Id;

    private void Sweep()
    {
        for (var i = 0; i < entryCount; i++)
        {
            ref var entry = ref entries[i];
            entry.Live = entry.Collider.IsLive;
            entry.Bounds = entry.Collider.Bounds;
        }
        SortByLeftEdge();
        for (var i = 0; i < entryCount; i++)
        {
            ref readonly var a = ref entries[i];
            if (!a.Live)
            {
                continue;
            }
            var right = a.Bounds.Max.X;
            for (var j = i + 1; j < entryCount && entries[j].Bounds.X < right; j++)
            {
                ref readonly var b = ref entries[j];
                if (b.Live && a.Bounds.Y < b.Bounds.Max.Y && b.Bounds.Y < a.Bounds.Max.Y)
                {
                    Consider(a.Collider, b.Collider);
                }
            }
        }
    }

    private void SortByLeftEdge()
    {
        for (var i = 1; i < entryCount; i++)
        {
            var moving = entries[i];
            var j = i - 1;
            while (j >= 0 && entries[j].Bounds.X > moving.Bounds.X)
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = moving;
        }
    }

    private void Consider(Collider2D first, Collider2D second)
    {
        if ((!first.IsTrigger && !second.IsTrigger) || first.GameObject == second.GameObject || !first.Overlaps(second))
        {
            return;
        }
        // The collider enabled first is always A, so reports do not depend on positions.
        var (a, b) = first.Id < second.Id ? (first, second) : (second, first);
        var key = KeyOf(a, b);
        if (contactIndex.TryGetValue(key, out var index))
        {
            contacts[index] = contacts[index] with { Stamp = stamp };
            events.Add(contacts[index] with { Kind = TriggerKind.Stay });
            return;
        }
        var contact = new Contact(a, b, key, TriggerKind.Enter, stamp);
        contactIndex.Add(key, contacts.Count);
        contacts.Add(contact);
        events.Add(contact);
    }

    private void RemoveContactAt(int index)
    {
        var last = contacts.Count - 1;
        contactIndex.Remove(contacts[index].Key);
        if (index != last)
        {
            contacts[index] = contacts[last];
            contactIndex[contacts[index].Key] = index;
        }
        contacts.RemoveAt(last);
    }

    private void Dispatch(Contact contact)
    {
        Notify(contact, contact.A.GameObject, contact.B);
        Notify(contact, contact.B.GameObject, contact.A);
    }

    /// <summary>
    /// A handler may end the overlap it hears about (or another one of this step); once it has
    /// ended, its exit has been reported, and no enter or stay may follow it. A collider disabled
    /// since has lost its number, so its old pair is no longer found.
    /// </summary>
    private bool HasEnded(Contact contact) => contact.Kind != TriggerKind.Exit && !contactIndex.ContainsKey(KeyOf(contact.A, contact.B));

    private void Notify(Contact contact, GameObject target, Collider2D other)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count && !HasEnded(contact); i++)
        {
            var behaviour = components[i];
            if (!behaviour.IsAwake || !behaviour.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                switch (contact.Kind)
                {
                    case TriggerKind.Enter:
                        behaviour.CallTriggerEnter(other);
                        break;
                    case TriggerKind.Stay:
                        behaviour.CallTriggerStay(other);
                        break;
                    default:
                        behaviour.CallTriggerExit(other);
                        break;
                }
            }
            catch (Exception ex)
            {
                world.ReportException(ex, $"OnTrigger{contact.Kind}2D of {behaviour}");
            }
        }
    }

    private struct Entry
    {
        public Collider2D Collider;
        public Rect Bounds;
        public bool Live;
    }

    /// <summary>A pair that overlaps (Key made from the numbers it had then), or a report about one.</summary>
    private readonly record struct Contact(Collider2D A, Collider2D B, ulong Key, TriggerKind Kind, int Stamp);
}
