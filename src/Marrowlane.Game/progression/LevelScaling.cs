namespace Marrowlane;

/// <summary>
/// The per-day values of a level. Story levels pass their values on as set; the arcade level
/// gets harder as its day number rises. Integer rules: truncating division where a zero divisor
/// gives 0, and a clamp whose lower bound wins when the bounds cross, so any stored value works.
/// </summary>
public static class LevelScaling
{
    /// <summary>The fewest and most foods a customer orders on <paramref name="day"/> (counted from 1).</summary>
    public static (int Minimum, int Maximum) OrderLengthRange(this Level level, int day)
    {
        if (level.IsStoryLevel)
        {
            return (level.minimumOrderLength, level.maximumOrderLength);
        }
        var interval = level.orderLengthIncreaseInterval;
        var minimum = Clamp(
            level.minimumOrderLength + Divide(day - (interval * level.maximumOrderLength), interval),
            level.minimumOrderLength,
            level.maximumOrderLength);
        var maximum = Clamp(minimum + Divide(day - 1, interval), minimum, level.maximumOrderLength);
        return (minimum, maximum);
    }

    /// <summary>The one-in-n chance of an idle customer entering; smaller is busier.</summary>
    public static int OrderChance(this Level level, int day) =>
        level.IsStoryLevel
            ? level.orderChance
            : Decrease(level.orderChance, day, level.orderChanceDecreaseInterval, level.orderChanceDecreaseAmount, level.minimumOrderChance);

    /// <summary>Seconds a customer waits for the order, before the order-length bonus.</summary>
    public static int WaitTime(this Level level, int day) =>
        level.IsStoryLevel
            ? level.waitTime
            : Decrease(level.waitTime, day, level.waitTimeDecreaseInterval, level.waitTimeTimeDecreaseAmount, level.minimumWaitTime);

    /// <summary>Seconds a kitchen worker needs to prepare food.</summary>
    public static float PreparationTime(this Level level, int day) =>
        level.IsStoryLevel
            ? level.preparationTime
            : Decrease(level.preparationTime, day, level.preparationTimeDecreaseInterval, level.preparationTimeDecreaseAmount, level.minimumPreparationTime);

    /// <summary>
    /// Seconds a customer's food bubble stays visible, or null when bubbles are untimed. The rule
    /// applies to story levels too, with whatever the decrease fields hold.
    /// </summary>
    public static float? BubbleVisibilityTime(this Level level, int day) =>
        level.timedBubbles
            ? Decrease(level.bubbleVisibilityTime, day, level.bubbleVisibilityDecreaseInterval, level.bubbleVisibilityDecreaseAmount, level.minimumBubbleVisibilityTime)
            : null;

    private static int Decrease(int start, int day, int interval, int amount, int minimum) =>
        Math.Max(start - (Divide(day - 1, interval) * amount), minimum);

    private static int Divide(int dividend, int divisor) => divisor switch
    {
        0 => 0,
        // int.MinValue / -1 would overflow; the negation wraps as 32-bit arithmetic does.
        -1 => unchecked(-dividend),
        _ => dividend / divisor,
    };

    private static int Clamp(int value, int low, int high) => value < low ? low : value > high ? high : value;
}
