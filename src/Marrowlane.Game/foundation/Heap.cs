using System.Collections;
using System.Runtime.CompilerServices;

namespace Marrowlane.Collections;

/// <summary>
/// A binary heap over a fixed array whose items carry their own slot, so membership is one
/// array read and a risen rank is repaired without a search. The highest-ranked item is the root.
/// </summary>
public sealed class Heap<T> : IEnumerable<T>
    where T : class, IHeapItem<T>
{
    private readonly T[] items;
    private int itemCount;

    // The highest slot count used since the last Clear, so Clear touches only those slots.
    private int usedSlots;

    public Heap(int maxHeapSize) => items = new T[maxHeapSize];

    public int Count => itemCount;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(T item)
    {
        // The store comes first so an overfull heap throws before the item's index is touched.
        items[itemCount] = item;
        item.HeapIndex = itemCount;
        SortUp(item);
        itemCount++;
        if (itemCount > usedSlots)
        {
            usedSlots = itemCount;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T RemoveFirst()
    {
        // Reading the last slot first makes an empty heap throw before its count goes negative.
        var last = items[itemCount - 1];
        var first = items[0];
        itemCount--;
        items[0] = last;
        last.HeapIndex = 0;
        SortDown(last);
        return first;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void UpdateItem(T item) => SortUp(item);

    public bool Contains(T item)
    {
        var index = item.HeapIndex;
        return (uint)index < (uint)items.Length && ReferenceEquals(items[index], item);
    }

    /// <summary>
    /// Empties the heap and forgets every slot it used, so that items of an earlier use are not
    /// taken for members.
    /// </summary>
    public void Clear()
    {
        Array.Clear(items, 0, usedSlots);
        itemCount = 0;
        usedSlots = 0;
    }

    public void CopyTo(T[] array, int arrayIndex) => items.CopyTo(array, arrayIndex);

    public IEnumerator<T> GetEnumerator() => ((IEnumerable<T>)items).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void SortUp(T item)
    {
        while (true)
        {
            var parent = items[(item.HeapIndex - 1) / 2];
            if (item.CompareTo(parent) <= 0)
            {
                return;
            }
            Swap(item, parent);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void SortDown(T item)
    {
        while (true)
        {
            var left = (2 * item.HeapIndex) + 1;
            if (left >= itemCount)
            {
                return;
            }
            var candidate = items[left];
            var right = left + 1;
            if (right < itemCount && candidate.CompareTo(items[right]) < 0)
            {
                candidate = items[right];
            }
            if (item.CompareTo(candidate) >= 0)
            {
                return;
            }
            Swap(item, candidate);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Swap(T itemA, T itemB)
    {
        var indexA = itemA.HeapIndex;
        var indexB = itemB.HeapIndex;
        items[indexA] = itemB;
        items[indexB] = itemA;
        itemA.HeapIndex = indexB;
        itemB.HeapIndex = indexA;
    }
}
