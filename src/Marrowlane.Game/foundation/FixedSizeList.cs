/*
 * Wraps a List<T> whose capacity, fixed at construction, serves as the size limit. Both ways of
 * adding an item check IsFull first, so the inner list never has to reallocate and its capacity
 * stays the limit; the other members pass straight through.
 */
using System.Collections;

namespace Marrowlane.Collections;

/// <summary>
/// A list that never grows past the capacity it was made with: adding to a full list is ignored.
/// </summary>
public sealed class FixedSizeList<T> : IList<T>
{
    private readonly List<T> list;

    public FixedSizeList(int capacity) => list = new List<T>(capacity);

    /// <summary>
    /// Holds only while nothing grows the inner list; a capacity of 0 makes the list full from the
    /// start.
    /// </summary>
    public bool IsFull => list.Count == list.Capacity;

    public int Count => list.Count;

    public bool IsReadOnly => false;

    public T this[int index]
    {
        get => list[index];
        set => list[index] = value;
    }

    public void Add(T item)
    {
        if (!IsFull)
        {
            list.Add(item);
        }
    }

    public void Insert(int index, T item)
    {
        // When full, the call returns before the index is looked at, so even an out-of-range index
        // passes silently.
        if (!IsFull)
        {
            list.Insert(index, item);
        }
    }

    public void Clear() => list.Clear();

    public bool Contains(T item) => list.Contains(item);

    public int IndexOf(T item) => list.IndexOf(item);

    public bool Remove(T item) => list.Remove(item);

    public void RemoveAt(int index) => list.RemoveAt(index);

    public void CopyTo(T[] array, int arrayIndex) => list.CopyTo(array, arrayIndex);

    public IEnumerator<T> GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
