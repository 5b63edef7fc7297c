using Marrowlane.Platform;
using Marrowlane.UI;
using static Marrowlane.Content.Scenes.GameplayBubbles;
using static Marrowlane.Content.Scenes.RestaurantLayout;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// The gameplay interface wired to the restaurant's cook, stations, kitchen workers and customers,
/// with bubbles and bars at heights that fit each kind of figure.
/// </summary>
internal static class RestaurantInterface
{
    // A counter customer's place is on the counter and its figure stands behind it: the patience
    // bar sits just over the figure's head and the order bubble over the bar. Neighbours' orders
    // are wider than the places are apart, so every other bubble rides one bubble higher.
    private const float CounterBarSpacing = CustomerWaitY - CounterPlaceY + 2.1f;
    private const float CounterBubbleSpacing = CounterBarSpacing + 1.0625f;
    private const float StaggerHeight = 1.625f;

    // The drive-thru's place is the hatch; the car waits beside it, its roof level with the hatch's top.
    private const float DriveThruBarSpacing = 1.6875f;
    private const float DriveThruBubbleSpacing = DriveThruBarSpacing + 1.0625f;

    // A station's bar sits on the wall strip below it, where the cook standing in front never hides it.
    private const float StationBarSpacing = -0.5f;

    public static GameCanvas Build(World world, StationManager stations, CustomerManager customers, NPCManager crew, TutorialCanvas tutorial)
    {
        var cook = world.FindWithTag("Player") ?? throw new InvalidOperationException("The restaurant has no cook.");
        var counter = customers.customers.Where(c => !c.GetComponentInChildren<CustomerCharacterController>()!.isDrivethruCustomer).Select(c => c.GameObject).ToArray();
        var driveThru = customers.customers.Select(c => c.GameObject).Except(counter).ToArray();
        var cookBubble = GameplayBubbles.Build(world, cook, [
            new("Station", [.. stations.stations.Select(s => s.GameObject)], StationBubbleSpacing, StationBarSpacing),
            new("Kitchen Worker", [.. crew.kitchenNPCs.Select(k => k.GameObject)], CharacterBubbleSpacing, null),
            new("Counter", [.. counter.Where((_, i) => i % 2 == 0)], CounterBubbleSpacing, CounterBarSpacing, IsCustomers: true),
            new("Counter Raised", [.. counter.Where((_, i) => i % 2 == 1)], CounterBubbleSpacing + StaggerHeight, CounterBarSpacing, IsCustomers: true),
            new("Drive-thru", driveThru, DriveThruBubbleSpacing, DriveThruBarSpacing, IsCustomers: true),
        ]);
        // Across the counter the cook's carried food would hide the face of the customer it serves.
        cookBubble.keepClearOfFaces = [.. customers.customers.Select(c => c.GetComponentInChildren<CustomerCharacterController>()!.GetComponent<SpriteRenderer>()).OfType<SpriteRenderer>()];
        (cookBubble.faceTop, cookBubble.faceHeight, cookBubble.besideHead) = (FaceTop, FaceHeight, BesideHead);
        return GameplayInterface.Build(world, cookBubble, MainMenuScene.Name, GameplayScene.Name, tutorial);
    }
}
