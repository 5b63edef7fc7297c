using System.Numerics;
using Marrowlane.Platform;
using Rect = Marrowlane.Platform.Rect;

namespace Marrowlane.Desktop;

/// <summary>
/// Paints the world as the main camera sees it onto a picture of the camera's reference size:
/// sprites in draw order, then world-space canvases, each snapped to whole picture pixels.
/// </summary>
internal sealed class WorldPainter(CanvasPainter canvasPainter)
{
    private readonly List<SpriteRenderer> sprites = [];

    /// <summary>The colour the picture starts from.</summary>
    public static Platform.Color Background(World world) => Platform.Color.FromRgba32(world.MainCamera?.BackgroundColor ?? 0x000000FF);

    /// <param name="world">The world.</param>
    /// <param name="canvases">The world's canvases in drawing order; the world-space ones are painted.</param>
    /// <param name="target">Where to paint.</param>
    /// <param name="width">The picture's width.</param>
    /// <param name="height">The picture's height.</param>
    public void Paint(World world, IReadOnlyList<Canvas> canvases, IPaintTarget target, int width, int height)
    {
        if (world.MainCamera is not { } camera)
        {
            return;
        }
        var view = View.Of(camera, width, height);
        world.Graphics.GetDrawOrder(sprites);
        foreach (var sprite in sprites)
        {
            PaintSprite(target, sprite, view);
        }
        foreach (var canvas in canvases)
        {
            if (canvas.RenderMode == CanvasRenderMode.WorldSpace)
            {
                var (mapping, pixelsPerUnit) = CanvasMapping(canvas, view);
                canvasPainter.Paint(canvas, target, mapping, pixelsPerUnit);
            }
        }
    }

    /// <summary>How a world-space canvas maps to the picture of this size, and its picture pixels per canvas unit.</summary>
    public static (WorldCanvasMapping Mapping, float PixelsPerUnit) CanvasMapping(Canvas canvas, Camera camera, int width, int height) =>
        CanvasMapping(canvas, View.Of(camera, width, height));

    private static (WorldCanvasMapping Mapping, float PixelsPerUnit) CanvasMapping(Canvas canvas, View view)
    {
        var unitsToWorld = canvas.Transform.LossyScale.Y;
        return (new WorldCanvasMapping(canvas, view, unitsToWorld), unitsToWorld * view.PixelsPerUnit);
    }

    private static void PaintSprite(IPaintTarget target, SpriteRenderer renderer, View view)
    {
        var sprite = renderer.Sprite!;
        var scale = renderer.Transform.LossyScale;
        var flipX = renderer.FlipX ^ (scale.X < 0);
        var flipY = renderer.FlipY ^ (scale.Y < 0);
        var region = sprite.Region;
        var source = region with { Width = flipX ? -region.Width : region.Width, Height = flipY ? -region.Height : region.Height };
        target.DrawTexture(sprite.Texture, source, view.ToPicture(renderer.Bounds), renderer.Color);
    }

    /// <summary>A world-space canvas's rectangles as picture pixels.</summary>
    internal readonly record struct WorldCanvasMapping(Canvas Canvas, View View, float UnitsToWorld) : ICanvasMapping
    {
        public Rect ToTarget(Rect canvasRect)
        {
            var min = Canvas.CanvasToWorld(canvasRect.Min);
            return View.ToPicture(new Rect(min.X, min.Y, canvasRect.Width * UnitsToWorld, canvasRect.Height * UnitsToWorld));
        }
    }

    /// <summary>The camera's view as picture pixels (top-left origin).</summary>
    internal readonly record struct View(Vector2 Center, float PixelsPerUnit, int Width, int Height)
    {
        public static View Of(Camera camera, int width, int height) =>
            new(camera.Transform.Position2D, height / (2f * camera.OrthographicSize), width, height);

        public Rect ToPicture(Rect world)
        {
            var x = ((world.X - Center.X) * PixelsPerUnit) + (Width / 2f);
            var y = (Height / 2f) - ((world.Y + world.Height - Center.Y) * PixelsPerUnit);
            return new Rect(MathF.Round(x), MathF.Round(y), MathF.Round(world.Width * PixelsPerUnit), MathF.Round(world.Height * PixelsPerUnit));
        }
    }
}
