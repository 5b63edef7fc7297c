namespace Marrowlane.Desktop;

/// <summary>
/// Shows one CPU-painted region in its window rectangle: scaled there sharply
/// (<see cref="SharpScaling"/>) unless it is presented at its own size, its changed rows uploaded,
/// and copied into the window every presented frame, which graphics libraries on the CPU do as a
/// plain memory copy. Scaled rows go up a strip at a time, so no scaled copy of the region is kept.
/// </summary>
internal sealed class SoftwarePresentation(OpenGl gl) : IDisposable
{
    private const int StripRows = 32;

    private readonly SoftwareUpload upload = new(gl);
    private readonly SharpScaling scaling = new();
    private uint[] strip = [];

    /// <param name="region">The region's pixels, in picture pixels.</param>
    /// <param name="window">Where it goes in the window.</param>
    /// <param name="dirty">Where the region's pixels changed since the last call.</param>
    public void Show(SoftwarePaintTarget region, WindowRect window, DirtyArea dirty)
    {
        var whole = upload.Prepare(window.Width, window.Height);
        var changed = whole ? PixelRect.Whole(region.Width, region.Height) : dirty.Bounds;
        if (!changed.IsEmpty)
        {
            if (region.Width == window.Width && region.Height == window.Height)
            {
                upload.UploadRows(changed.Top, changed.Height, region.Pixels.AsSpan(changed.Top * region.Width, changed.Height * region.Width));
            }
            else
            {
                UploadScaled(region, window, changed);
            }
        }
        upload.CopyToWindow(window.X, window.Y);
    }

    public void Dispose() => upload.Dispose();

    private void UploadScaled(SoftwarePaintTarget region, WindowRect window, PixelRect changed)
    {
        // A window row blends the picture rows next to the one it shows, so the rows one past
        // the change each way are scaled again too.
        var scale = (float)window.Height / region.Height;
        var top = Math.Max(0, (int)MathF.Floor((changed.Top - 1) * scale) - 1);
        var bottom = Math.Min(window.Height, (int)MathF.Ceiling((changed.Bottom + 1) * scale) + 1);
        if (strip.Length != StripRows * window.Width)
        {
            strip = new uint[StripRows * window.Width];
        }
        for (var y = top; y < bottom; y += StripRows)
        {
            var rows = Math.Min(StripRows, bottom - y);
            var part = strip.AsSpan(0, rows * window.Width);
            scaling.ScaleRows(region.Pixels, region.Width, window.Width, window.Height, y, part);
            upload.UploadRows(y, rows, part);
        }
    }
}
