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
        upload.Prepare(Tile, Tile);
        upload.Upload(PixelRect.Whole(Tile, Tile), Tile, black.Pixels);
    }

    /// <summary>Blackens around the game screen: above and below it, and beside it where a margin was not painted.</summary>
    public void Clear(FramePlan plan, bool leftPainted, bool rightPainted)
    {
        var layout = plan.Layout;
        var (width, height) = (layout.WindowWidth, layout.WindowHeight);
        var screen = plan.Screen.Window;
        var top = Math.Clamp(screen.Y, 0, height);
        var bottom = Math.Clamp(screen.Bottom, top, height);
        Blacken(0, 0, width, top);
        Blacken(0, bottom, width, height - bottom);
        // A margin presented in whole window pixels may stop a pixel short of the window's edge.
        var left = Math.Clamp(leftPainted ? plan.Regions[1].Window.X : screen.X, 0, width);
        var right = Math.Clamp(rightPainted ? plan.Regions[2].Window.Right : screen.Right, left, width);
        Blacken(0, top, left, bottom - top);
        Blacken(right, top, width - right, bottom - top);
    }

    public void Dispose() => upload.Dispose();

    private void Blacken(int left, int top, int width, int height)
    {
        for (var y = top; y < top + height; y += Tile)
        {
            for (var x = left; x < left + width; x += Tile)
            {
                upload.CopyToWindow(x, y, PixelRect.Whole(Math.Min(Tile, left + width - x), Math.Min(Tile, top + height - y)));
            }
        }
    }
}
