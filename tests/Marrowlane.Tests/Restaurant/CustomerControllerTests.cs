/*
 * Takes customers through arriving, ordering, being served and leaving, and checks their patience,
 * food counts and events. CustomerFixture supplies the places, the cook and the event log, and a
 * frame is a quarter of a second. Tests usually bring a customer in with Arrive or Order, clear
 * the log, act, then compare the whole log so that order and extra events count too. Customers
 * compete for food through counts shared by all of them.
 */
using static Marrowlane.CustomerController;

namespace Marrowlane.Tests.Restaurant;

/// <summary>
/// Tests of one collection do not run in parallel, which matters here because the customer events
/// and food counts are static.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class CustomerControllerTests
{
    /// <summary>
    /// Patience is the wait time times the square root of the order length, cut down to a whole
    /// number. For 20 and a length of 3 that is 34.64, so 34.
    /// </summary>
    [Theory]
    [InlineData(20, new[] { 20, 28, 34, 40, 44, 48 })]
    [InlineData(30, new[] { 30, 42, 51, 60, 67, 73 })]
    public void Patience_grows_with_the_square_root_of_the_order_length(int waitTime, int[] expected)
    {
        using var shop = new CustomerFixture();
        var scaled = new List<int>();
        for (var length = 1; length <= 6; length++)
        {
            // Equal limits fix the order length, and the huge chance value keeps the customer from
            // walking in by itself.
            shop.First.Initialize(length, length, 1_000_000, waitTime);
            shop.First.EnterRestaurant();
            scaled.Add(shop.First.ScaledWaitTime);
            shop.First.ExitRestaurant();
        }
        Assert.Equal(expected, scaled);
    }

    [Fact]
    public void Patience_runs_from_arrival_and_ordering_does_not_restore_it()
    {
        using var shop = new CustomerFixture();
        var progress = new EventLog();
        var customer = shop.Arrive();
        progress.Watch((IProgressable)customer);

        // Eight frames are 2 seconds, so 18 of 20 is left and the log holds eight updates, which
        // the Skip below passes over.
        shop.Shop.Step(8);
        Assert.Equal("update 18/20", progress[^1]);
        customer.InteractWithPlayer();
        shop.Shop.Step();
        // Ordering shows full patience, then the next update shows what is really left.
        Assert.Equal(["start 20/20", "update 17.75/20"], progress.Skip(8));

        shop.Events.Clear();
        shop.Shop.Host.StepUntil(() => customer.State != CustomerState.Ordered, 200, RestaurantFixture.Frame);
        Assert.Equal(["fail", "exit 0", "all exited"], shop.Events);
        Assert.Equal("complete 0/20", progress[^1]);
        Assert.Equal(2, shop.Shop.Player.Health);
    }

    [Fact]
    public void A_customer_never_served_fails_when_patience_runs_out()
    {
        using var unserved = new CustomerFixture();
        unserved.Arrive();
        unserved.Events.Clear();
        unserved.Shop.Host.StepUntil(() => unserved.First.State != CustomerState.ReadyToOrder, 200, RestaurantFixture.Frame);
        Assert.Equal(["fail", "exit 0", "all exited"], unserved.Events);
        Assert.DoesNotContain("set", unserved.Events);
    }

    /// <summary>
    /// The columns are the order, what the cook carries, what is still owed, what the cook keeps
    /// and the outcome. One matching food is enough to avoid a failure, even with a wrong one in
    /// hand. Only a cook who carries food with no match at all fails the order, and empty hands
    /// cost nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { Food.Burger, Food.Burger, Food.Fries }, new[] { Food.Burger, Food.Fries }, new[] { Food.Burger }, new Food[0], "")]
    [InlineData(new[] { Food.Burger }, new[] { Food.Burger, Food.Burger }, new Food[0], new[] { Food.Burger }, "success")]
    [InlineData(new[] { Food.Burger, Food.Fries }, new[] { Food.Fries, Food.Drink }, new[] { Food.Burger }, new[] { Food.Drink }, "")]
    [InlineData(new[] { Food.Burger }, new[] { Food.Drink }, new Food[0], new[] { Food.Drink }, "fail")]
    [InlineData(new[] { Food.Fries }, new Food[0], new[] { Food.Fries }, new Food[0], "")]
    public void A_delivery_takes_each_owed_food_once_and_leaves_the_rest_with_the_cook(
        Food[] order, Food[] carried, Food[] stillOwed, Food[] leftWithCook, string outcome)
    {
        using var shop = new CustomerFixture();
        var customer = shop.Order(order);
        shop.Shop.Player.AddFood(carried);
        shop.Events.Clear();

        customer.InteractWithPlayer();

        Assert.Equal(outcome == "" ? [] : [outcome, "exit 0", "all exited"], shop.Events);
        Assert.Equal(outcome == "" ? CustomerState.Ordered : CustomerState.Exiting, customer.State);
        Assert.Equal(stillOwed, customer.Order);
        Assert.Equal(leftWithCook, shop.Carried);
        // Delivered food leaves the shared count as well: in the first row two burgers are owed
        // and one is handed over, leaving a count of 1.
        Assert.Equal(stillOwed.Count(f => f == Food.Burger), FoodCount(Food.Burger));
    }

    /// <summary>
    /// The timer counts time used, so a refill lowers it, to at most 20 × (1 - bonus). From 16, a
    /// bonus of 0.5 gives 10 and 0.9 gives 2, while a bonus of 0 allows 20 and leaves the timer
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(0f, 16f)]
    [InlineData(0.5f, 10f)]
    [InlineData(0.9f, 2f)]
    [InlineData(1f, 0f)]
    public void A_partial_delivery_refills_patience_to_at_least_the_bonus_share(float bonus, float expectedTimer)
    {
        using var shop = new CustomerFixture(partialOrderTimeBonus: bonus);
        var customer = shop.Order(Food.Burger, Food.Fries);
        shop.Shop.Host.StepUntil(() => customer.Timer >= 16f, 200, RestaurantFixture.Frame);
        shop.Shop.Player.AddFood([Food.Fries]);

        customer.InteractWithPlayer();

        Assert.Equal(expectedTimer, customer.Timer, 3);
    }

    [Fact]
    public void Each_food_is_capped_at_twice_the_longest_order_across_customers()
    {
        using var shop = new CustomerFixture(places: 4);
        foreach (var c in shop.Customers)
        {
            c.Initialize(1, 1, 1_000_000, 20);
        }
        // Two customers owe every food but ice cream up to the cap of 2.
        shop.Customers[0].AddFood([Food.Burger, Food.Fries, Food.Drink]);
        shop.Customers[1].AddFood([Food.Burger, Food.Fries, Food.Drink]);
        Assert.Equal([2, 2, 2, 0], CustomerFixture.FoodCounts());

        // Ice cream is the only food below its cap, so the random draw has just one possible
        // result.
        var third = shop.Arrive(shop.Customers[2]);
        third.InteractWithPlayer();
        Assert.Equal([Food.IceCream], third.Order);

        shop.Customers[1].AddFood([Food.IceCream]);
        var fourth = shop.Arrive(shop.Customers[3]);
        shop.Events.Clear();
        fourth.InteractWithPlayer();
        // Every food at its cap: the draw adds nothing, and the order is still set.
        Assert.Empty(fourth.Order);
        Assert.Equal(["set"], shop.Events);
        Assert.Equal([2, 2, 2, 2], CustomerFixture.FoodCounts());

        // Clearing one customer's order gives back only its own share, so the three foods it owed
        // drop from 2 to 1 and ice cream stays.
        shop.Customers[0].ClearFoodInventory();
        Assert.Equal([1, 1, 1, 2], CustomerFixture.FoodCounts());
    }

    [Fact]
    public void A_value_outside_the_four_foods_is_an_error_not_another_food()
    {
        using var shop = new CustomerFixture();
        var customer = shop.Order(Food.Burger);

        Assert.Throws<InvalidOperationException>(() => customer.AddFood([(Food)7]));
        Assert.Throws<InvalidOperationException>(() => FoodCount((Food)7));

        // The throw must come before any change, so both the order and the counts are as they
        // were.
        Assert.Equal([Food.Burger], customer.Order);
        Assert.Equal([1, 0, 0, 0], CustomerFixture.FoodCounts());
    }

    [Fact]
    public void A_lost_day_sends_entering_and_waiting_customers_out_without_a_failure()
    {
        using var shop = new CustomerFixture(places: 2);
        var waiting = shop.Arrive(shop.Customers[0]);
        var entering = shop.Customers[1];
        entering.EnterRestaurant();
        var progress = new EventLog();
        progress.Watch((IProgressable)entering);
        progress.Watch((IFoodInventory)entering);
        shop.Events.Clear();

        shop.Shop.Day.LoseDay();

        // Both customers begin to leave within the LoseDay call itself, before another frame runs,
        // and neither raises a fail event.
        Assert.Equal(["exit 0", "exit 1", "all exited"], shop.Events);
        Assert.Equal(["clear", "complete 0/20"], progress);
        Assert.Equal((CustomerState.Exiting, CustomerState.Exiting), (waiting.State, entering.State));
        Assert.Equal(0, shop.Manager.CustomersInRestaurant);
        // Five seconds let both figures walk out, after which the customers are idle again and the
        // emptied restaurant has not turned the loss into a win.
        shop.Shop.Step(20);
        Assert.DoesNotContain("won", shop.Events);
        Assert.All(shop.Customers, c => Assert.Equal(CustomerState.None, c.State));
    }

    [Fact]
    public void Idle_customers_roll_their_chance_only_while_the_clock_runs_unpaused()
    {
        // With an order chance of 1 an idle customer comes in at its first roll, so staying out
        // proves that no roll was made.
        using var shop = new CustomerFixture(level: new Level { orderChance = 1, waitTime = 20 }, dayTime: 1f);
        Assert.Equal(CustomerState.None, shop.First.State);
        shop.Shop.World.Clock.TimeScale = 0f;
        shop.Shop.Step(3);
        Assert.Equal(CustomerState.None, shop.First.State);

        shop.Shop.World.Clock.TimeScale = 1f;
        shop.Shop.Step();
        Assert.Equal(CustomerState.Entering, shop.First.State);

        shop.Shop.Host.StepUntil(() => !shop.Shop.Day.IsTimerRunning, 10, RestaurantFixture.Frame);
        shop.First.ExitRestaurant();
        shop.Shop.Host.StepUntil(() => shop.First.CanEnter, 10, RestaurantFixture.Frame);
        // The one-second day is over, so ten more frames at a certain chance still bring nobody
        // in.
        shop.Shop.Step(10);
        Assert.True(shop.First.CanEnter);
    }
}
