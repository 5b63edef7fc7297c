/*
 * Pins down FixedSizeList at its limits: when full, with no capacity at all, and with indices
 * outside its items.
 */
using Marrowlane.Collections;

namespace Marrowlane.Tests.Collections;

public sealed class FixedSizeListTests
{
    [Fact]
    public void A_full_list_ignores_adds_and_inserts_but_allows_replacing()
    {
        // The initializer calls Add three times; the third meets a full list and "c" is dropped
        // without an exception.
        var list = new FixedSizeList<string>(2) { "a", "b", "c" };
        Assert.Equal(["a", "b"], list);
        Assert.True(list.IsFull);

        list.Insert(0, "d");
        Assert.Equal(["a", "b"], list);

        list[1] = "d";
        Assert.Equal(["a", "d"], list);

        list.RemoveAt(0);
        Assert.False(list.IsFull);
        list.Add("e");
        Assert.Equal(["d", "e"], list);
    }

    [Fact]
    public void A_list_of_capacity_zero_never_takes_an_item()
    {
        var list = new FixedSizeList<int>(0);
        Assert.True(list.IsFull);

        list.Add(1);
        list.Insert(0, 2);

        Assert.Empty(list);
    }

    [Fact]
    public void Indices_outside_the_items_are_out_of_range()
    {
        var list = new FixedSizeList<int>(3) { 1 };

        Assert.Throws<ArgumentOutOfRangeException>(() => list[1]);
        // Bounds follow the item count of 1, not the capacity of 3, so inserting at 2 would leave
        // a gap and is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Insert(2, 5));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.RemoveAt(-1));
    }
}
