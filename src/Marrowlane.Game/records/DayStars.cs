namespace Marrowlane;

/// <summary>A story day's stars: one for winning it, a second for taking its week's goal, a third for the expert goal.</summary>
public static class DayStars
{
    public static int Of(Level level, bool won, int takings) =>
        !won ? 0 : !level.HasGoals ? 1 : 1 + (takings >= level.goal ? 1 : 0) + (takings >= level.expertGoal ? 1 : 0);
}
