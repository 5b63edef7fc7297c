namespace Marrowlane;

/// <summary>
/// What records.json keeps: the best stars and takings of every story day, the best total of every
/// story week, the same for each custom week apart, the arcade's ten best runs, lifetime figures and
/// the takings of the last 30 days played.
/// </summary>
public sealed class PlayerRecords
{
    public const int ArcadeTableSize = 10;
    public const int RecentDays = 30;
    public const int MaxStars = 3;

    /// <summary>The most custom weeks whose results are kept; a week past them plays, but keeps none.</summary>
    public const int MaxCustomWeeks = 64;

    public PlayerRecords(int weeks, int daysPerWeek)
    {
        BestStars = [.. Enumerable.Range(0, weeks).Select(_ => new int[daysPerWeek])];
        BestTakings = [.. Enumerable.Range(0, weeks).Select(_ => new int[daysPerWeek])];
        BestWeeks = new int[weeks];
        DaysPerWeek = daysPerWeek;
    }

    public int DaysPerWeek { get; }

    /// <summary>Per story week, per day (Monday first): the most stars a day has earned, 0 for none yet.</summary>
    public int[][] BestStars { get; }

    /// <summary>Per story week, per day: the most a won day took.</summary>
    public int[][] BestTakings { get; }

    /// <summary>Per story week: the best total of a week played to its end.</summary>
    public int[] BestWeeks { get; }

    /// <summary>Each custom week's results, by its <see cref="CustomWeek.RecordKey"/>.</summary>
    public IReadOnlyDictionary<string, CustomWeekRecords> CustomWeeks => customWeeks;

    /// <summary>The best arcade runs, highest first, at most <see cref="ArcadeTableSize"/>.</summary>
    public List<ArcadeRun> Arcade { get; } = [];

    public int CustomersServed { get; set; }

    /// <summary>Foods handed over, indexed by <see cref="Food"/>.</summary>
    public int[] FoodsServed { get; } = new int[Enum.GetValues<Food>().Length];

    public int DaysWon { get; set; }

    public int DaysLost { get; set; }

    /// <summary>Game time spent in days of the restaurant, in whole seconds.</summary>
    public int SecondsPlayed { get; set; }

    /// <summary>The achievements earned, by id, in the order they were earned.</summary>
    public List<string> Achievements { get; } = [];

    /// <summary>Every day played's takings, oldest first, the last <see cref="RecentDays"/>; a lost day took $0.</summary>
    public List<int> Recent { get; } = [];

    private readonly Dictionary<string, CustomWeekRecords> customWeeks = new(StringComparer.Ordinal);

    public int WeekStars(int week) => BestStars[week].Sum();

    /// <summary>The results kept under <paramref name="key"/>, begun now if there are none yet; null when <see cref="MaxCustomWeeks"/> other weeks keep theirs.</summary>
    public CustomWeekRecords? KeepCustomWeek(string key)
    {
        if (!customWeeks.TryGetValue(key, out var kept) && customWeeks.Count < MaxCustomWeeks)
        {
            customWeeks[key] = kept = new CustomWeekRecords(DaysPerWeek);
        }
        return kept;
    }

    /// <summary>Adds a run to the table if it is among the best; true when it got in.</summary>
    public bool AddArcadeRun(ArcadeRun run)
    {
        var place = Arcade.FindIndex(r => r.Score < run.Score);
        if (place < 0)
        {
            place = Arcade.Count;
        }
        if (place >= ArcadeTableSize)
        {
            return false;
        }
        Arcade.Insert(place, run);
        if (Arcade.Count > ArcadeTableSize)
        {
            Arcade.RemoveAt(ArcadeTableSize);
        }
        return true;
    }

    public void AddRecentDay(int takings)
    {
        Recent.Add(takings);
        if (Recent.Count > RecentDays)
        {
            Recent.RemoveAt(0);
        }
    }
}
