using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>
/// One window margin beside the game screen, painted on the CPU: its canvases on black, in a
/// buffer as large as the margin. Side panels change a few times a second at most, so the buffer
/// goes up to the graphics library only when its pixels differ from the last upload.
/// </summary>
internal sealed class SoftwareMargin(CanvasRegion region, CanvasPainter painter, SoftwareTextures textures, OpenGl gl) : IDisposable
{
    private readonly SoftwarePaintTarget buffer = new(textures);
    private readonly SoftwareUpload upload = new(gl);
    private uint[] uploaded = [];

    /// <summary>Paints the margin's canvases and copies the margin into the window; false, and nothing painted, when it has none.</summary>
    public bool Render(IReadOnlyList<Canvas> canvases, GameScreenLayout layout)
    {
        var width = region == CanvasRegion.LeftMargin ? layout.LeftMargin : layout.RightMargin;
        if (width == 0 || !Covers(canvases))
        {
            return false;
        }
        buffer.Resize(width, layout.Height);
        buffer.Clear(Platform.Color.Black);
        foreach (var canvas in canvases)
        {
            if (canvas.Region == region && canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
            {
                painter.Paint(canvas, buffer, new OverlayMapping(canvas, System.Numerics.Vector2.Zero), canvas.ScaleFactor);
            }
        }
        if (!buffer.Pixels.AsSpan().SequenceEqual(uploaded))
        {
            upload.Upload(buffer);
            if (uploaded.Length != buffer.Pixels.Length)
            {
                uploaded = new uint[buffer.Pixels.Length];
            }
            buffer.Pixels.CopyTo(uploaded, 0);
        }
        var at = layout.OffsetOf(region);
        upload.CopyToWindow((int)at.X, (int)at.Y);
        return true;
    }

    public void Dispose() => upload.Dispose();

    private bool Covers(IReadOnlyList<Canvas> canvases)
    {
        foreach (var canvas in canvases)
        {
            if (canvas.Region == region)
            {
                return true;
            }
        }
        return false;
    }
}
