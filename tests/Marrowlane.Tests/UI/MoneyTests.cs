/*
 * Checks how sums of money are shortened for display, first by calling the formatter with amounts
 * on either side of its steps, then by reading the labels of two menu screens that draw on the
 * player's records.
 */
using Marrowlane.Platform;
using Marrowlane.Tests.Menus;
using Marrowlane.UI;

namespace Marrowlane.Tests.UI;

[Collection(SceneCollection.Name)]
public sealed class MoneyTests
{
    /// <summary>
    /// Digits are cut off, so 2,299,999 gives 2.2M and 999,999 stays at 999K; millions keep one
    /// decimal in 9.9M but none in 66M.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(9_999, "9999")]
    [InlineData(10_000, "10K")]
    [InlineData(999_999, "999K")]
    [InlineData(1_000_000, "1.0M")]
    [InlineData(2_299_999, "2.2M")]
    [InlineData(GameManager.MaxScore, "9.9M")]
    [InlineData(66_666_660, "66M")]
    public void A_shortened_sum_is_never_rounded_up(int amount, string shown)
    {
        Assert.Equal(shown, Money.Short(amount));
    }

    [Fact]
    public void The_story_and_its_days_show_a_sum_in_full_where_it_fits_and_shortened_where_it_does_not()
    {
        using var menu = new MenuWorld();
        menu.OpenMenu(levelsCleared: 5, arcadeUnlocked: true);
        var records = RecordsManager.Instance!.Records;
        Array.Fill(records.BestStars[4], PlayerRecords.MaxStars);
        records.BestTakings[4][0] = 4321;
        records.BestTakings[4][1] = GameManager.MaxScore;
        records.BestWeeks[4] = GameManager.MaxScore;
        records.BestWeeks[3] = 4321;
        var story = menu.World.FindFirst<StoryLevelSelect>()!;
        story.GetComponent<Canvas>()!.Enabled = true;

        // Stepping back lands on index 3, which has takings but no stars; stepping forward returns
        // to index 4, whose seven days of three stars make 21.
        story.DecrementSelectedLevel();
        Assert.Equal("0/21 stars, best week $4321", story.weekStarsText.Value);
        story.IncrementSelectedLevel();
        Assert.Equal("21/21 stars, best week $9.9M", story.weekStarsText.Value);

        var days = menu.World.FindFirst<StoryDaysCanvas>()!;
        days.Open();
        Assert.Equal(
            ["Mon  ***  best $4321", "Tue  ***  best $9.9M", "21/21 stars, best week $9.9M"],
            [days.dayTexts[0].Value, days.dayTexts[1].Value, days.weekText.Value]);
    }
}
