using System.Numerics;
using Marrowlane.Desktop;
using Marrowlane.Platform;
using Image = Marrowlane.Platform.Image;
using Rect = Marrowlane.Platform.Rect;

namespace Marrowlane.Tests.Desktop;

/// <summary>
/// Where the painters put each shown label's letters, worked out with the same mappings and the
/// same letter layout they paint with: overlays in game-screen pixels, world-space canvases in
/// picture pixels. For checking that words stay inside their boxes.
/// </summary>
internal static class LabelPlacement
{
    /// <param name="Text">The label.</param>
    /// <param name="Area">The label's own rectangle.</param>
    /// <param name="Extent">What its letters cover, or null when it has none.</param>
    /// <param name="Box">The innermost picture behind the label that its rectangle's middle lies on (its button, panel or card), if any.</param>
    /// <param name="LetterHeight">How tall its letters are drawn, in target pixels.</param>
    internal readonly record struct PlacedLabel(Text Text, Rect Area, Rect? Extent, Rect? Box, float LetterHeight);

    /// <summary>Every label drawn on the world's canvases, overlays and world-space alike.</summary>
    public static List<PlacedLabel> Of(World world, PixelFont font, int pictureWidth, int pictureHeight)
    {
        var canvases = new List<Canvas>();
        world.Graphics.GetCanvasOrder(canvases);
        var elements = new List<RectTransform>();
        var placed = new List<PlacedLabel>();
        foreach (var canvas in canvases)
        {
            if (canvas.RenderMode == CanvasRenderMode.WorldSpace && world.MainCamera is null)
            {
                continue;
            }
            var (_, pixelsPerUnit) = Mapping(world, canvas, pictureWidth, pictureHeight);
            canvas.GetElements(elements);
            foreach (var element in elements)
            {
                if (element.GetComponent<Text>() is not { IsDrawn: true } text)
                {
                    continue;
                }
                var area = ToTarget(world, canvas, element.CanvasRect, pictureWidth, pictureHeight);
                var size = text.FontSize * pixelsPerUnit;
                var extent = PixelText.Measure(font, text.Runs, area, size, text.Alignment, text.Wrap);
                var letters = PixelText.LetterScale(font, size) * font.BaseSize;
                placed.Add(new PlacedLabel(text, area, extent, BoxOf(world, element, area, pictureWidth, pictureHeight), letters));
            }
        }
        return placed;
    }

    private static Rect? BoxOf(World world, RectTransform label, Rect area, int pictureWidth, int pictureHeight)
    {
        for (var parent = label.Transform.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.GameObject.GetComponent<Image>() is not { IsDrawn: true } image ||
                parent.GameObject.GetComponent<RectTransform>() is not { } rect ||
                rect.Canvas is not { } canvas ||
                (canvas.RenderMode == CanvasRenderMode.WorldSpace && world.MainCamera is null))
            {
                continue;
            }
            var box = ToTarget(world, canvas, rect.LocalToCanvas(image.DrawRect), pictureWidth, pictureHeight);
            if (box.Contains(area.Center))
            {
                return box;
            }
        }
        return null;
    }

    private static Rect ToTarget(World world, Canvas canvas, Rect canvasRect, int pictureWidth, int pictureHeight) =>
        canvas.RenderMode == CanvasRenderMode.WorldSpace
            ? Mapping(world, canvas, pictureWidth, pictureHeight).Mapping!.Value.ToTarget(canvasRect)
            : new OverlayMapping(canvas, Vector2.Zero).ToTarget(canvasRect);

    private static (WorldPainter.WorldCanvasMapping? Mapping, float PixelsPerUnit) Mapping(World world, Canvas canvas, int pictureWidth, int pictureHeight)
    {
        if (canvas.RenderMode != CanvasRenderMode.WorldSpace)
        {
            return (null, canvas.ScaleFactor);
        }
        var (mapping, pixelsPerUnit) = WorldPainter.CanvasMapping(canvas, world.MainCamera!, pictureWidth, pictureHeight);
        return (mapping, pixelsPerUnit);
    }
}
