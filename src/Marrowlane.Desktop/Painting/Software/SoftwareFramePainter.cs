namespace Marrowlane.Desktop;

/// <summary>
/// Paints the game screen of a frame plan on the CPU, only where the plan marks it dirty: the
/// world at its own size, given the post-processing look, magnified by the whole-number ratio into
/// a buffer of the game screen's picture pixels, and the game screen's overlays over it. The
/// buffers are kept from frame to frame, so what is not painted again still shows the last frame,
/// which was the same there.
/// </summary>
internal sealed class SoftwareFramePainter(SoftwareTextures textures)
{
    private readonly SoftwarePaintTarget picture = new(textures);
    private readonly SoftwarePaintTarget screen = new(textures);
    private uint[] processed = [];

    /// <summary>Paints the game screen's dirty parts; the target stays this painter's.</summary>
    public SoftwarePaintTarget Paint(FramePlan plan)
    {
        var (width, height) = (plan.WorldWidth, plan.WorldHeight);
        picture.Resize(width, height);
        foreach (var area in plan.WorldDirty.Rectangles)
        {
            picture.Clip = area;
            picture.Clear(plan.Background);
            plan.WorldCommands.PaintOnto(picture, area);
        }
        var shown = picture.Pixels;
        if (!plan.Look.IsNone)
        {
            if (processed.Length != shown.Length)
            {
                processed = new uint[shown.Length];
            }
            foreach (var area in plan.WorldDirty.Rectangles)
            {
                SoftwarePostProcess.Apply(plan.Look, plan.Frame, shown, processed, width, height, area);
            }
            shown = processed;
        }

        var region = plan.Screen;
        screen.Resize(region.Width, region.Height);
        var (left, top) = plan.WorldOrigin;
        foreach (var area in region.Dirty.Rectangles)
        {
            if (left > 0 || top > 0)
            {
                screen.Clip = area;
                screen.Clear(Platform.Color.Black);
            }
            PictureMagnifier.Magnify(shown, width, plan.Layout.Ratio, screen.Pixels, screen.Width, left, top, area);
            region.Commands.PaintOnto(screen, area);
        }
        return screen;
    }
}
