using static Marrowlane.CustomerController;

namespace Marrowlane.Tests.Restaurant;

/// <summary>
/// A cook that plays by reading the orders: it serves the customer who came first, fetching each
/// missing food from its station (hurrying it while standing there) and carrying it back.
/// </summary>
internal sealed class ScriptedCook(GameplayHost game)
{
    /// <summary>Customers the cook leaves waiting.</summary>
    public Func<CustomerController, bool> Ignores { get; set; } = _ => false;

    public void Act()
    {
        if (game.Cook.IsMoving)
        {
            return;
        }
        var customer = game.Customers.Customers.FirstOrDefault(c => c.State is CustomerState.ReadyToOrder or CustomerState.Ordered && !Ignores(c));
        if (customer is null)
        {
            return;
        }
        if (customer.State == CustomerState.ReadyToOrder)
        {
            game.Tap(customer);
            return;
        }
        var missing = Missing(customer);
        if (missing is null || game.Cook.IsInventoryFull)
        {
            game.Tap(customer);
            return;
        }
        var station = game.Stations.First(s => s.GetFood() == missing);
        if (station.State != StationController.StationState.Preparing || IsStandingAt(station))
        {
            // Starts, hurries or collects; tapping again where the cook stands interacts again.
            game.Tap(station);
        }
    }

    private Food? Missing(CustomerController customer)
    {
        var carried = Enum.GetValues<Food>().ToDictionary(f => f, f => 0);
        foreach (var food in Enum.GetValues<Food>())
        {
            carried[food] = Carried(food);
        }
        foreach (var food in customer.Order)
        {
            if (carried[food]-- <= 0)
            {
                return food;
            }
        }
        return null;
    }

    private int Carried(Food food)
    {
        var copies = 0;
        while (game.Cook.ContainsFoods([.. Enumerable.Repeat(food, copies + 1)]))
        {
            copies++;
        }
        return copies;
    }

    private bool IsStandingAt(StationController station) =>
        Marrowlane.Platform.MathUtil.Approximately(game.Cook.Transform.Position2D, station.GetComponent<InteractionTrigger>()!.MovementTarget);
}
