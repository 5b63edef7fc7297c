using Marrowlane.Platform;

namespace Marrowlane.Tests.Restaurant;

/// <summary>What a scripted cook reads off the restaurant: owed foods, carried foods, where it stands.</summary>
internal static class CookSight
{
    /// <summary>The first food the customer still owes that the cook does not already carry.</summary>
    public static Food? Missing(this GameplayHost game, CustomerController customer)
    {
        var carried = Enum.GetValues<Food>().ToDictionary(f => f, game.Carried);
        foreach (var food in customer.Order)
        {
            if (carried[food]-- <= 0)
            {
                return food;
            }
        }
        return null;
    }

    public static int Carried(this GameplayHost game, Food food)
    {
        var copies = 0;
        while (game.Cook.ContainsFoods([.. Enumerable.Repeat(food, copies + 1)]))
        {
            copies++;
        }
        return copies;
    }

    /// <summary>The cook carries a food the customer owes.</summary>
    public static bool CarriesFoodFor(this GameplayHost game, CustomerController customer) =>
        customer.Order.Any(game.Cook.ContainsFood);

    public static bool IsStandingAt(this GameplayHost game, Behaviour target) =>
        MathUtil.Approximately(game.Cook.Transform.Position2D, target.GetComponent<InteractionTrigger>()!.MovementTarget);

    public static float PatienceLeft(this CustomerController customer) => customer.ScaledWaitTime - customer.Timer;

    public static StationController StationFor(this GameplayHost game, Food food) => game.Stations.First(s => s.GetFood() == food);
}
