namespace Marrowlane.Desktop;

/// <summary>
/// Shows one CPU-painted region in its window rectangle: scaled there sharply
/// (<see cref="SharpScaling"/>) unless it is presented at its own size, and copied into the
/// window's buffer, which graphics libraries on the CPU do as a plain memory copy: whole, or, when
/// the buffer keeps the last frame, only where the region changed. The pixels go a strip at a time
/// through a small texture, so neither a scaled copy of the region nor a texture of its size is kept.
/// </summary>
internal sealed class SoftwarePresentation(OpenGl gl) : IDisposable
{
    private const int StripRows = 32;

    private readonly SoftwareUpload strip = new(gl);
    private readonly SharpScaling scaling = new();
    private uint[] scaled = [];
    private WindowRect shownAt;

    /// <param name="region">The region's pixels, in picture pixels.</param>
    /// <param name="window">Where it goes in the window.</param>
    /// <param name="dirty">Where the region's pixels changed since the last call.</param>
    /// <param name="shownInWindow">
    /// Null to copy the whole region into the window; else the window's buffer holds the last
    /// frame, and only the changed window pixels are copied, and added here.
    /// </param>
    public void Show(SoftwarePaintTarget region, WindowRect window, DirtyArea dirty, DirtyArea? shownInWindow)
    {
        strip.Prepare(window.Width, StripRows);
        if (scaled.Length != window.Width * StripRows)
        {
            scaled = new uint[window.Width * StripRows];
        }
        var moved = window != shownAt;
        shownAt = window;
        if (shownInWindow is null || moved)
        {
            Copy(region, window, PixelRect.Whole(region.Width, region.Height));
            shownInWindow?.Add(new PixelRect(window.X, window.Y, window.Right, window.Bottom));
            return;
        }
        foreach (var area in dirty.Rectangles)
        {
            var shown = Copy(region, window, area);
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

    public void Dispose() => strip.Dispose();

    // Copies the window pixels that show a rectangle of the region into the window, and returns them.
    private PixelRect Copy(SoftwarePaintTarget region, WindowRect window, PixelRect area)
    {
        var unscaled = region.Width == window.Width && region.Height == window.Height;
        var shown = unscaled ? area : Shown(area, region.Width, region.Height, window.Width, window.Height);
        for (var top = shown.Top; top < shown.Bottom; top += StripRows)
        {
            var part = shown with { Top = top, Bottom = Math.Min(shown.Bottom, top + StripRows) };
            var inStrip = PixelRect.Whole(part.Width, part.Height);
            if (unscaled)
            {
                strip.Upload(inStrip, region.Width, region.Pixels.AsSpan((part.Top * region.Width) + part.Left));
            }
            else
            {
                var pixels = scaled.AsSpan(0, part.Width * part.Height);
                scaling.ScaleArea(region.Pixels, region.Width, window.Width, window.Height, part, pixels);
                strip.Upload(inStrip, part.Width, pixels);
            }
            strip.CopyToWindow(window.X + part.Left, window.Y + part.Top, inStrip);
        }
        return shown;
    }
}
