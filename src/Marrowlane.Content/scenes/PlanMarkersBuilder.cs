/*
 * Creates a parent object with a PlanMarkers component and fills it with the cook, an offset and
 * one numbered marker sprite per place.
 */
using System.Numerics;
using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Content.Scenes;

/// <summary>The numbered markers of the cook's plan, one per place in it, drawn over the figures.</summary>
internal static class PlanMarkersBuilder
{
    private const int MarkerPixels = 9;

    public static void Build(World world, PlayerController cook)
    {
        var go = world.CreateObject("Plan Markers");
        var markers = go.AddComponent<PlanMarkers>();
        markers.cook = cook;
        markers.offset = new Vector2(0f, 0.5f);
        // Numbering starts at 1 to match the art ids, so index 0 holds "plan.1" and index
        // MaxPlanned - 1 the last.
        markers.markers = [.. Enumerable.Range(1, PlayerController.MaxPlanned).Select(n =>
        {
            var marker = SceneKit.Place(world, "Plan Marker " + n, default, go.Transform);
            SceneKit.Draw(marker, SpriteSlots.Sprite("plan." + n, MarkerPixels, MarkerPixels), GameLayers.EffectOrder);
            // Inactive from the start, so no number is drawn until something activates it.
            marker.SetActive(false);
            return marker;
        })];
    }
}
