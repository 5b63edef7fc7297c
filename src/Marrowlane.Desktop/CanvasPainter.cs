using Marrowlane.Platform;
using Raylib_cs;
using GameColor = Marrowlane.Platform.Color;
using Image = Marrowlane.Platform.Image;
using Rect = Marrowlane.Platform.Rect;

namespace Marrowlane.Desktop;

/// <summary>
/// Draws one canvas's images and labels, back to front, into whatever target the caller maps
/// canvas rectangles to (the window for overlays, the world picture for world-space canvases).
/// </summary>
internal sealed class CanvasPainter(TextureCache textures)
{
    private readonly List<RectTransform> elements = [];

    /// <param name="canvas">The canvas.</param>
    /// <param name="toTarget">Maps a rectangle of the canvas's frame to target pixels (top-left origin).</param>
    /// <param name="pixelsPerUnit">Target pixels per canvas unit, for letter sizes.</param>
    public void Paint(Canvas canvas, Func<Rect, Rect> toTarget, float pixelsPerUnit)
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
                    PaintImage(image, look?.Sprite ?? image.Sprite, colour with { A = colour.A * alpha }, toTarget(element.LocalToCanvas(image.DrawRect)));
                    break;
                case Text text:
                    PixelText.Draw(text.Runs, colour, alpha, toTarget(element.CanvasRect), text.FontSize * pixelsPerUnit, text.Alignment);
                    break;
            }
        }
    }

    private static ControlLook? LookOf(Graphic graphic) =>
        graphic.GetComponentInParent<Selectable>() is { } control && control.TargetGraphic == graphic ? control.CurrentLook : null;

    private void PaintImage(Image image, Sprite? sprite, GameColor colour, Rect target)
    {
        var dest = new Rectangle(target.X, target.Y, target.Width, target.Height);
        if (sprite is null)
        {
            Raylib.DrawRectangleRec(dest, colour.ToRaylib());
            return;
        }
        var region = sprite.Region;
        var fill = image.Type == ImageType.FilledHorizontal ? image.FillAmount : 1f;
        var source = new Rectangle(region.X, region.Y, region.Width * fill, region.Height);
        Raylib.DrawTexturePro(textures.Get(sprite.Texture), source, dest, System.Numerics.Vector2.Zero, 0f, colour.ToRaylib());
    }
}
