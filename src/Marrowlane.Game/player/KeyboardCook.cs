using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// Sends the cook by key: each place, station and worker has an action, and the cook goes where
/// a tap on that figure would send it. One more action goes to the customer with the least
/// patience left.
/// </summary>
public sealed class KeyboardCook : Behaviour
{
    public KeyBindings? bindings;
    public PlayerController? cook;
    public CustomerController[] counterPlaces = [];
    public CustomerController? hatch;
    public InteractionTrigger[] stations = [];
    public InteractionTrigger[] crew = [];

    // The actions' names, made once rather than every frame.
    private string[] placeActions = [];
    private string[] stationActions = [];
    private string[] crewActions = [];

    protected override void Start()
    {
        placeActions = [.. counterPlaces.Select((_, i) => RestaurantActions.Place(i))];
        stationActions = [.. stations.Select((_, i) => RestaurantActions.Station(i))];
        crewActions = [.. crew.Select((_, i) => RestaurantActions.Crew(i))];
    }

    protected override void Update()
    {
        if (bindings is null || cook is null || !CookCommands.AreHeard(World))
        {
            return;
        }
        if (PressedTarget(World.Input) is { } target)
        {
            cook.SendTo(target);
        }
    }

    private InteractionTrigger? PressedTarget(InputSnapshot input)
    {
        for (var i = 0; i < counterPlaces.Length; i++)
        {
            if (bindings!.IsPressed(input, placeActions[i]))
            {
                return TriggerOf(counterPlaces[i]);
            }
        }
        if (hatch is not null && bindings!.IsPressed(input, RestaurantActions.Hatch))
        {
            return TriggerOf(hatch);
        }
        for (var i = 0; i < stations.Length; i++)
        {
            if (bindings!.IsPressed(input, stationActions[i]))
            {
                return stations[i];
            }
        }
        for (var i = 0; i < crew.Length; i++)
        {
            if (bindings!.IsPressed(input, crewActions[i]))
            {
                return crew[i];
            }
        }
        if (bindings!.IsPressed(input, RestaurantActions.MostImpatient) && MostImpatientCustomer() is { } customer)
        {
            return TriggerOf(customer);
        }
        return null;
    }

    /// <summary>
    /// What names the customer's place, as its key plate does: the name of the first key that
    /// sends the cook there (a counter place's number, the hatch's letter, unless remapped); null
    /// for a place with no key, or a customer of no place.
    /// </summary>
    public Line? PlaceName(CustomerController customer)
    {
        var i = Array.IndexOf(counterPlaces, customer);
        var action = i >= 0 ? RestaurantActions.Place(i) : customer == hatch ? RestaurantActions.Hatch : null;
        return action is not null && bindings?.KeysFor(action) is [var first, ..] ? UI.InputNames.Of(first) : null;
    }

    /// <summary>The waiting customer with the least patience left; of equals, the earlier place, the hatch last.</summary>
    internal CustomerController? MostImpatientCustomer()
    {
        CustomerController? found = null;
        foreach (var customer in hatch is null ? counterPlaces : [.. counterPlaces, hatch])
        {
            if (customer.IsAtCounter
                && (found is null || customer.PatienceLeft < found.PatienceLeft))
            {
                found = customer;
            }
        }
        return found;
    }

    private static InteractionTrigger? TriggerOf(CustomerController customer) => customer.GetComponent<InteractionTrigger>();
}
