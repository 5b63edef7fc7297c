namespace Marrowlane;

/// <summary>One achievement as the data file gives it: its id (kept in records.json) and condition; its name and description are messages by its id.</summary>
public sealed class Achievement
{
    public string id = "";
    public AchievementCondition condition = new();

    /// <summary>The achievement's name: the message "achievement-ID".</summary>
    public Platform.Line Name => new("achievement-" + id);

    /// <summary>What earns it: the name's attribute ".description".</summary>
    public Platform.Line Description => new($"achievement-{id}.description");

    /// <summary>Whether the condition holds over <paramref name="records"/> at <paramref name="moment"/>.</summary>
    public bool IsMet(PlayerRecords records, DayMoment moment)
    {
        var c = condition;
        return c.kind switch
        {
            AchievementKind.CustomersServed => records.CustomersServed >= c.count,
            AchievementKind.FoodServed => records.FoodsServed[(int)c.food!.Value] >= c.count,
            AchievementKind.DaysWon => records.DaysWon >= c.count,
            AchievementKind.DaysLost => records.DaysLost >= c.count,
            AchievementKind.Stars => records.BestStars.Sum(week => week.Sum()) >= c.count,
            AchievementKind.PerfectWeek => records.BestStars.Any(week => week.All(s => s == PlayerRecords.MaxStars)),
            AchievementKind.NoOneGaveUp => moment.Won && moment.GaveUp == 0 && moment.Served >= c.count,
            AchievementKind.HandOver => moment.HandOver >= c.count,
            AchievementKind.ArcadeDay => moment.ArcadeDay >= c.count,
            AchievementKind.DayStars => moment.Stars >= c.count,
            AchievementKind.DayTakings => moment.Won && moment.Takings >= c.count,
            AchievementKind.StoryCleared => moment.StoryClearedBy == c.cook,
            AchievementKind.AllOf => c.of.All(records.Achievements.Contains),
            AchievementKind.MinutesPlayed => records.SecondsPlayed >= c.count * 60L,
            _ => false,
        };
    }
}

/// <summary>An achievement's condition: its kind and the one or two values the kind reads.</summary>
public sealed class AchievementCondition
{
    public AchievementKind kind;
    public int count;
    public Food? food;
    public PlayerCharacter? cook;
    public string[] of = [];
}

/// <summary>
/// What has just happened, for the conditions that look at a moment rather than the records: a
/// day's end (won or not, served, gave up, stars, takings, the story cleared), a hand-over, an arcade day's start.
/// </summary>
public readonly record struct DayMoment(bool Won = false, int Served = 0, int GaveUp = 0, int Stars = 0, int Takings = 0, int HandOver = 0, int ArcadeDay = 0, PlayerCharacter? StoryClearedBy = null);
