namespace Marrowlane.Desktop;

/// <summary>
/// Shows one CPU-painted region in its window rectangle: scaled there sharply
/// (<see cref="SharpScaling"/>) unless it is presented at its own size, uploaded when its pixels
/// changed, and copied into the window every frame, which graphics libraries on the CPU do as a
/// plain memory copy.
/// </summary>
internal sealed class SoftwarePresentation(SoftwareTextures textures, OpenGl gl) : IDisposable
{
    private readonly SoftwareUpload upload = new(gl);
    private readonly SoftwarePaintTarget scaled = new(textures);
    private readonly SharpScaling scaling = new();
    private WindowRect shownAt;

    /// <param name="region">The region's pixels, in picture pixels.</param>
    /// <param name="window">Where it goes in the window.</param>
    /// <param name="changed">False when the pixels are those of the last call, which then only copies again.</param>
    public void Show(SoftwarePaintTarget region, WindowRect window, bool changed)
    {
        var resized = (shownAt.Width, shownAt.Height) != (window.Width, window.Height);
        shownAt = window;
        if (changed || resized)
        {
            if (region.Width == window.Width && region.Height == window.Height)
            {
                upload.Upload(region);
            }
            else
            {
                scaled.Resize(window.Width, window.Height);
                scaling.Scale(region.Pixels, region.Width, scaled.Pixels, scaled.Width);
                upload.Upload(scaled);
            }
        }
        upload.CopyToWindow(window.X, window.Y);
    }

    public void Dispose() => upload.Dispose();
}
