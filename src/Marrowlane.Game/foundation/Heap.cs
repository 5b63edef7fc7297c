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

    // The sifts move the passed-over items one level and write the moving item once, where it
    // stops: the same slots and indices as swapping it step by step, with half the stores.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void SortUp(T item)
    {
        var index = item.HeapIndex;
        while (index > 0)
        {
            var parentIndex = (index - 1) / 2;
            var parent = items[parentIndex];
            if (item.CompareTo(parent) <= 0)
            {
                break;
            }
            Place(parent, index);
            index = parentIndex;
        }
        Place(item, index);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void SortDown(T item)
    {
        var index = item.HeapIndex;
        while (true)
        {
            var childIndex = (2 * index) + 1;
            if (childIndex >= itemCount)
            {
                break;
            }
            var child = items[childIndex];
            var right = childIndex + 1;
            if (right < itemCount && child.CompareTo(items[right]) < 0)
            {
                childIndex = right;
                child = items[right];
            }
            if (item.CompareTo(child) >= 0)
            {
                break;
            }
            Place(child, index);
            index = childIndex;
        }
        Place(item, index);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Place(T item, int index)
    {
        items[index] = item;
        item.HeapIndex = index;
    }
}
