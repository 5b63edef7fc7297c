using System.Runtime.CompilerServices;

namespace Marrowlane.Pathfinding;

/// <summary>
/// The search's open set: a binary heap of cell indices (0 to capacity − 1) whose rank keys
/// (<see cref="Node.RankKey"/>) sit beside them in the array, so sifting never has to read a node. It moves items exactly as the collections' heap
/// does (same slots, same positional ties), so searches visit the cells in the same order.
/// </summary>
internal sealed class OpenCells(int capacity)
{
    private readonly Entry[] entries = new Entry[capacity];

    // Each open cell's slot in entries, by cell index; stale for the others.
    private readonly int[] slots = new int[capacity];

    public int Count { get; private set; }

    public int Capacity => entries.Length;

    public void Clear() => Count = 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int cell, long key)
    {
        // The store comes first so an overfull heap throws before anything changes.
        entries[Count] = new Entry(key, cell);
        SortUp(Count, new Entry(key, cell));
        Count++;
    }

    /// <summary>Takes the best-ranked cell.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int RemoveFirst()
    {
        // Reading the last slot first makes an empty heap throw before its count goes negative.
        var last = entries[Count - 1];
        var first = entries[0].Cell;
        Count--;
        SortDown(last);
        return first;
    }

    /// <summary>Moves an open cell up after its key has fallen to <paramref name="key"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Raise(int cell, long key) => SortUp(slots[cell], new Entry(key, cell));

    // Passed-over entries move one level and the moving one is written once, where it stops.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void SortUp(int index, Entry entry)
    {
        while (index > 0)
        {
            var parentIndex = (index - 1) / 2;
            var parent = entries[parentIndex];
            if (entry.Key >= parent.Key)
            {
                break;
            }
            Place(parent, index);
            index = parentIndex;
        }
        Place(entry, index);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void SortDown(Entry entry)
    {
        var index = 0;
        while (true)
        {
            var childIndex = (2 * index) + 1;
            if (childIndex >= Count)
            {
                break;
            }
            var child = entries[childIndex];
            var right = childIndex + 1;
            if (right < Count && child.Key > entries[right].Key)
            {
                childIndex = right;
                child = entries[right];
            }
            if (entry.Key <= child.Key)
            {
                break;
            }
            Place(child, index);
            index = childIndex;
        }
        Place(entry, index);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Place(Entry entry, int index)
    {
        entries[index] = entry;
        slots[entry.Cell] = index;
    }

    private readonly record struct Entry(long Key, int Cell);
}
