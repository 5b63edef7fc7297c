using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// The pick the pad and the arrow keys move over the restaurant, and its frame. Its order runs
/// across the room: the counter places from the left, the drive-thru hatch on the right, then
/// the stations along the kitchen's bottom wall and the kitchen workers, each from the left.
/// </summary>
internal static class FigureSelectionBuilder
{
    private const int CornerPixels = 6;

    public static void Build(World world, PlayerController cook, CustomerController[] customers, StationController[] stations, KitchenNPCController[] crew)
    {
        var go = world.CreateObject("Figure Selection");
        var selection = go.AddComponent<FigureSelection>();
        selection.bindings = PlayerBindings.Of(world);
        selection.cook = cook;
        selection.figures =
        [
            .. LeftToRight(customers[..^1]), Trigger(customers[^1]),
            .. LeftToRight(stations), .. LeftToRight(crew),
        ];

        var frame = go.AddComponent<SelectionFrame>();
        frame.selection = selection;
        frame.margin = 1f / RestaurantLayout.PixelsPerUnit;
        var corner = SpriteSlots.Sprite("select.corner", CornerPixels, CornerPixels);
        frame.corners = [.. new[] { (false, false), (true, false), (false, true), (true, true) }.Select(flip =>
        {
            var renderer = SceneKit.Draw(SceneKit.Place(world, "Selection Corner", default, go.Transform), corner, GameLayers.EffectOrder);
            (renderer.FlipX, renderer.FlipY) = flip;
            renderer.Enabled = false;
            return renderer;
        })];
    }

    private static IEnumerable<InteractionTrigger> LeftToRight(IEnumerable<Behaviour> figures) =>
        figures.OrderBy(figure => figure.Transform.Position.X).Select(Trigger);

    private static InteractionTrigger Trigger(Behaviour figure) => figure.GetComponent<InteractionTrigger>()!;
}
