using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>
/// Paints whole frames on the CPU: the world at its reference size, given the post-processing
/// look, magnified into a buffer the size of the game screen, and the game screen's overlays over it.
/// </summary>
internal sealed class SoftwareFramePainter(WorldPainter worldPainter, CanvasPainter canvasPainter, SoftwareTextures textures)
{
    private readonly SoftwarePaintTarget picture = new(textures);
    private readonly SoftwarePaintTarget screen = new(textures);
    private uint[] processed = [];

    /// <summary>Paints a frame the size of the game screen; the target stays this painter's.</summary>
    public SoftwarePaintTarget Paint(World world, IReadOnlyList<Canvas> canvases, GameScreenLayout layout, int width, int height, in PostProcessSettings look)
    {
        picture.Resize(width, height);
        picture.Clear(WorldPainter.Background(world));
        worldPainter.Paint(world, canvases, picture, width, height);
        var shown = picture.Pixels;
        if (!look.IsNone)
        {
            if (processed.Length != shown.Length)
            {
                processed = new uint[shown.Length];
            }
            SoftwarePostProcess.Apply(look, (int)world.Clock.FrameCount, shown, processed, width, height);
            shown = processed;
        }

        screen.Resize(layout.Width, layout.Height);
        // Centred as the graphics card path centres it, overhanging pixels cut off.
        var ratio = layout.Ratio;
        var (left, top) = ((layout.Width - (width * ratio)) / 2, (layout.Height - (height * ratio)) / 2);
        if (left > 0 || top > 0)
        {
            screen.Clear(Platform.Color.Black);
        }
        PictureMagnifier.Magnify(shown, width, ratio, screen.Pixels, screen.Width, left, top);
        foreach (var canvas in canvases)
        {
            if (canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay && canvas.Region == CanvasRegion.Screen)
            {
                canvasPainter.Paint(canvas, screen, new OverlayMapping(canvas, Vector2.Zero), canvas.ScaleFactor);
            }
        }
        return screen;
    }
}
