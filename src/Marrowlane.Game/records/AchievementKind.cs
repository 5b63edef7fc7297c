namespace Marrowlane;

/// <summary>What an achievement's condition looks at: a lifetime figure of the records, or a moment of a day.</summary>
public enum AchievementKind
{
    /// <summary>Customers served in all, at least <c>count</c>.</summary>
    CustomersServed,
    /// <summary>Foods of <c>food</c> handed over in all, at least <c>count</c>.</summary>
    FoodServed,
    DaysWon,
    DaysLost,
    /// <summary>The best stars of every story day added up, at least <c>count</c>.</summary>
    Stars,
    /// <summary>Every day of some story week has three stars.</summary>
    PerfectWeek,
    /// <summary>A day won with nobody giving up and at least <c>count</c> served.</summary>
    NoOneGaveUp,
    /// <summary>At least <c>count</c> foods in one hand-over.</summary>
    HandOver,
    /// <summary>An arcade day numbered <c>count</c> or more begun.</summary>
    ArcadeDay,
    /// <summary>A story day won with at least <c>count</c> stars.</summary>
    DayStars,
    /// <summary>One day's takings of at least $<c>count</c>.</summary>
    DayTakings,
    /// <summary>The story's last week cleared with <c>cook</c>.</summary>
    StoryCleared,
    /// <summary>Every achievement named in <c>of</c> earned.</summary>
    AllOf,
    /// <summary>Minutes spent in the restaurant's days, at least <c>count</c>.</summary>
    MinutesPlayed,
}
