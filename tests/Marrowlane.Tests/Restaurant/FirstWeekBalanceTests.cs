namespace Marrowlane.Tests.Restaurant;

/// <summary>
/// The story's difficulty, played on the shipped restaurant by scripted cooks: a newcomer wins
/// the first day, a practised cook the whole first week, and the last week still beats the newcomer.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class FirstWeekBalanceTests
{
    private const int Seeds = 10;

    [Fact]
    public void A_novice_wins_the_first_monday_on_nine_seeds_of_ten_with_health_to_spare_for_the_week()
    {
        var results = Enumerable.Range(1, Seeds).Select(seed => Monday(seed, levelsCleared: 0)).ToList();

        Assert.True(results.Count(r => r.Won) >= 9, Describe(results));
        // Health carries over to Tuesday: a Monday won one failure away from a loss is no fair start.
        Assert.All(results.Where(r => r.Won), r => Assert.True(r.Failed <= 1, Describe(results)));
    }

    [Fact]
    public void The_last_week_still_beats_a_novice_on_some_days()
    {
        var results = Enumerable.Range(1, Seeds).Select(seed => Monday(seed, levelsCleared: 4)).ToList();

        Assert.True(results.Any(r => !r.Won), Describe(results));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    [InlineData(false, 3)]
    public void An_expert_wins_every_day_of_the_first_week_and_so_can_a_novice(bool expert, int seed)
    {
        using var game = new GameplayHost(seed);
        PacedCook cook = expert ? new ExpertCook(game) : new NoviceCook(game);
        game.StartFirstDay();

        for (var day = 1; day <= game.Day.DaysPerWeek; day++)
        {
            var result = CookedDay.Play(game, cook);
            Assert.True(result.Won, $"day {day} lost");
            if (day < game.Day.DaysPerWeek)
            {
                game.ClickWhenReady("Next Day Button");
            }
        }
        Assert.Equal(game.Day.DaysPerWeek, game.Day.Day);
    }

    private static CookedDay Monday(int seed, int levelsCleared)
    {
        using var game = new GameplayHost(seed, levelsCleared: levelsCleared);
        var cook = new NoviceCook(game);
        game.StartFirstDay();
        return CookedDay.Play(game, cook);
    }

    private static string Describe(IEnumerable<CookedDay> results) =>
        string.Join(", ", results.Select((r, i) => $"seed {i + 1}: {(r.Won ? "won" : "lost")} with {r.Failed} failed"));
}
