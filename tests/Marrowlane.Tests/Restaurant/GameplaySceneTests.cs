using Marrowlane.Content.Scenes;
using Marrowlane.Platform;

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
        CustomerController.OnOrderSuccess.Add((_, _) => served++);
        CustomerController.OnOrderFail.Add((_, _) => failed++);
        DayManager.OnDayWon.Add((_, _) => won = true);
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

    [Fact]
    public void Nobody_comes_in_once_the_day_is_lost_so_nobody_is_inside_when_the_rewarded_continue_replays_it()
    {
        using var game = new GameplayHost(seed: 3);
        var customers = game.Customers.Customers;
        var lost = false;
        var idleAtLoss = 0;
        var enteredAfterLoss = new List<string>();
        var insideAtReplay = new List<string>();
        DayManager.OnDayLost.Add((_, _) =>
        {
            lost = true;
            idleAtLoss = customers.Count(c => c.CanEnter);
            // From here on every idle customer would come in at its first chance.
            foreach (var customer in customers)
            {
                customer.Initialize(1, 1, 1, 2);
            }
        });
        CustomerController.OnEnterBegin.Add((sender, _) =>
        {
            if (lost)
            {
                enteredAfterLoss.Add(((CustomerController)sender!).GameObject.Name);
            }
        });
        DayManager.OnTimerStart.Add((_, _) => insideAtReplay.AddRange(customers.Where(IsInside).Select(c => c.GameObject.Name)));

        // Nobody serves, and patience is short: the day is soon lost, with most places still idle.
        game.StartFirstDay();
        foreach (var customer in customers)
        {
            customer.Initialize(1, 1, 900, 2);
        }
        game.Host.StepUntil(() => lost, maxFrames: 60 * 300);
        Assert.True(idleAtLoss > 0, "no customer was idle when the day was lost");
        // Frame by frame until the countdown has noticed the loss, and a little beyond.
        for (var frame = 0; frame < 10 || game.Day.IsTimerRunning; frame++)
        {
            game.Host.Step();
            Assert.Empty(enteredAfterLoss);
            Assert.Equal(0, game.Customers.CustomersInRestaurant);
        }

        var ads = game.World.FindFirst<SimulatedAdvertisingService>()!;
        var continueButton = game.World.Objects.First(o => o.Name == GameplayInterface.ContinueButtonName).GetComponent<Button>()!;
        // The automatic advert after the lost day holds the continue back until it has played.
        game.Host.StepUntil(() => continueButton.Interactable && ads.ShowingPlacement is null, maxFrames: 60 * 30);
        continueButton.Click();
        game.Host.StepUntil(() => ads.ShowingPlacement is null, maxFrames: 60 * 30).Step(2);

        Assert.True(game.Day.IsOpenForCustomers);
        Assert.Empty(insideAtReplay);
        Assert.Equal(customers.Count(IsInside), game.Customers.CustomersInRestaurant);
    }

    private static bool IsInside(CustomerController customer) =>
        customer.State is CustomerController.CustomerState.Entering or CustomerController.CustomerState.ReadyToOrder or CustomerController.CustomerState.Ordered;
}
