using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>
/// One part of a frame: the game screen or a margin beside it, its size in picture pixels, where it
/// is presented in the window, and the overlay canvases painted in it, in drawing order.
/// </summary>
internal sealed class FrameRegion(CanvasRegion region)
{
    private readonly List<Canvas> canvases = [];

    public CanvasRegion Region => region;

    /// <summary>The region's width in picture pixels.</summary>
    public int Width { get; private set; }

    /// <summary>The region's height in picture pixels.</summary>
    public int Height { get; private set; }

    /// <summary>Where the region is presented in the window, scaled from its picture pixels.</summary>
    public WindowRect Window { get; private set; }

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>True when the region is painted this frame: the game screen always, a margin when it has room and a canvas.</summary>
    public bool IsPainted => Width > 0 && Height > 0 && !Window.IsEmpty && (region == CanvasRegion.Screen || canvases.Count > 0);

    public void Compose(in GameScreenLayout layout, IReadOnlyList<Canvas> ordered)
    {
        (Width, Height) = layout.SizeOf(region);
        Window = layout.WindowRectOf(region);
        canvases.Clear();
        foreach (var canvas in ordered)
        {
            if (canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay && canvas.Region == region)
            {
                canvases.Add(canvas);
            }
        }
    }
}
