using System.Numerics;
using Marrowlane.Platform;
using Marrowlane.UI;
using static Marrowlane.Content.Scenes.InterfaceParts;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// The key plates beside the figures the restaurant keys send the cook to, and their legend in the
/// day's side panel. A plate is a world canvas (an ink frame round a white face) with its key's
/// name on a canvas of its own that counts in art pixels, as the speech bubbles' lines do.
/// </summary>
internal static class KeyHintsBuilder
{
    private const float Pixel = 1f / RestaurantLayout.PixelsPerUnit;

    // The pixel font's letters are 10 art pixels high in the world and about 6 wide with their spacing.
    private const float PlateHeight = 12f * Pixel;
    private const float LetterWidth = 6f * Pixel;
    private const float PlateMargin = 4f * Pixel;
    private static readonly Vector2 LabelSize = new(64f, 10f);

    // Where each kind of plate sits from its figure, clear of the bubbles and bars above it and of
    // the cook standing in front: left of a counter place on the counter's face, above the hatch
    // left of the car's patience bar (which spans the wall over it), on a station's top left corner (its food shows low on its front, its bar on the
    // wall strip below), beside a worker's knees.
    private static readonly Vector2 PlaceOffset = new(-0.8125f, -0.25f);
    private static readonly Vector2 HatchOffset = new(-1.0625f, 1.5f);
    private static readonly Vector2 StationOffset = new(-0.75f, 2.3125f);
    private static readonly Vector2 CrewOffset = new(-0.75f, 0.5f);

    public static KeyHints Build(World w, KeyboardCook keys, ShiftPanel shift)
    {
        var go = w.CreateObject("Key Hints");
        var hints = go.AddComponent<KeyHints>();
        hints.bindings = keys.bindings;
        hints.legendPanel = shift;
        (hints.letterWidth, hints.plateMargin, hints.pixel) = (LetterWidth, PlateMargin, Pixel);
        var targets = new List<(string Action, GameObject Target, Vector2 Offset)>();
        targets.AddRange(keys.counterPlaces.Select((place, i) => (RestaurantActions.Place(i), place.GameObject, PlaceOffset)));
        if (keys.hatch is not null)
        {
            targets.Add((RestaurantActions.Hatch, keys.hatch.GameObject, HatchOffset));
        }
        targets.AddRange(keys.stations.Select((station, i) => (RestaurantActions.Station(i), station.GameObject, StationOffset)));
        targets.AddRange(keys.crew.Select((worker, i) => (RestaurantActions.Crew(i), worker.GameObject, CrewOffset)));
        hints.hints = [.. targets.Select(t => Hint(w, go.Transform, t.Action, t.Target, t.Offset))];
        hints.legend =
        [
            ("hints-counter", [.. keys.counterPlaces.Select((_, i) => RestaurantActions.Place(i))]),
            ("hints-hatch", [RestaurantActions.Hatch]),
            ("hints-stations", [.. keys.stations.Select((_, i) => RestaurantActions.Station(i))]),
            ("hints-crew", [.. keys.crew.Select((_, i) => RestaurantActions.Crew(i))]),
            ("hints-most-impatient", [RestaurantActions.MostImpatient]),
        ];
        return hints;
    }

    private static KeyHint Hint(World w, Transform parent, string action, GameObject target, Vector2 offset)
    {
        var plate = w.CreateObject("Key Hint " + action, parent);
        var rect = plate.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(LetterWidth + PlateMargin, PlateHeight);
        plate.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        // A hint only shows a key: a click on it belongs to the figure beneath.
        plate.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        PlateFace(w, rect, Pixel);

        var line = w.CreateObject("Key", plate.Transform);
        line.Transform.LocalScale = new Vector3(Pixel, Pixel, 1f);
        line.AddComponent<RectTransform>().SizeDelta = LabelSize;
        line.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        var text = line.AddComponent<Text>();
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Ink;
        plate.SetActive(false);
        return new KeyHint { action = action, target = target, offset = offset, plate = rect, keyText = text };
    }
}
