namespace Marrowlane.Tests.Restaurant;

[Collection(SceneCollection.Name)]
public sealed class GameplaySceneTests
{
    [Fact]
    public void A_cook_reading_orders_plays_the_first_day_to_a_win()
    {
        // A seed on which this simple cook, serving whoever stands first in the list, keeps up all day.
        using var game = new GameplayHost(seed: 9);
        var served = 0;
        var failed = 0;
        var won = false;
        CustomerController.OnOrderSuccess += (_, _) => served++;
        CustomerController.OnOrderFail += (_, _) => failed++;
        DayManager.OnDayWon += (_, _) => won = true;
        var cook = new ScriptedCook(game);

        game.StartFirstDay();
        Assert.Equal((1, DayOfWeek.Monday), (game.Day.Day, game.Day.GetDayOfWeek()));
        for (var frame = 0; frame < 60 * 200 && !won; frame++)
        {
            cook.Act();
            game.Host.Step();
        }

        Assert.True(won);
        Assert.True(served >= 5, $"served {served}");
        Assert.Equal(game.Game.scorePerCustomer * served, game.Game.Score);
        Assert.Equal(game.Cook.maxHealth - failed, game.Cook.Health);
        Assert.Equal(0, failed);
    }
}
