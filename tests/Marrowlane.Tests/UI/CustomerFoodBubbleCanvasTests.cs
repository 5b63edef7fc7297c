/*
 * Checks when a customer's food bubble is shown: on timed levels it hides after a while and
 * returns when the player comes back, on untimed ones it stays. Each test builds a shop on a Week
 * level, calls AddCanvas before the customer arrives, then steps the shop by hand and reads the
 * bubble's active flag.
 */
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;

namespace Marrowlane.Tests.UI;

[Collection(SceneCollection.Name)]
public sealed class CustomerFoodBubbleCanvasTests
{
    /// <summary>
    /// The two variants differ only in the timed flag. The visibility time of 3 is what the first
    /// test reads back from the bubbles once the day has started.
    /// </summary>
    private static Level Week(bool timed) => new()
    {
        Name = "Week",
        waitTime = 1000,
        orderChance = 1_000_000,
        timedBubbles = timed,
        bubbleVisibilityTime = 3,
        minimumBubbleVisibilityTime = 1,
        bubbleVisibilityDecreaseInterval = 1,
    };

    /// <summary>Adds a bubble canvas over the shop's customers and a plain object, then starts the next day.</summary>
    private static CustomerFoodBubbleCanvas AddCanvas(CustomerFixture shop)
    {
        var w = shop.Shop.World;
        UiHost.MainCamera(w);
        var holder = w.CreateObject("Bubbles");
        // The holder stays inactive until the canvas has its template and targets, so the canvas
        // does not come alive half set up.
        holder.SetActive(false);
        var templates = w.CreateObject("Templates", holder.Transform);
        // Keeps the template itself out of play when the holder above it is switched on.
        templates.SetActive(false);
        var template = FoodBubbleScene.Template(w);
        template.Transform.SetParent(templates.Transform);
        var canvas = holder.AddComponent<CustomerFoodBubbleCanvas>();
        canvas.foodBubbleTemplate = template;
        // The sign is a target without a customer, so the canvas has to cope with one.
        canvas.targetObjects = [.. shop.Customers.Select(c => c.GameObject), w.CreateObject("Sign")];
        holder.SetActive(true);
        shop.Shop.NextDay();
        return canvas;
    }

    [Fact]
    public void On_timed_levels_an_order_hides_after_the_days_time_and_shows_again_when_the_cook_comes_back()
    {
        using var shop = new CustomerFixture(places: 2, level: Week(timed: true));
        var canvas = AddCanvas(shop);
        Assert.All(canvas.FoodBubbles, b => Assert.Equal((true, 3f), (b.IsVisibilityTimed, b.VisibleTime)));
        var bubble = canvas.FoodBubbles[0].GameObject;

        shop.Arrive();
        shop.First.InteractWithPlayer();
        Assert.True(bubble.ActiveSelf);
        // 12 is well past the visibility time of 3.
        shop.Shop.Step(12);
        Assert.False(bubble.ActiveSelf);

        shop.First.InteractWithPlayer();
        Assert.True(bubble.ActiveSelf);
        // Only the first customer was visited, so the second one's bubble must stay hidden.
        Assert.False(canvas.FoodBubbles[1].GameObject.ActiveSelf);
        shop.Shop.Step(12);
        Assert.False(bubble.ActiveSelf);
    }

    [Fact]
    public void On_untimed_levels_an_order_stays_shown()
    {
        using var shop = new CustomerFixture(level: Week(timed: false));
        var canvas = AddCanvas(shop);

        shop.Arrive();
        shop.First.InteractWithPlayer();
        // Steps far longer than the 12 that hides a timed bubble.
        shop.Shop.Step(40);

        Assert.True(canvas.FoodBubbles[0].GameObject.ActiveSelf);
        Assert.False(canvas.FoodBubbles[0].IsVisibilityTimed);
    }

    [Fact]
    public void A_disabled_canvas_no_longer_reshows_bubbles()
    {
        using var shop = new CustomerFixture(level: Week(timed: true));
        var canvas = AddCanvas(shop);
        shop.Arrive();
        shop.First.InteractWithPlayer();
        shop.Shop.Step(12);

        // The bubble has already hidden by now, so the visit below would show it again if the
        // canvas were still listening.
        canvas.Enabled = false;
        shop.First.InteractWithPlayer();

        Assert.False(canvas.FoodBubbles[0].GameObject.ActiveSelf);
    }
}
