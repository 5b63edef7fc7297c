using System.Numerics;
using Marrowlane.Platform;
using Marrowlane.UI;
using static Marrowlane.Content.Scenes.InterfaceParts;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// The world-space layer of bubbles and bars: what the cook carries, what stations and kitchen
/// workers hold, what customers ordered, and progress bars over customers and stations.
/// Units are world units; art pixels are a sixteenth of one.
/// </summary>
internal static class GameplayBubbles
{
    private const float Pixel = 1f / RestaurantLayout.PixelsPerUnit;

    // Characters stand on their feet: the rest of the body plus half a bubble and a gap.
    public const float CharacterBubbleSpacing = 1.8f;
    // A station's finished food shows low on its front, between the feet of the cook standing
    // there and the bar on the wall strip, so it never hides the cook.
    public const float StationBubbleSpacing = -0.4375f;
    private const float ProgressBarHeight = 2.2f;

    // A figure's face, from the top of its picture: the rows from the brow to the chin, and a pixel more each way.
    public const float FaceTop = 4f * Pixel;
    public const float FaceHeight = 12f * Pixel;

    // Beside the cook's head: a pixel right of it, the bottom at its chest, the top under the faces across the counter.
    public static readonly Vector2 BesideHead = new(5f * Pixel, 1f);

    private static readonly string[] BubbleBackgrounds = ["bubble.food.1", "bubble.food.2", "bubble.food.3", "bubble.food.4"];

    /// <summary>Builds the layer and returns the cook's bubble; stations and customers get the default heights.</summary>
    public static FoodBubble Build(World w, GameObject cook, GameObject[] foodHolders, GameObject[] customers, GameObject[] progressTargets) =>
        Build(w, cook, [
            new("Station", foodHolders, StationBubbleSpacing, null),
            new("Customer", customers, CharacterBubbleSpacing, null, IsCustomers: true),
            new("Progress", progressTargets, null, ProgressBarHeight),
        ]);

    /// <summary>Builds the layer with a bubble canvas and a bar canvas for each group, and returns the cook's bubble.</summary>
    public static FoodBubble Build(World w, GameObject cook, IEnumerable<BubbleGroup> groups)
    {
        var layer = w.CreateObject("Bubble Canvas");
        layer.AddComponent<RectTransform>().SizeDelta = Vector2.Zero;
        layer.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        // Bubbles and bars only show things: a click on one belongs to the figure beneath it.
        layer.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var templates = w.CreateObject("Templates", layer.Transform);
        templates.SetActive(false);
        var bubbleTemplate = FoodBubbleTemplate(w, templates.Transform);
        ProgressBar? barTemplate = null;

        var cookBubble = w.Instantiate(bubbleTemplate, layer.Transform);
        cookBubble.GameObject.Name = cook.Name + " Food Bubble";
        cookBubble.SetTarget(cook, CharacterBubbleSpacing);
        cookBubble.inventoryTarget = cook;

        foreach (var group in groups)
        {
            if (group.BubbleSpacing is { } bubbleSpacing)
            {
                var canvas = group.IsCustomers
                    ? Group<CustomerFoodBubbleCanvas>(w, layer.Transform, group.Name + " Food Bubbles")
                    : Group<FoodBubbleCanvas>(w, layer.Transform, group.Name + " Food Bubbles");
                canvas.foodBubbleTemplate = bubbleTemplate;
                canvas.targetObjects = group.Targets;
                canvas.spacing = bubbleSpacing;
            }
            if (group.BarSpacing is { } barSpacing)
            {
                var bars = Group<ProgressBarCanvas>(w, layer.Transform, group.Name + " Progress Bars");
                bars.progressBarTemplate = barTemplate ??= ProgressBarTemplate(w, templates.Transform);
                bars.targetObjects = group.Targets;
                bars.spacing = barSpacing;
            }
        }
        return cookBubble;
    }

    // Elements are only drawn under a chain of elements, so each group is one too.
    private static T Group<T>(World w, Transform layer, string name)
        where T : Behaviour, new()
    {
        var go = w.CreateObject(name, layer);
        go.AddComponent<RectTransform>().SizeDelta = Vector2.Zero;
        return go.AddComponent<T>();
    }

    private static FoodBubble FoodBubbleTemplate(World w, Transform templates)
    {
        var background = Picture(w, templates, "Food Bubble", "bubble.food.3", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(58f, 25f));
        background.RectTransform.SizeDelta *= Pixel;
        var bubble = background.GameObject.AddComponent<FoodBubble>();
        bubble.bubbleImage = background;
        var slot = Element(w, background.Transform, "Food", Vector2.Zero, Vector2.Zero, new Vector2(16f, 16f) * Pixel);
        slot.Pivot = Vector2.Zero;
        bubble.foodImage = slot.GameObject.AddComponent<Image>();
        bubble.foodPictures = MenuFoodPictures();
        var row = background.GameObject.AddComponent<RowLayout>();
        // The art puts the first slot 3 pixels in from the left and the top; the row counts from the bottom.
        row.firstPosition = new Vector2(3f, 6f) * Pixel;
        row.step = 18f * Pixel;
        row.background = background;
        row.backgroundsByCount = [.. BubbleBackgrounds.Select(ArtSprite).OfType<Sprite>()];
        return bubble;
    }

    private static ProgressBar ProgressBarTemplate(World w, Transform templates)
    {
        var bar = Element(w, templates, "Progress Bar", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero).GameObject.AddComponent<ProgressBar>();
        var frame = Picture(w, bar.Transform, "Background", "progress.frame", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(22f, 7f));
        frame.RectTransform.SizeDelta *= Pixel;
        var fill = Picture(w, frame.Transform, "Fill", "progress.fill", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(22f, 7f));
        fill.RectTransform.SizeDelta *= Pixel;
        fill.RectTransform.Pivot = new Vector2(0f, 0.5f);
        bar.background = frame.GameObject;
        bar.fill = fill.GameObject;
        return bar;
    }
}
