using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>
/// Paints the game screen of a frame plan on the CPU: the world at its own size, given the
/// post-processing look, magnified by the whole-number ratio into a buffer of the game screen's
/// picture pixels, and the game screen's overlays over it.
/// </summary>
internal sealed class SoftwareFramePainter(WorldPainter worldPainter, CanvasPainter canvasPainter, SoftwareTextures textures)
{
    private readonly SoftwarePaintTarget picture = new(textures);
    private readonly SoftwarePaintTarget screen = new(textures);
    private uint[] processed = [];

    /// <summary>Paints the game screen; the target stays this painter's.</summary>
    public SoftwarePaintTarget Paint(World world, FramePlan plan)
    {
        var (width, height) = (plan.WorldWidth, plan.WorldHeight);
        picture.Resize(width, height);
        picture.Clear(WorldPainter.Background(world));
        worldPainter.Paint(world, plan.Canvases, picture, width, height);
        var shown = picture.Pixels;
        if (!plan.Look.IsNone)
        {
            if (processed.Length != shown.Length)
            {
                processed = new uint[shown.Length];
            }
            SoftwarePostProcess.Apply(plan.Look, plan.Frame, shown, processed, width, height);
            shown = processed;
        }

        var region = plan.Screen;
        screen.Resize(region.Width, region.Height);
        var (left, top) = plan.WorldOrigin;
        if (left > 0 || top > 0)
        {
            screen.Clear(Platform.Color.Black);
        }
        PictureMagnifier.Magnify(shown, width, plan.Layout.Ratio, screen.Pixels, screen.Width, left, top);
        foreach (var canvas in region.Canvases)
        {
            canvasPainter.Paint(canvas, screen, new OverlayMapping(canvas, Vector2.Zero), canvas.ScaleFactor);
        }
        return screen;
    }
}
