using Marrowlane.Platform;
using GameColor = Marrowlane.Platform.Color;
using Image = Marrowlane.Platform.Image;
using Rect = Marrowlane.Platform.Rect;

namespace Marrowlane.Desktop;

/// <summary>
/// Paints one canvas's images and labels, back to front, onto a target, through whatever mapping
/// the caller gives from canvas rectangles to target pixels (window pixels for overlays, picture
/// pixels for world-space canvases).
/// </summary>
internal sealed class CanvasPainter(PixelFont font)
{
    private readonly List<RectTransform> elements = [];

    /// <param name="canvas">The canvas.</param>
    /// <param name="target">Where to paint.</param>
    /// <param name="toTarget">Maps a rectangle of the canvas's frame to target pixels (top-left origin).</param>
    /// <param name="pixelsPerUnit">Target pixels per canvas unit, for letter sizes.</param>
    public void Paint<TMapping>(Canvas canvas, IPaintTarget target, TMapping toTarget, float pixelsPerUnit)
        where TMapping : struct, ICanvasMapping
    {
        canvas.GetElements(elements);
        foreach (var element in elements)
        {
            if (element.GetComponent<Graphic>() is not { IsDrawn: true } graphic)
            {
                continue;
            }
            var look = LookOf(graphic);
            var colour = graphic.Color.Times(look?.Tint ?? GameColor.White);
            var alpha = CanvasGroup.AlphaOf(graphic.GameObject);
            switch (graphic)
            {
                case Image image:
                    PaintImage(target, image, look?.Sprite ?? image.Sprite, colour with { A = colour.A * alpha }, toTarget.ToTarget(element.LocalToCanvas(image.DrawRect)));
                    break;
                case Text text:
                    PixelText.Draw(target, font, text.Runs, colour, alpha, toTarget.ToTarget(element.CanvasRect), text.FontSize * pixelsPerUnit, text.Alignment, text.Wrap);
                    break;
            }
        }
    }

    private static ControlLook? LookOf(Graphic graphic) =>
        graphic.GetComponentInParent<Selectable>() is { } control && control.TargetGraphic == graphic ? control.CurrentLook : null;

    private static void PaintImage(IPaintTarget target, Image image, Sprite? sprite, GameColor colour, Rect dest)
    {
        if (sprite is null)
        {
            target.FillRect(dest, colour);
            return;
        }
        var region = sprite.Region;
        if (image.Type == ImageType.SlicedHorizontal && image.SliceBorder > 0f)
        {
            PaintSliced(target, sprite, image.SliceBorder, colour, dest);
            return;
        }
        var fill = image.Type == ImageType.FilledHorizontal ? image.FillAmount : 1f;
        target.DrawTexture(sprite.Texture, region with { Width = region.Width * fill }, dest, colour);
    }

    // The sides as drawn at the height's scale; the middle column stretched between them.
    private static void PaintSliced(IPaintTarget target, Sprite sprite, float border, GameColor colour, Rect dest)
    {
        var region = sprite.Region;
        var side = MathF.Min(border * dest.Height / region.Height, dest.Width / 2f);
        var middle = region with { X = region.X + border, Width = region.Width - (2f * border) };
        target.DrawTexture(sprite.Texture, region with { Width = border }, dest with { Width = side }, colour);
        target.DrawTexture(sprite.Texture, middle, dest with { X = dest.X + side, Width = dest.Width - (2f * side) }, colour);
        target.DrawTexture(sprite.Texture, region with { X = region.X + region.Width - border, Width = border }, dest with { X = dest.X + dest.Width - side, Width = side }, colour);
    }
}
