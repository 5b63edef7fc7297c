/*
 * Exercises a food bubble: how it makes slots from an inventory's capacity, fills them from raised
 * events or direct calls, and hides or stays when empty. Each test starts its own host through
 * FoodBubbleScene.Start, which by default gives three slots, mirroring and hiding on empty. It
 * then raises events on the fake inventory or calls the bubble, and reads back slots, pictures and
 * size. Refused input is checked by the logged error together with the state left behind.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.UI;

[Collection(SceneCollection.Name)]
public sealed class FoodBubbleTests
{
    [Fact]
    public void Mirroring_an_inventory_makes_one_slot_per_place_named_after_the_first_and_starts_hidden()
    {
        using var host = FoodBubbleScene.Start(out var scene, capacity: 3);

        Assert.Equal(["Food", "Food (1)", "Food (2)"], scene.Bubble.FoodImages.Select(i => i.Name));
        Assert.All(scene.Bubble.FoodImages, i => Assert.Same(scene.Root.Transform, i.Transform.Parent));
        // Only the added slots begin inactive. The first keeps its own flag, and the hidden root
        // is what keeps it from showing.
        Assert.Equal([true, false, false], scene.ActiveSlots);
        Assert.False(scene.Root.ActiveSelf);
    }

    [Fact]
    public void The_bubble_shows_the_inventorys_foods_in_order_and_hides_when_it_empties()
    {
        using var host = FoodBubbleScene.Start(out var scene);

        scene.Inventory.Raise(Food.Fries, Food.Burger);
        Assert.True(scene.Root.ActiveSelf);
        Assert.Equal([true, true, false], scene.ActiveSlots);
        // The third slot is inactive, so whatever picture it holds is left out of the comparison.
        Assert.Equal(["fries", "burger"], scene.Pictures.Take(2));
        Assert.Equal(2, scene.Bubble.Size);

        // An update replaces the whole list: one food after two leaves one active slot, not three.
        scene.Inventory.Raise(Food.IceCream);
        Assert.Equal([true, false, false], scene.ActiveSlots);
        Assert.Equal("ice cream", scene.Pictures[0]);

        // No arguments make an empty array, so this empties the bubble through the update event.
        // The clear event must reach the same state below, after a drink has given it something to
        // remove.
        scene.Inventory.Raise();
        Assert.Equal([false, false, false], scene.ActiveSlots);
        Assert.False(scene.Root.ActiveSelf);

        scene.Inventory.Raise(Food.Drink);
        scene.Inventory.RaiseClear();
        Assert.Equal([false, false, false], scene.ActiveSlots);
        Assert.False(scene.Root.ActiveSelf);
        Assert.Equal(0, scene.Bubble.Size);
    }

    [Fact]
    public void A_bubble_that_keeps_showing_when_empty_only_empties_its_slots()
    {
        using var host = FoodBubbleScene.Start(out var scene, hideOnEmpty: false);
        // Nothing has been raised yet, so this shows that the bubble is visible from the start and
        // not only after its first food.
        Assert.True(scene.Root.ActiveSelf);

        scene.Inventory.Raise(Food.Burger);
        scene.Inventory.RaiseClear();

        Assert.True(scene.Root.ActiveSelf);
        Assert.Equal([false, false, false], scene.ActiveSlots);
    }

    [Fact]
    public void More_foods_than_slots_adds_slots_first_and_shows_them_all()
    {
        using var host = FoodBubbleScene.Start(out var scene, capacity: 1);

        // Capacity 1 gives one slot, so three foods need two more, numbered as if they had been
        // made at the start.
        scene.Inventory.Raise(Food.Burger, Food.Drink, Food.Fries);

        Assert.Equal(["Food", "Food (1)", "Food (2)"], scene.Bubble.FoodImages.Select(i => i.Name));
        Assert.Equal([true, true, true], scene.ActiveSlots);
        Assert.Equal(["burger", "drink", "fries"], scene.Pictures);
    }

    [Fact]
    public void A_value_outside_the_four_foods_is_an_error_that_leaves_the_bubble_as_it_was()
    {
        using var host = FoodBubbleScene.Start(out var scene);
        scene.Inventory.Raise(Food.Burger);

        // The valid food comes first on purpose: if slots were filled before the whole list was
        // checked, the first picture would now be fries instead of burger.
        Assert.Throws<InvalidOperationException>(() => scene.Bubble.SetFoods([Food.Fries, (Food)7]));
        Assert.Throws<InvalidOperationException>(() => scene.Bubble.AddFood((Food)7));

        Assert.True(host.Logged(LogLevel.Error, "Food 7 is not on the menu!"));
        Assert.Equal([true, false, false], scene.ActiveSlots);
        Assert.Equal("burger", scene.Pictures[0]);
        Assert.Equal(1, scene.Bubble.Size);
    }

    [Fact]
    public void Fewer_slots_destroys_the_extra_ones_and_limits_the_shown_count()
    {
        using var host = FoodBubbleScene.Start(out var scene);
        scene.Inventory.Raise(Food.Burger, Food.Fries, Food.Drink);
        // Taken before the cut, because FoodImages no longer holds this slot afterwards.
        var third = scene.Bubble.FoodImages[2].GameObject;

        scene.Bubble.SetImageCount(2);

        Assert.True(third.IsDestroyed);
        Assert.Equal(2, scene.Bubble.FoodImages.Count);
        // The size falls from 3 to 2 along with the slots. That leaves the bubble full, so the
        // next AddFood is refused, whereas too many foods from the inventory would add slots.
        Assert.Equal(2, scene.Bubble.Size);
        scene.Bubble.AddFood(Food.IceCream);
        Assert.True(host.Logged(LogLevel.Error, "Food bubble is full!"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_slot_count_below_one_is_refused_and_the_slots_stay(int count)
    {
        using var host = FoodBubbleScene.Start(out var scene);

        scene.Bubble.SetImageCount(count);

        Assert.True(host.Logged(LogLevel.Error, "Count must be greater than zero!"));
        Assert.Equal(3, scene.Bubble.FoodImages.Count);
    }

    [Fact]
    public void An_inventory_of_no_capacity_keeps_the_first_slot()
    {
        // A capacity of 0 meets the same refusal as a count of 0, so the one slot the bubble was
        // built with remains.
        using var host = FoodBubbleScene.Start(out var scene, capacity: 0);

        Assert.True(host.Logged(LogLevel.Error, "Count must be greater than zero!"));
        Assert.Single(scene.Bubble.FoodImages);
    }

    [Fact]
    public void Adding_food_shows_the_bubble_and_fills_the_next_slot_until_full()
    {
        using var host = FoodBubbleScene.Start(out var scene, capacity: 2);

        scene.Bubble.AddFood(Food.Drink);
        scene.Bubble.AddFood(Food.Burger);
        Assert.True(scene.Root.ActiveSelf);
        Assert.Equal(["drink", "burger"], scene.Pictures);
        // Filling the last slot is no error; only the third food for two slots is, and it leaves
        // the pictures alone.
        Assert.False(host.Logged(LogLevel.Error, "Food bubble is full!"));

        scene.Bubble.AddFood(Food.Fries);
        Assert.True(host.Logged(LogLevel.Error, "Food bubble is full!"));
        Assert.Equal(["drink", "burger"], scene.Pictures);
    }

    [Fact]
    public void Moving_to_another_inventory_stops_mirroring_the_first_and_destruction_stops_both()
    {
        using var host = FoodBubbleScene.Start(out var scene);
        var other = host.World.CreateObject("Cook").AddComponent<FakeInventory>();

        scene.Bubble.SetInventoryTarget(other);
        // The first inventory still raises, but the bubble no longer listens and stays hidden.
        scene.Inventory.Raise(Food.Burger);
        Assert.False(scene.Root.ActiveSelf);
        other.Raise(Food.Fries);
        Assert.Equal("fries", scene.Pictures[0]);

        host.World.Destroy(scene.Root);
        // Gives the destruction a frame to run before the listeners are counted.
        host.Step();
        Assert.False(scene.Inventory.HasListeners);
        Assert.False(other.HasListeners);
    }
}
