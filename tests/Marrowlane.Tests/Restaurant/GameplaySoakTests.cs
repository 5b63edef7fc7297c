/*
 * Plays arcade days with random taps and, after each frame, recounts foods, customers and health
 * from the customers and the cook themselves to compare with the game's running totals. Day events
 * set flags that the loop reads after the frame; it then closes the end card, replays a lost day
 * or starts the next one, and clears the flags. Both random sources have fixed seeds.
 */
using Marrowlane.Platform;
using static Marrowlane.CustomerController;

namespace Marrowlane.Tests.Restaurant;

[Collection(SceneCollection.Name)]
[Trait("Category", "Soak")]
public sealed class GameplaySoakTests
{
    private const int DaysToPlay = 100;
    /// <summary>
    /// Ten frames make one second of play, far coarser than a normal frame, which keeps a hundred
    /// days affordable.
    /// </summary>
    private const float Frame = 0.1f;

    [Fact]
    public void A_hundred_arcade_days_of_random_taps_keep_every_count_true()
    {
        using var game = new GameplayHost(seed: 2024, arcade: true);
        var random = new Random(99);
        var ended = 0;
        var lost = false;
        var won = false;
        DayManager.OnDayWon.Add((_, _) => won = true);
        DayManager.OnDayLost.Add((_, _) => lost = true);
        // Index 0 counts orders served, index 1 orders failed.
        var orders = new int[2];
        OnOrderSuccess.Add((_, _) => orders[0]++);
        OnOrderFail.Add((_, _) => orders[1]++);
        var level = game.Game.CurrentLevel;
        Behaviour[] targets = [.. game.Customers.Customers, .. game.Stations, .. game.Workers];

        while (ended < DaysToPlay)
        {
            // Taps on about one frame in four, at a figure chosen without regard to whether it has
            // any use for the tap.
            if (random.Next(4) == 0)
            {
                game.Tap(targets[random.Next(targets.Length)]);
            }
            game.Host.Step(1, Frame);
            CheckCounts(game, 2 * level.OrderLengthRange(game.Day.Day).Maximum);

            if (won || lost)
            {
                // Lost days count too, so replays of one day use up the hundred as well.
                ended++;
                // The screen's buttons would close it; while it is up it keeps taps off the restaurant.
                var hud = game.World.FindFirst<Marrowlane.UI.GameCanvas>()!;
                hud.ShowWinScreen(false);
                hud.ShowGameOverScreen(false);
                if (lost)
                {
                    // As the rewarded continue does: full health, the same day again.
                    game.Cook.ResetHealth();
                    game.Day.StartDay();
                }
                else
                {
                    game.Day.StartNextDay();
                }
                // Left set, the flags would end the new day on its first frame.
                won = lost = false;
            }
        }
        // The random cook did serve and did fail, so every path above was walked.
        Assert.True(game.Day.Day > 1 && orders[0] > 0 && orders[1] > 0, $"day {game.Day.Day}, orders {orders[0]}/{orders[1]}");
    }

    private static void CheckCounts(GameplayHost game, int maxFoodCount)
    {
        var customers = game.Customers.Customers;
        foreach (var food in Enum.GetValues<Food>())
        {
            var count = FoodCount(food);
            Assert.InRange(count, 0, maxFoodCount);
            // The running count per food must equal what the customers' orders add up to, so an
            // order that ends without being taken off shows up on that very frame.
            Assert.Equal(customers.Sum(c => c.Order.Count(f => f == food)), count);
        }
        var present = customers.Count(c => c.State is CustomerState.Entering or CustomerState.ReadyToOrder or CustomerState.Ordered);
        Assert.Equal(present, game.Customers.CustomersInRestaurant);
        Assert.InRange(game.Cook.Health, 0, game.Cook.maxHealth);
    }
}
