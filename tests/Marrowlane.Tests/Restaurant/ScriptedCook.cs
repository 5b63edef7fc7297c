using Marrowlane.Platform;
using static Marrowlane.CustomerController;

namespace Marrowlane.Tests.Restaurant;

/// <summary>
/// A cook that plays by reading the orders: it serves the customer who came first, fetching each
/// missing food from its station (hurrying it while standing there) and carrying it back. It
/// taps the figures, or, <paramref name="byKeys"/>, presses their keys, or, <paramref name="byPad"/>,
/// moves the pad's pick to them a press a frame and presses A.
/// </summary>
internal sealed class ScriptedCook(GameplayHost game, bool byKeys = false, bool byPad = false)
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
            Send(customer);
            return;
        }
        var missing = game.Missing(customer);
        if (missing is null || game.Cook.IsInventoryFull)
        {
            Send(customer);
            return;
        }
        var station = game.StationFor(missing.Value);
        if (station.State != StationController.StationState.Preparing || game.IsStandingAt(station))
        {
            // Starts, hurries or collects; tapping again where the cook stands interacts again.
            Send(station);
        }
    }

    private void Send(Behaviour target)
    {
        if (byPad)
        {
            game.PressPadToward(target);
        }
        else if (byKeys)
        {
            game.PressKeyFor(target);
        }
        else
        {
            game.Tap(target);
        }
    }
}
