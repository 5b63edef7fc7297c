using Marrowlane.Platform;
using static Marrowlane.CustomerController;

namespace Marrowlane.Tests.Restaurant;

/// <summary>
/// A practised player: quick, takes every order as soon as it can, works for the customer with
/// the least patience left, collects from the kitchen workers and carries for several at once;
/// <paramref name="byKeys"/>, it presses the figures' keys instead of tapping them.
/// </summary>
internal sealed class ExpertCook(GameplayHost game, float thinkingTime = ExpertCook.ThinkingTime, bool byKeys = false) : PacedCook(game, thinkingTime, byKeys)
{
    public const float ThinkingTime = 0.3f;

    // Below this much patience a customer owed a carried food is served before anything else.
    private const float Hurry = 8f;

    protected override Behaviour? NextTap()
    {
        var ordered = Game.Customers.Customers.Where(c => c.State == CustomerState.Ordered).OrderBy(c => c.PatienceLeft()).ToList();
        var waiting = Game.Customers.Customers.Where(c => c.State == CustomerState.ReadyToOrder).OrderBy(c => c.PatienceLeft()).ToList();
        var servable = ordered.FirstOrDefault(Game.CarriesFoodFor);
        var needed = Needed(ordered);

        if (servable is not null && (servable.PatienceLeft() < Hurry || Game.Cook.IsInventoryFull || needed.Count == 0))
        {
            return servable;
        }
        if (waiting.Count > 0)
        {
            return waiting[0];
        }
        if (needed.Count > 0 && !Game.Cook.IsInventoryFull)
        {
            return Source(needed);
        }
        return servable;
    }

    // Owed foods not yet carried, the most urgent customer's first.
    private List<Food> Needed(List<CustomerController> ordered)
    {
        var carried = Enum.GetValues<Food>().ToDictionary(f => f, Game.Carried);
        var needed = new List<Food>();
        foreach (var food in ordered.SelectMany(c => c.Order))
        {
            if (carried[food]-- <= 0)
            {
                needed.Add(food);
            }
        }
        return needed;
    }

    // A worker or station holding a needed food; else the station already under way that the cook
    // stands at (to hurry it); else the first needed food's station.
    private Behaviour Source(List<Food> needed)
    {
        foreach (var food in needed)
        {
            if (Game.Workers.FirstOrDefault(w => w.ContainsFood(food)) is { } worker)
            {
                return worker;
            }
            if (Game.StationFor(food) is { State: StationController.StationState.Done } done)
            {
                return done;
            }
        }
        foreach (var food in needed)
        {
            var station = Game.StationFor(food);
            if (station.State == StationController.StationState.Idle)
            {
                return station;
            }
        }
        return Game.StationFor(needed[0]);
    }
}
