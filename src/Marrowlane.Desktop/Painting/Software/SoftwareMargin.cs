namespace Marrowlane.Desktop;

/// <summary>
/// One window margin beside the game screen, painted on the CPU: its canvases on black, in a
/// buffer of the margin's picture pixels, presented as the game screen is. Side panels change a few
/// times a second at most, so the margin is painted, scaled and uploaded again only where its
/// canvases' commands changed.
/// </summary>
internal sealed class SoftwareMargin(SoftwareTextures textures, OpenGl gl) : IDisposable
{
    private readonly SoftwarePaintTarget buffer = new(textures);
    private readonly SoftwarePresentation presentation = new(gl);

    /// <summary>
    /// Paints the margin's dirty parts and copies the margin into the window, or only its changes
    /// when <paramref name="shownInWindow"/> collects them; false, and nothing painted, when the
    /// plan leaves it out.
    /// </summary>
    public bool Render(FrameRegion region, DirtyArea? shownInWindow)
    {
        if (!region.IsPainted)
        {
            return false;
        }
        presentation.Show(Paint(region, buffer), region.Window, region.Dirty, shownInWindow);
        return true;
    }

    /// <summary>Paints the margin's dirty parts into a buffer that holds its last frame.</summary>
    public static SoftwarePaintTarget Paint(FrameRegion region, SoftwarePaintTarget buffer)
    {
        buffer.Resize(region.Width, region.Height);
        foreach (var area in region.Dirty.Rectangles)
        {
            buffer.Clip = area;
            buffer.Clear(Platform.Color.Black);
            region.Commands.PaintOnto(buffer, area);
        }
        return buffer;
    }

    public void Dispose() => presentation.Dispose();
}
