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
    private const float CharacterBubbleSpacing = 1.8f;
    private const float StationBubbleSpacing = 1.2f;
    private const float ProgressBarHeight = 2.2f;

    private static readonly string[] BubbleBackgrounds = ["bubble.food.1", "bubble.food.2", "bubble.food.3"];

    /// <summary>Builds the layer and returns the cook's bubble.</summary>
    public static FoodBubble Build(World w, GameObject cook, GameObject[] foodHolders, GameObject[] customers, GameObject[] progressTargets)
    {
        var layer = w.CreateObject("Bubble Canvas");
        layer.AddComponent<RectTransform>().SizeDelta = Vector2.Zero;
        layer.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        var templates = w.CreateObject("Templates", layer.Transform);
        templates.SetActive(false);
        var bubbleTemplate = FoodBubbleTemplate(w, templates.Transform);

        var cookBubble = w.Instantiate(bubbleTemplate, layer.Transform);
        cookBubble.GameObject.Name = cook.Name + " Food Bubble";
        cookBubble.SetTarget(cook, CharacterBubbleSpacing);
        cookBubble.inventoryTarget = cook;

        BubbleCanvas<FoodBubbleCanvas>(w, layer.Transform, "Station Food Bubbles", bubbleTemplate, foodHolders, StationBubbleSpacing);
        BubbleCanvas<CustomerFoodBubbleCanvas>(w, layer.Transform, "Customer Food Bubbles", bubbleTemplate, customers, CharacterBubbleSpacing);
        var bars = w.CreateObject("Progress Bars", layer.Transform).AddComponent<ProgressBarCanvas>();
        bars.progressBarTemplate = ProgressBarTemplate(w, templates.Transform);
        bars.targetObjects = progressTargets;
        bars.spacing = ProgressBarHeight;
        return cookBubble;
    }

    private static void BubbleCanvas<T>(World w, Transform layer, string name, FoodBubble template, GameObject[] targets, float spacing)
        where T : FoodBubbleCanvas, new()
    {
        var canvas = w.CreateObject(name, layer).AddComponent<T>();
        canvas.foodBubbleTemplate = template;
        canvas.targetObjects = targets;
        canvas.spacing = spacing;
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
        bubble.burgerSprite = ArtSprite("food.burger");
        bubble.friesSprite = ArtSprite("food.fries");
        bubble.drinkSprite = ArtSprite("food.drink");
        bubble.iceCreamSprite = ArtSprite("food.icecream");
        var row = background.GameObject.AddComponent<RowLayout>();
        row.firstPosition = new Vector2(3f, 3f) * Pixel;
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
