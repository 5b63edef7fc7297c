using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>
/// Blackens the parts of the window that no picture covers this frame, by copying a small black
/// tile over them: a graphics library on the CPU makes plain copies of that, while a clear, even
/// one limited to the bars, costs it about as much as the whole window.
/// </summary>
internal sealed class WindowBars : IDisposable
{
    private const int Tile = 256;

    private readonly SoftwareUpload upload;

    public WindowBars(SoftwareTextures textures, OpenGl gl)
    {
        var black = new SoftwarePaintTarget(textures);
        black.Resize(Tile, Tile);
        black.Clear(Color.Black);
        upload = new SoftwareUpload(gl);
        upload.Upload(black);
    }

    /// <summary>Blackens around the game screen: above and below it, and beside it where a margin was not painted.</summary>
    public void Clear(GameScreenLayout layout, bool leftPainted, bool rightPainted)
    {
        var (width, height) = (layout.WindowWidth, layout.WindowHeight);
        var top = Math.Clamp(layout.Top, 0, height);
        var bottom = Math.Clamp(layout.Top + layout.Height, top, height);
        Blacken(0, 0, width, top);
        Blacken(0, bottom, width, height - bottom);
        if (!leftPainted)
        {
            Blacken(0, top, layout.LeftMargin, bottom - top);
        }
        if (!rightPainted)
        {
            Blacken(width - layout.RightMargin, top, layout.RightMargin, bottom - top);
        }
    }

    public void Dispose() => upload.Dispose();

    private void Blacken(int left, int top, int width, int height)
    {
        for (var y = top; y < top + height; y += Tile)
        {
            for (var x = left; x < left + width; x += Tile)
            {
                upload.CopyToWindow(x, y, Math.Min(Tile, left + width - x), Math.Min(Tile, top + height - y));
            }
        }
    }
}
