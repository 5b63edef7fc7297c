namespace Marrowlane.Desktop;

/// <summary>
/// One window margin beside the game screen, painted on the CPU: its canvases on black, in a
/// buffer of the margin's picture pixels, presented as the game screen is. Side panels change a few
/// times a second at most, so the margin is scaled and uploaded again only when its pixels differ
/// from the last ones.
/// </summary>
internal sealed class SoftwareMargin(CanvasPainter painter, SoftwareTextures textures, OpenGl gl) : IDisposable
{
    private readonly SoftwarePaintTarget buffer = new(textures);
    private readonly SoftwarePresentation presentation = new(textures, gl);
    private uint[] shown = [];

    /// <summary>Paints the margin's canvases and copies the margin into the window; false, and nothing painted, when the plan leaves it out.</summary>
    public bool Render(FrameRegion region)
    {
        if (!region.IsPainted)
        {
            return false;
        }
        buffer.Resize(region.Width, region.Height);
        buffer.Clear(Platform.Color.Black);
        foreach (var canvas in region.Canvases)
        {
            painter.Paint(canvas, buffer, new OverlayMapping(canvas, System.Numerics.Vector2.Zero), canvas.ScaleFactor);
        }
        var changed = !buffer.Pixels.AsSpan().SequenceEqual(shown);
        if (changed)
        {
            if (shown.Length != buffer.Pixels.Length)
            {
                shown = new uint[buffer.Pixels.Length];
            }
            buffer.Pixels.CopyTo(shown, 0);
        }
        presentation.Show(buffer, region.Window, changed);
        return true;
    }

    public void Dispose() => presentation.Dispose();
}
