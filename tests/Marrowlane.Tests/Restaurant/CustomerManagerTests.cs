namespace Marrowlane.Tests.Restaurant;

[Collection(SceneCollection.Name)]
public sealed class CustomerManagerTests
{
    [Fact]
    public void An_empty_restaurant_gets_a_customer_once_it_has_stood_empty_for_the_max_time()
    {
        // A day starts at the end of the first frame; one second is four frames.
        using var shop = new CustomerFixture(places: 3, maxEmptyTime: 1f);
        shop.Shop.Step(3);
        Assert.Equal(0, shop.Manager.CustomersInRestaurant);
        shop.Shop.Step();
        Assert.Equal(1, shop.Manager.CustomersInRestaurant);
        shop.Shop.Step(20);
        Assert.Single(shop.Events, e => e.StartsWith("enter"));
    }

    [Fact]
    public void A_customer_who_came_in_alone_ends_the_wait()
    {
        using var shop = new CustomerFixture(places: 3, maxEmptyTime: 1f);
        shop.First.EnterRestaurant();
        shop.Shop.Step(20);
        Assert.Equal(["enter 0"], shop.Events.Where(e => e.StartsWith("enter")));
    }

    [Fact]
    public void Two_waits_running_together_each_send_a_customer_in()
    {
        var sentAway = false;
        using var shop = new CustomerFixture(places: 3, maxEmptyTime: 1f);
        // Replay the day so that its start can be watched from the outside.
        shop.Shop.Day.LoseDay();
        shop.Shop.Step();
        shop.Shop.Day.StartDay();
        DayManager.OnTimerStart.Add((_, _) =>
        {
            // In the same day start a customer comes and goes: the restaurant empties again.
            if (!sentAway)
            {
                sentAway = true;
                shop.First.EnterRestaurant();
                shop.First.ExitRestaurant();
            }
        });
        shop.Shop.Step();
        shop.Events.Clear();

        shop.Shop.Step(4);

        // The second wait sends its customer although the first has just filled the restaurant.
        Assert.Equal(2, shop.Manager.CustomersInRestaurant);
        Assert.Equal(2, shop.Events.Count(e => e.StartsWith("enter")));
    }

    [Fact]
    public void Nobody_is_sent_in_when_every_customer_is_busy()
    {
        // With no wait at all the day start sends the only customer in at once.
        using var shop = new CustomerFixture(places: 1, maxEmptyTime: 0f);
        Assert.Equal(["enter 0"], shop.Events.Take());

        shop.First.ExitRestaurant();
        shop.Shop.Step(10);

        Assert.Equal(["exit 0", "all exited"], shop.Events);
        Assert.True(shop.First.CanEnter);
    }

    [Fact]
    public void A_lost_day_that_empties_the_restaurant_sends_nobody_in()
    {
        // With no wait at all, a restaurant emptied while the clock runs gets a customer at once.
        using var shop = new CustomerFixture(places: 2, maxEmptyTime: 0f);
        Assert.Equal(["enter 0"], shop.Events.Take());

        // The countdown still runs until its next step; the day is over all the same.
        shop.Shop.Day.LoseDay();
        shop.Shop.Step(4);

        Assert.Equal(["exit 0", "all exited", "timer end"], shop.Events);
        Assert.Equal(0, shop.Manager.CustomersInRestaurant);
    }

    [Fact]
    public void The_day_is_won_as_the_last_customer_begins_to_leave_after_the_clock()
    {
        using var shop = new CustomerFixture(places: 2, dayTime: 1f);
        var last = shop.Arrive(shop.Customers[1]);
        shop.Shop.Host.StepUntil(() => !shop.Shop.Day.IsTimerRunning, 10, RestaurantFixture.Frame);
        Assert.True(shop.Shop.Day.WaitingToEndDay);
        shop.Events.Clear();

        last.ExitRestaurant();

        Assert.Equal(["exit 1", "all exited", "won"], shop.Events);
        Assert.True(last.CharacterController.IsNavigating);
    }

    [Fact]
    public void New_arcade_values_reach_customers_entering_after_the_day_start()
    {
        var arcade = new Level
        {
            levelMode = Level.LevelMode.Arcade,
            waitTime = 30,
            minimumWaitTime = 20,
            waitTimeDecreaseInterval = 2,
            waitTimeTimeDecreaseAmount = 3,
            orderChance = 1_000_000,
            minimumOrderChance = 1_000_000,
        };
        using var shop = new CustomerFixture(places: 2, level: arcade);
        shop.First.EnterRestaurant();
        Assert.Equal(30, shop.First.ScaledWaitTime);

        shop.Shop.NextDay().NextDay();
        shop.Customers[1].EnterRestaurant();

        Assert.Equal(3, shop.Shop.Day.Day);
        Assert.Equal((30, 27), (shop.First.ScaledWaitTime, shop.Customers[1].ScaledWaitTime));
    }

    [Theory]
    [InlineData(0f, new[] { 0f, 0f, 0f })]
    [InlineData(1f, new[] { 0f, 1f, 2f })]
    [InlineData(0.6f, new[] { 0f, 0.75f, 1.5f })]
    public void Customers_rolling_their_way_in_keep_the_levels_gap_between_arrivals(float gap, float[] arrivals)
    {
        // Every idle customer would come in at its first chance.
        var level = new Level { Name = "Week", waitTime = 100, orderChance = 1, minimumEntryGap = gap };
        using var shop = new CustomerFixture(places: 3, level: level);
        Assert.Empty(shop.Events);
        var times = new List<float>();
        CustomerController.OnEnterBegin.Add((_, _) => times.Add(shop.Shop.World.Clock.Time));

        shop.Shop.Step(12);

        Assert.Equal(arrivals, times.Select(t => t - times[0]).Take(3));
    }
}
