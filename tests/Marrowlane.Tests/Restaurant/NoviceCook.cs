using Marrowlane.Platform;
using static Marrowlane.CustomerController;

namespace Marrowlane.Tests.Restaurant;

/// <summary>
/// A first-time player: slow to react, serves customers strictly in the order they reached the
/// counter, one at a time, from the stations only, and never plans ahead.
/// </summary>
internal sealed class NoviceCook(GameplayHost game) : PacedCook(game, ThinkingTime)
{
    public const float ThinkingTime = 1.2f;

    private readonly List<CustomerController> arrivals = [];

    protected override void Notice()
    {
        arrivals.RemoveAll(c => !IsWaiting(c));
        arrivals.AddRange(Game.Customers.Customers.Where(c => IsWaiting(c) && !arrivals.Contains(c)));
    }

    protected override Behaviour? NextTap()
    {
        if (arrivals.Count == 0)
        {
            return null;
        }
        var customer = arrivals[0];
        if (customer.State == CustomerState.ReadyToOrder)
        {
            return customer;
        }
        if (Game.Missing(customer) is not { } missing || Game.Cook.IsInventoryFull)
        {
            return customer;
        }
        // Starts, hurries or collects it.
        return Game.StationFor(missing);
    }

    private static bool IsWaiting(CustomerController customer) => customer.State is CustomerState.ReadyToOrder or CustomerState.Ordered;
}
