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
    public void A_novice_wins_the_first_monday_on_nine_seeds_of_ten()
    {
        var results = Enumerable.Range(1, Seeds).Select(seed => Monday(seed, levelsCleared: 0)).ToList();

        Assert.True(results.Count(r => r.Won) >= 9, Describe(results));
    }

    [Fact]
    public void The_last_week_still_beats_a_novice_on_some_days()
    {
        var results = Enumerable.Range(1, Seeds).Select(seed => Monday(seed, levelsCleared: 4)).ToList();

        Assert.True(results.Any(r => !r.Won), Describe(results));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void An_expert_wins_every_day_of_the_first_week(int seed)
    {
        using var game = new GameplayHost(seed);
        var cook = new ExpertCook(game);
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
