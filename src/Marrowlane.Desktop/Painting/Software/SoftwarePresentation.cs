namespace Marrowlane.Desktop;

/// <summary>
/// Shows one CPU-painted region in its window rectangle: scaled there sharply
/// (<see cref="SharpScaling"/>) unless it is presented at its own size, its changed rectangles
/// uploaded, and copied into the window, which graphics libraries on the CPU do as a plain memory
/// copy: whole, or, when the window's buffer keeps the last frame, only where it changed. Scaled
/// pixels go up a strip at a time, so no scaled copy of the region is kept.
/// </summary>
internal sealed class SoftwarePresentation(OpenGl gl) : IDisposable
{
    private const int StripPixels = 32 * 1024;

    private readonly SoftwareUpload upload = new(gl);
    private readonly SharpScaling scaling = new();
    private readonly uint[] strip = new uint[StripPixels];

    /// <param name="region">The region's pixels, in picture pixels.</param>
    /// <param name="window">Where it goes in the window.</param>
    /// <param name="dirty">Where the region's pixels changed since the last call.</param>
    /// <param name="shownInWindow">
    /// Null to copy the whole region into the window; else the window's buffer holds the last
    /// frame, and only the changed window pixels are copied, and added here.
    /// </param>
    public void Show(SoftwarePaintTarget region, WindowRect window, DirtyArea dirty, DirtyArea? shownInWindow)
    {
        var unscaled = region.Width == window.Width && region.Height == window.Height;
        var whole = upload.Prepare(window.Width, window.Height);
        if (whole)
        {
            Upload(region, window, PixelRect.Whole(region.Width, region.Height), unscaled);
        }
        else
        {
            foreach (var area in dirty.Rectangles)
            {
                Upload(region, window, area, unscaled);
            }
        }
        if (shownInWindow is null || whole)
        {
            upload.CopyToWindow(window.X, window.Y);
            shownInWindow?.Add(new PixelRect(window.X, window.Y, window.Right, window.Bottom));
            return;
        }
        foreach (var area in dirty.Rectangles)
        {
            var shown = unscaled ? area : Shown(area, region.Width, region.Height, window.Width, window.Height);
            upload.CopyToWindow(window.X, window.Y, shown);
            shownInWindow.Add(new PixelRect(window.X + shown.Left, window.Y + shown.Top, window.X + shown.Right, window.Y + shown.Bottom));
        }
    }

    /// <summary>
    /// The window pixels that show a changed rectangle of the region: a window pixel blends the
    /// picture pixels next to the one it shows, so one picture pixel more each way, and a window
    /// pixel for the rounding.
    /// </summary>
    public static PixelRect Shown(PixelRect changed, int regionWidth, int regionHeight, int shownWidth, int shownHeight)
    {
        var (across, down) = ((float)shownWidth / regionWidth, (float)shownHeight / regionHeight);
        return new PixelRect(
            (int)MathF.Floor((changed.Left - 1) * across) - 1,
            (int)MathF.Floor((changed.Top - 1) * down) - 1,
            (int)MathF.Ceiling((changed.Right + 1) * across) + 1,
            (int)MathF.Ceiling((changed.Bottom + 1) * down) + 1).Intersect(PixelRect.Whole(shownWidth, shownHeight));
    }

    public void Dispose() => upload.Dispose();

    private void Upload(SoftwarePaintTarget region, WindowRect window, PixelRect area, bool unscaled)
    {
        if (unscaled)
        {
            upload.Upload(area, region.Width, region.Pixels.AsSpan((area.Top * region.Width) + area.Left));
            return;
        }
        var shown = Shown(area, region.Width, region.Height, window.Width, window.Height);
        var rows = Math.Max(1, StripPixels / Math.Max(1, shown.Width));
        for (var top = shown.Top; top < shown.Bottom; top += rows)
        {
            var part = shown with { Top = top, Bottom = Math.Min(shown.Bottom, top + rows) };
            var pixels = strip.AsSpan(0, part.Width * part.Height);
            scaling.ScaleArea(region.Pixels, region.Width, window.Width, window.Height, part, pixels);
            upload.Upload(part, part.Width, pixels);
        }
    }
}
