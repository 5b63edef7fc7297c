using Marrowlane.Platform;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// The keys that send the cook to the restaurant's places, stations and workers; the customers
/// come as built, the counter places from the left and then the drive-thru hatch.
/// </summary>
internal static class KeyboardCookBuilder
{
    public static KeyboardCook Build(World world, PlayerController cook, CustomerController[] customers, StationController[] stations, KitchenNPCController[] crew)
    {
        var keys = world.CreateObject("Keyboard Cook").AddComponent<KeyboardCook>();
        keys.bindings = PlayerBindings.Of(world);
        keys.cook = cook;
        keys.counterPlaces = customers[..^1];
        keys.hatch = customers[^1];
        keys.stations = [.. stations.Select(Trigger)];
        keys.crew = [.. crew.Select(Trigger)];
        return keys;
    }

    private static InteractionTrigger Trigger(Behaviour figure) => figure.GetComponent<InteractionTrigger>()!;
}
