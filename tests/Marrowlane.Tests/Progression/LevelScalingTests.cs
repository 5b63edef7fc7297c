/*
 * Checks how a Level turns its stored numbers into the values for a given day. Arcade levels move
 * in steps of some days towards a bound, while story levels return what is stored. Bubble time is
 * the exception, as it falls with the day in both modes. Days count from 1, and the first step
 * comes only after a full interval has passed.
 */
namespace Marrowlane.Tests.Progression;

public sealed class LevelScalingTests
{
    private static Level Arcade(Action<Level> set)
    {
        var level = new Level { levelMode = Level.LevelMode.Arcade };
        set(level);
        return level;
    }

    /// <summary>
    /// With an interval of 3 the maximum becomes 2 on day 4, 3 on day 7 and 4 on day 10. The
    /// minimum waits until the maximum is full, then becomes 2 on day 15 and reaches 4 on day 21.
    /// The two move on different days of the three-day cycle, so one shared step count would fail
    /// the rows for days 14 and 15.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(3, 1, 1)]
    [InlineData(4, 1, 2)]
    [InlineData(7, 1, 3)]
    [InlineData(10, 1, 4)]
    [InlineData(14, 1, 4)]
    [InlineData(15, 2, 4)]
    [InlineData(18, 3, 4)]
    [InlineData(21, 4, 4)]
    [InlineData(40, 4, 4)]
    public void Arcade_orders_grow_longest_first_then_shortest(int day, int minimum, int maximum)
    {
        var level = Arcade(l => (l.minimumOrderLength, l.maximumOrderLength, l.orderLengthIncreaseInterval) = (1, 4, 3));
        Assert.Equal((minimum, maximum), level.OrderLengthRange(day));
    }

    /// <summary>
    /// The stored minimum of 3 lies above the stored maximum of 2. The returned minimum is 3 up to
    /// day 3 and 2 from day 4, while the returned maximum stays 2. Math.Clamp throws on crossed
    /// bounds, so passing it these would break the test.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 2)]
    [InlineData(3, 3, 2)]
    [InlineData(4, 2, 2)]
    [InlineData(30, 2, 2)]
    public void Crossed_order_bounds_let_the_clamps_lower_bound_win_while_below_it(int day, int minimum, int maximum)
    {
        var arcade = Arcade(l => (l.minimumOrderLength, l.maximumOrderLength, l.orderLengthIncreaseInterval) = (3, 2, 3));
        Assert.Equal((minimum, maximum), arcade.OrderLengthRange(day));

        var story = new Level { minimumOrderLength = 3, maximumOrderLength = 2, orderLengthIncreaseInterval = 3 };
        Assert.Equal((3, 2), story.OrderLengthRange(day));
    }

    /// <summary>
    /// Patience loses 3 every 2 days: day 7 gives 30 - 3 * 3 = 21, and day 9 would give 18 but
    /// stops at the floor of 20. Entry chance loses 1 a day from 5 and rests at 2 from day 4.
    /// </summary>
    [Theory]
    [InlineData(1, 30, 5)]
    [InlineData(2, 30, 4)]
    [InlineData(3, 27, 3)]
    [InlineData(4, 27, 2)]
    [InlineData(5, 24, 2)]
    [InlineData(6, 24, 2)]
    [InlineData(7, 21, 2)]
    [InlineData(8, 21, 2)]
    [InlineData(9, 20, 2)]
    [InlineData(50, 20, 2)]
    public void Arcade_patience_and_entry_chance_fall_to_their_floors(int day, int waitTime, int orderChance)
    {
        var level = Arcade(l =>
        {
            (l.waitTime, l.waitTimeDecreaseInterval, l.waitTimeTimeDecreaseAmount, l.minimumWaitTime) = (30, 2, 3, 20);
            (l.orderChance, l.orderChanceDecreaseInterval, l.orderChanceDecreaseAmount, l.minimumOrderChance) = (5, 1, 1, 2);
        });
        Assert.Equal(waitTime, level.WaitTime(day));
        Assert.Equal(orderChance, level.OrderChance(day));
    }

    [Fact]
    public void Story_levels_keep_their_values_on_every_day()
    {
        var story = new Level
        {
            orderChance = 5, orderChanceDecreaseAmount = 1, minimumOrderChance = 2,
            waitTime = 30, waitTimeTimeDecreaseAmount = 3, minimumWaitTime = 20,
            preparationTime = 2, preparationTimeDecreaseInterval = 1, preparationTimeDecreaseAmount = 1, minimumPreparationTime = 5,
        };
        // The stored preparation time of 2 is below its minimum of 5 and still comes back as 2, so
        // story levels skip the floor as well as the decrease.
        Assert.Equal((5, 30, 2f), (story.OrderChance(9), story.WaitTime(9), story.PreparationTime(9)));
    }

    /// <summary>
    /// An interval of 0 skips the decrease but not the floor, so a time of 2 is raised to 3. An
    /// interval of 2 has taken one step by day 3, giving 7. A negative interval turns the decrease
    /// round: on day 3 an interval of -1 makes -2 steps, so 8 grows to 10.
    /// </summary>
    [Theory]
    [InlineData(0, 8, 1, 3, 1, 8f)]
    [InlineData(0, 8, 1, 3, 30, 8f)]
    [InlineData(0, 2, 1, 3, 1, 3f)]
    [InlineData(2, 8, 1, 3, 3, 7f)]
    [InlineData(2, 8, 1, 3, 30, 3f)]
    [InlineData(-1, 8, 1, 3, 3, 10f)]
    public void Preparation_time_treats_a_zero_interval_as_no_decrease(int interval, int time, int amount, int minimum, int day, float expected)
    {
        var level = Arcade(l => (l.preparationTime, l.preparationTimeDecreaseInterval, l.preparationTimeDecreaseAmount, l.minimumPreparationTime) = (time, interval, amount, minimum));
        Assert.Equal(expected, level.PreparationTime(day));
    }

    /// <summary>
    /// Null means the bubble has no time limit. With an interval of 3, day 7 is two steps in, so 8
    /// falls to 6, and day 40 stops at the floor of 3. A story level stays at 8 only because its
    /// stored amount is 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, 5, null)]
    [InlineData(false, true, 1, 1, 8f)]
    [InlineData(false, true, 1, 7, 6f)]
    [InlineData(false, true, 1, 40, 3f)]
    [InlineData(true, true, 0, 40, 8f)]
    [InlineData(true, true, 1, 7, 6f)]
    [InlineData(true, false, 1, 7, null)]
    public void Bubble_time_is_set_only_for_timed_bubbles_and_story_levels_use_their_stored_decrease(bool story, bool timed, int amount, int day, float? expected)
    {
        var level = new Level
        {
            levelMode = story ? Level.LevelMode.Story : Level.LevelMode.Arcade,
            timedBubbles = timed,
            bubbleVisibilityTime = 8,
            minimumBubbleVisibilityTime = 3,
            bubbleVisibilityDecreaseInterval = 3,
            bubbleVisibilityDecreaseAmount = amount,
        };
        Assert.Equal(expected, level.BubbleVisibilityTime(day));
    }

    [Fact]
    public void Extreme_stored_values_wrap_as_integers_instead_of_failing()
    {
        var level = Arcade(l => (l.orderLengthIncreaseInterval, l.minimumOrderLength, l.maximumOrderLength) = (-1, int.MinValue, int.MinValue));
        // Only the absence of an exception is checked, not the range that comes back. Dividing
        // int.MinValue by -1 can throw even in unchecked code, so changes to this arithmetic need
        // care.
        var exception = Record.Exception(() => level.OrderLengthRange(1));
        Assert.Null(exception);
    }
}
