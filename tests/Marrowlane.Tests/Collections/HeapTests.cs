/*
 * Checks Heap through Ranked, an item ordered by its rank, with the highest leaving first. The
 * heap records each item's slot in HeapIndex, which the tests read to see the tree's shape: the
 * children of slot i are at 2i + 1 and 2i + 2. Drain shows the order by emptying the heap.
 */
using Marrowlane.Collections;

namespace Marrowlane.Tests.Collections;

public sealed class HeapTests
{
    private sealed class Ranked(string name, int rank) : IHeapItem<Ranked>
    {
        public string Name { get; } = name;

        public int Rank { get; set; } = rank;

        /// <summary>
        /// Set by the heap as items move; tests also set it by hand to plant a misleading slot.
        /// </summary>
        public int HeapIndex { get; set; }

        public int CompareTo(Ranked? other) => Rank.CompareTo(other!.Rank);

        public override string ToString() => Name;
    }

    private static List<string> Drain(Heap<Ranked> heap)
    {
        var names = new List<string>();
        while (heap.Count > 0)
        {
            names.Add(heap.RemoveFirst().Name);
        }
        return names;
    }

    [Fact]
    public void Items_leave_highest_rank_first_and_the_count_follows()
    {
        var heap = new Heap<Ranked>(3);
        heap.Add(new Ranked("one", 1));
        heap.Add(new Ranked("three", 3));
        heap.Add(new Ranked("two", 2));

        var counts = new List<int> { heap.Count };
        var names = new List<string>();
        while (heap.Count > 0)
        {
            names.Add(heap.RemoveFirst().Name);
            counts.Add(heap.Count);
        }

        Assert.Equal(["three", "two", "one"], names);
        Assert.Equal([3, 2, 1, 0], counts);
    }

    [Fact]
    public void A_single_item_is_removed_and_leaves_the_heap_empty()
    {
        var heap = new Heap<Ranked>(1);
        var only = new Ranked("only", 5);
        heap.Add(only);

        Assert.Same(only, heap.RemoveFirst());
        Assert.Equal(0, heap.Count);
    }

    [Fact]
    public void Equal_ranks_stay_below_their_parent_and_the_left_child_rises_first()
    {
        var heap = new Heap<Ranked>(4);
        var top = new Ranked("top", 5);
        var left = new Ranked("left", 5);
        var right = new Ranked("right", 5);
        heap.Add(top);
        heap.Add(left);
        heap.Add(right);
        heap.Add(new Ranked("low", 1));

        // Equal ranks do not swap on the way up, so the slots follow the order of adding.
        Assert.Equal([0, 1, 2], new[] { top.HeapIndex, left.HeapIndex, right.HeapIndex });

        Assert.Same(top, heap.RemoveFirst());
        // Removing "top" brings "low" to the root, above two children of rank 5; on that tie the
        // left one rises.
        Assert.Same(left, heap.RemoveFirst());
    }

    [Fact]
    public void A_raised_rank_is_repaired_only_by_UpdateItem()
    {
        var heap = new Heap<Ranked>(4);
        var items = new[] { new Ranked("a", 8), new Ranked("b", 6), new Ranked("c", 4), new Ranked("d", 2) };
        foreach (var item in items)
        {
            heap.Add(item);
        }
        var d = items[3];
        // Ranks added in falling order never swap, so "d" rests in slot 3 under "b" in slot 1.
        Assert.Equal(3, d.HeapIndex);

        d.Rank = 7;
        Assert.Equal(3, d.HeapIndex);

        heap.UpdateItem(d);
        // Rank 7 beats the 6 in slot 1 but not the 8 in slot 0, so "d" climbs one level.
        Assert.Equal(1, d.HeapIndex);
        Assert.Equal(["a", "d", "b", "c"], Drain(heap));
    }

    [Fact]
    public void Contains_tests_identity_at_the_item_slot()
    {
        var heap = new Heap<Ranked>(2);
        var member = new Ranked("member", 1);
        // Claims the slot that "member" holds, with the same rank, so only a comparison of
        // references tells them apart.
        var stranger = new Ranked("stranger", 1) { HeapIndex = 0 };
        // Slot 40 lies far beyond the capacity of 2 and must give false, not an exception.
        var farAway = new Ranked("far", 1) { HeapIndex = 40 };
        heap.Add(member);

        Assert.True(heap.Contains(member));
        Assert.False(heap.Contains(stranger));
        Assert.False(heap.Contains(farAway));
    }

    [Fact]
    public void Clear_forgets_former_members_whose_slots_still_match()
    {
        var heap = new Heap<Ranked>(2);
        var a = new Ranked("a", 1);
        var b = new Ranked("b", 2);
        heap.Add(a);
        heap.Add(b);
        // "b" leaves and "a" moves to slot 0, so both are former members once Clear has run.
        heap.RemoveFirst();

        heap.Clear();

        Assert.Equal(0, heap.Count);
        Assert.False(heap.Contains(a));
        Assert.False(heap.Contains(b));
    }

    [Fact]
    public void Capacity_bounds_adds_and_an_empty_heap_refuses_removal_without_damage()
    {
        var heap = new Heap<Ranked>(2);
        heap.Add(new Ranked("a", 1));
        heap.Add(new Ranked("b", 2));
        // The preset 7 shows that a refused add leaves the item's index untouched.
        var extra = new Ranked("extra", 3) { HeapIndex = 7 };

        Assert.Throws<IndexOutOfRangeException>(() => heap.Add(extra));
        Assert.Equal(7, extra.HeapIndex);
        Assert.Equal(["b", "a"], Drain(heap));

        Assert.Throws<IndexOutOfRangeException>(() => heap.RemoveFirst());
        // A refused removal must not push the count below zero.
        Assert.Equal(0, heap.Count);
    }
}
