namespace Marrowlane.Tests.Restaurant;

/// <summary>
/// The story weeks' goals against their tuning, on the shipped restaurant: a good cook (the
/// expert's way of working, thinking 0.8 s before each tap) takes the goal on every Monday it wins,
/// and the expert takes the expert goal on nearly every Monday of weeks 1 to 4.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class GoalBalanceTests
{
    private const int Seeds = 4;
    private const float GoodThinkingTime = 0.8f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_good_cook_takes_the_goal_and_an_expert_the_expert_goal(int week)
    {
        var good = Mondays(week, GoodThinkingTime);
        var expert = Mondays(week, ExpertCook.ThinkingTime);
        var level = Content.LevelLibrary.StoryLevelNames[week - 1];
        var goals = Content.LevelLibrary.Load(level);

        Assert.All(good.Where(d => d.Won), d => Assert.True(d.Earned >= goals.goal, Describe("good", good)));
        Assert.True(expert.Count(d => d.Won && d.Earned >= goals.expertGoal) >= Seeds - 1, Describe("expert", expert));
    }

    private static List<(bool Won, int Earned)> Mondays(int week, float thinkingTime) =>
    [
        .. Enumerable.Range(1, Seeds).Select(seed =>
        {
            using var game = new GameplayHost(seed, levelsCleared: week - 1);
            var cook = new ExpertCook(game, thinkingTime);
            game.StartFirstDay();
            return (CookedDay.Play(game, cook).Won, game.Game.EarnedToday);
        }),
    ];

    private static string Describe(string cook, IEnumerable<(bool Won, int Earned)> days) =>
        $"{cook}: " + string.Join(", ", days.Select((d, i) => $"seed {i + 1} {(d.Won ? "won" : "lost")} ${d.Earned}"));
}
