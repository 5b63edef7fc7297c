/*
 * Keeps one render texture, which Draw repaints and Picture exposes. Draw turns the camera into a
 * View, whose ToPicture maps world rectangles to pixels: sprite bounds go straight in, while
 * canvas rectangles first pass through WorldRect to become world units. Read Picture again after a
 * Draw with a new size, since the old texture is unloaded then.
 */
using System.Numerics;
using Marrowlane.Platform;
using Raylib_cs;
using Rect = Marrowlane.Platform.Rect;

namespace Marrowlane.Desktop;

/// <summary>
/// Draws the world at the camera's reference resolution into an off-screen picture: sprites in
/// draw order, then world-space canvases, each snapped to whole picture pixels.
/// </summary>
internal sealed class WorldPass(TextureCache textures, CanvasPainter painter) : IDisposable
{
    private readonly List<SpriteRenderer> sprites = [];
    private readonly List<Canvas> canvases = [];
    private RenderTexture2D picture;

    public RenderTexture2D Picture => picture;

    public void Draw(World world, int width, int height)
    {
        // The picture starts out as default with size 0 by 0, so the first Draw with a real size
        // also allocates here.
        if (picture.Texture.Width != width || picture.Texture.Height != height)
        {
            Dispose();
            picture = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(picture.Texture, TextureFilter.Point);
        }
        var camera = world.MainCamera;
        Raylib.BeginTextureMode(picture);
        // Without a camera the picture is still cleared, to opaque black, so no earlier frame
        // stays in it.
        Raylib.ClearBackground(Platform.Color.FromRgba32(camera?.BackgroundColor ?? 0x000000FF).ToRaylib());
        if (camera is not null)
        {
            // OrthographicSize is half the visible height in world units: a height of 180 and a
            // size of 5 give 180 / 10 = 18 pixels per unit.
            var view = new View(camera.Transform.Position2D, height / (2f * camera.OrthographicSize), width, height);
            world.Graphics.GetDrawOrder(sprites);
            foreach (var sprite in sprites)
            {
                DrawSprite(sprite, view);
            }
            world.Graphics.GetCanvasOrder(canvases);
            foreach (var canvas in canvases)
            {
                if (canvas.RenderMode == CanvasRenderMode.WorldSpace)
                {
                    var unitsToWorld = canvas.Transform.LossyScale.Y;
                    painter.Paint(canvas, r => view.ToPicture(WorldRect(canvas, r, unitsToWorld)), unitsToWorld * view.PixelsPerUnit);
                }
            }
        }
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Resetting the field makes a second call harmless and lets Draw allocate again.
    /// </summary>
    public void Dispose()
    {
        if (picture.Id != 0)
        {
            Raylib.UnloadRenderTexture(picture);
            picture = default;
        }
    }

    private static Rect WorldRect(Canvas canvas, Rect canvasRect, float unitsToWorld)
    {
        var min = canvas.CanvasToWorld(canvasRect.Min);
        return new Rect(min.X, min.Y, canvasRect.Width * unitsToWorld, canvasRect.Height * unitsToWorld);
    }

    private void DrawSprite(SpriteRenderer renderer, View view)
    {
        var sprite = renderer.Sprite!;
        var scale = renderer.Transform.LossyScale;
        // A negative scale mirrors too, so it cancels a set flip flag; a negative source size
        // makes raylib mirror the texture.
        var flipX = renderer.FlipX ^ (scale.X < 0);
        var flipY = renderer.FlipY ^ (scale.Y < 0);
        var region = sprite.Region;
        var source = new Rectangle(region.X, region.Y, flipX ? -region.Width : region.Width, flipY ? -region.Height : region.Height);
        var dest = view.ToPicture(renderer.Bounds);
        Raylib.DrawTexturePro(textures.Get(sprite.Texture), source, new Rectangle(dest.X, dest.Y, dest.Width, dest.Height), Vector2.Zero, 0f, renderer.Color.ToRaylib());
    }

    /// <summary>The camera's view as picture pixels (top-left origin).</summary>
    private readonly record struct View(Vector2 Center, float PixelsPerUnit, int Width, int Height)
    {
        public Rect ToPicture(Rect world)
        {
            var x = ((world.X - Center.X) * PixelsPerUnit) + (Width / 2f);
            // World Y grows upwards, so the rectangle's upper edge becomes the picture's top: with
            // height 180, centre 0 and 18 pixels per unit, Y 1 and height 2 give 90 - 54 = 36.
            var y = (Height / 2f) - ((world.Y + world.Height - Center.Y) * PixelsPerUnit);
            return new Rect(MathF.Round(x), MathF.Round(y), MathF.Round(world.Width * PixelsPerUnit), MathF.Round(world.Height * PixelsPerUnit));
        }
    }
}
