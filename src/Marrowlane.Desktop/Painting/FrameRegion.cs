using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>
/// One part of a frame: the game screen or a margin beside it, its size in picture pixels, where it
/// is presented in the window, the overlay canvases painted in it, in drawing order, recorded as
/// commands, and where its picture differs from the frame before.
/// </summary>
internal sealed class FrameRegion(CanvasRegion region)
{
    private readonly List<Canvas> canvases = [];
    private DrawList before = new();

    public CanvasRegion Region => region;

    /// <summary>The region's width in picture pixels.</summary>
    public int Width { get; private set; }

    /// <summary>The region's height in picture pixels.</summary>
    public int Height { get; private set; }

    /// <summary>Where the region is presented in the window, scaled from its picture pixels.</summary>
    public WindowRect Window { get; private set; }

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The canvases' painting this frame, in the region's picture pixels, over the world for the game screen and over black for a margin.</summary>
    public DrawList Commands { get; private set; } = new();

    /// <summary>Where the region's picture is to be painted again this frame.</summary>
    public DirtyArea Dirty { get; } = new();

    /// <summary>True when the region is painted this frame: the game screen always, a margin when it has room and a canvas.</summary>
    public bool IsPainted => Width > 0 && Height > 0 && !Window.IsEmpty && (region == CanvasRegion.Screen || canvases.Count > 0);

    /// <param name="layout">The window's layout.</param>
    /// <param name="ordered">Every canvas in drawing order.</param>
    /// <param name="painter">Records the canvases.</param>
    /// <param name="whole">True to mark the whole region dirty, whatever changed.</param>
    public void Compose(in GameScreenLayout layout, IReadOnlyList<Canvas> ordered, CanvasPainter painter, bool whole)
    {
        var (wasPainted, size) = (IsPainted, (Width, Height));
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
        (before, Commands) = (Commands, before);
        Commands.Clear();
        Dirty.Reset(Width, Height);
        if (!IsPainted)
        {
            return;
        }
        foreach (var canvas in canvases)
        {
            painter.Paint(canvas, Commands, new OverlayMapping(canvas, Vector2.Zero), canvas.ScaleFactor);
        }
        // A region shown again may hold any old picture.
        if (whole || !wasPainted || size != (Width, Height))
        {
            Dirty.AddWhole();
        }
        else
        {
            DrawList.Compare(before, Commands, Dirty);
        }
    }
}
