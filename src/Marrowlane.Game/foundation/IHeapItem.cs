namespace Marrowlane.Collections;

/// <summary>
/// An item that knows its slot in the heap holding it. <c>a.CompareTo(b) &gt; 0</c> ranks
/// <c>a</c> nearer the root; an item must compare equal to itself.
/// </summary>
public interface IHeapItem<in T> : IComparable<T>
{
    /// <summary>The slot holding the item; only the heap writes it.</summary>
    int HeapIndex { get; set; }
}
