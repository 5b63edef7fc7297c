/*
 * Checks what a PlayerController carries, using a bare cook object in a headless host, with no
 * scene loaded and no step taken. Cook builds the object and records the foods of each update
 * event, which the tests compare with the expected inventory.
 */
using Marrowlane.Platform;
using static Marrowlane.Food;

namespace Marrowlane.Tests.Player;

[Collection(SceneCollection.Name)]
public sealed class PlayerInventoryTests
{
    /// <summary>
    /// A lambda cannot capture an out parameter, hence the local list; the caller holds the same
    /// list and sees it fill as updates arrive.
    /// </summary>
    private static PlayerController Cook(HeadlessHost host, int capacity, out List<Food[]> updates)
    {
        var cook = host.World.CreateObject("Cook").AddComponent<PlayerController>();
        cook.inventoryCapacity = capacity;
        var seen = new List<Food[]>();
        cook.OnFoodInventoryUpdate.Add((_, e) => seen.Add(e.foods));
        updates = seen;
        return cook;
    }

    /// <summary>
    /// Columns are capacity, foods held, change, add or remove, and result. Foods past the capacity
    /// are dropped, a change without effect still reports, and removing one Burger from Burger,
    /// Fries, Burger takes the first.
    /// </summary>
    public static TheoryData<int, Food[], Food[], bool, Food[]> Changes => new()
    {
        { 2, [], [Burger, Fries, Drink], true, [Burger, Fries] },
        { 2, [Burger, Fries], [Drink], true, [Burger, Fries] },
        { 3, [Burger, Fries], [Drink], false, [Burger, Fries] },
        { 3, [Burger, Fries, Burger], [Burger], false, [Fries, Burger] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_reports_the_whole_inventory_once(int capacity, Food[] held, Food[] change, bool add, Food[] after)
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var cook = Cook(host, capacity, out var updates);
        cook.AddFood(held);
        // Filling the hands raises an update of its own, which must not be counted.
        updates.Clear();

        if (add)
        {
            cook.AddFood(change);
        }
        else
        {
            cook.RemoveFood(change);
        }

        Assert.Equal(after, Assert.Single(updates));
        Assert.Equal(after.Length, cook.InventorySize);
    }

    [Fact]
    public void Reported_foods_are_a_copy_that_later_changes_leave_alone()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var cook = Cook(host, 2, out var updates);

        cook.AddFood([Burger]);
        cook.AddFood([Fries]);

        Assert.Equal([Burger], updates[0]);
        Assert.True(cook.IsInventoryFull);
    }

    /// <summary>
    /// Copies count and order does not: one Burger cannot meet a request for two, while an empty
    /// request is met.
    /// </summary>
    [Theory]
    [InlineData(new[] { Burger, Fries }, new[] { Burger, Burger }, false)]
    [InlineData(new[] { Burger, Fries, Burger }, new[] { Burger, Burger }, true)]
    [InlineData(new[] { Fries }, new Food[0], true)]
    [InlineData(new[] { Fries, Drink }, new[] { Drink, Fries }, true)]
    public void ContainsFoods_needs_a_carried_copy_for_each_requested_food(Food[] held, Food[] request, bool contained)
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var cook = Cook(host, 3, out _);
        cook.AddFood(held);

        Assert.Equal(contained, cook.ContainsFoods(request));
    }
}
