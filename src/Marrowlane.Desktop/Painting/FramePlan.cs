using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>
/// What a frame is, composed once and then carried out by whichever painter paints it (the graphics
/// card's or the CPU's): the world picture's size, its painting recorded as commands and where it
/// lands magnified in the game screen, the regions (the game screen and the margins beside it)
/// with their canvases' commands and their place in the window, the post-processing look, and
/// where each picture differs from the frame before, worked out from the commands rather than from
/// painted pixels. A new region, effect or scaling rule goes here, once. Reused from frame to
/// frame, so composing allocates nothing.
/// </summary>
internal sealed class FramePlan
{
    private readonly List<Canvas> canvases = [];
    private readonly CanvasPainter canvasPainter;
    private readonly WorldPainter worldPainter;
    private DrawList worldBefore = new();
    private bool composed;

    public FramePlan(PixelFont font)
    {
        canvasPainter = new CanvasPainter(font);
        worldPainter = new WorldPainter(canvasPainter);
    }

    public GameScreenLayout Layout { get; private set; }

    /// <summary>The world picture's width, the camera's render size.</summary>
    public int WorldWidth { get; private set; }

    /// <summary>The world picture's height.</summary>
    public int WorldHeight { get; private set; }

    /// <summary>Where the magnified world picture's top left sits in the game screen; it may overhang and is cut off.</summary>
    public (int X, int Y) WorldOrigin => ((Layout.Width - (WorldWidth * Layout.Ratio)) / 2, (Layout.Height - (WorldHeight * Layout.Ratio)) / 2);

    /// <summary>The colour the world picture starts from.</summary>
    public Color Background { get; private set; }

    /// <summary>The world's sprites and world-space canvases, in the world picture's pixels.</summary>
    public DrawList WorldCommands { get; private set; } = new();

    /// <summary>Where the world picture (after its look) is to be painted again this frame.</summary>
    public DirtyArea WorldDirty { get; } = new();

    /// <summary>The post-processing look over the world picture.</summary>
    public PostProcessSettings Look { get; private set; } = PostProcessSettings.None;

    /// <summary>The frame's number, which moves the film grain along.</summary>
    public int Frame { get; private set; }

    /// <summary>Every canvas in drawing order; the world-space ones are painted with the world.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The game screen, then the left and the right margin.</summary>
    public FrameRegion[] Regions { get; } = [new(CanvasRegion.Screen), new(CanvasRegion.LeftMargin), new(CanvasRegion.RightMargin)];

    public FrameRegion Screen => Regions[0];

    /// <summary>True when the frame is painted whole: the first, a new layout, or asked for.</summary>
    public bool IsWhole { get; private set; }

    /// <summary>True when the frame would paint every pixel as the one before did.</summary>
    public bool IsUnchanged
    {
        get
        {
            foreach (var region in Regions)
            {
                if (!region.Dirty.IsEmpty)
                {
                    return false;
                }
            }
            return WorldDirty.IsEmpty;
        }
    }

    /// <summary>The plan with another look, painted whole, for benchmarks and tests that compare looks.</summary>
    public FramePlan WithLook(in PostProcessSettings look)
    {
        Look = look;
        RepaintAll();
        return this;
    }

    /// <param name="world">The world.</param>
    /// <param name="layout">The window's layout.</param>
    /// <param name="whole">True to paint the whole frame, whatever changed (the window lost its picture).</param>
    public void Compose(World world, in GameScreenLayout layout, bool whole = false)
    {
        var fresh = whole || !composed || layout != Layout;
        composed = true;
        Layout = layout;
        var pixel = world.MainCamera?.GetComponent<PixelPerfectCamera>();
        var size = (WorldWidth, WorldHeight);
        (WorldWidth, WorldHeight) = pixel is { IsActiveAndEnabled: true } ? pixel.RenderSize : (layout.ReferenceWidth, layout.ReferenceHeight);
        fresh |= size != (WorldWidth, WorldHeight);
        IsWhole = fresh;
        world.Graphics.GetCanvasOrder(canvases);
        var (look, frame, background) = (Look, Frame, Background);
        Look = PostProcessSettings.From(world.Graphics.Volumes);
        Frame = (int)world.Clock.FrameCount;
        Background = WorldPainter.Background(world);

        (worldBefore, WorldCommands) = (WorldCommands, worldBefore);
        WorldCommands.Clear();
        worldPainter.Paint(world, canvases, WorldCommands, WorldWidth, WorldHeight);
        WorldDirty.Reset(WorldWidth, WorldHeight);
        if (fresh || Look != look || Background != background || (Look.Moves && Frame != frame))
        {
            WorldDirty.AddWhole();
        }
        else
        {
            DrawList.Compare(worldBefore, WorldCommands, WorldDirty);
            if (Look.Bends && !WorldDirty.IsEmpty)
            {
                // A bent pixel shows another pixel of the picture.
                WorldDirty.AddWhole();
            }
        }

        var shownRegions = ShownRegions();
        foreach (var region in Regions)
        {
            region.Compose(layout, canvases, canvasPainter, fresh);
        }
        if (ShownRegions() != shownRegions)
        {
            // A margin that is no longer painted must turn black.
            RepaintAll();
        }
        MarkWorldOnScreen();
    }

    /// <summary>Marks every picture of the frame to be painted again whole.</summary>
    public void RepaintAll()
    {
        IsWhole = true;
        WorldDirty.AddWhole();
        foreach (var region in Regions)
        {
            if (region.IsPainted)
            {
                region.Dirty.AddWhole();
            }
        }
        MarkWorldOnScreen();
    }

    private int ShownRegions()
    {
        var shown = 0;
        for (var i = 0; i < Regions.Length; i++)
        {
            shown |= Regions[i].IsPainted ? 1 << i : 0;
        }
        return shown;
    }

    private void MarkWorldOnScreen()
    {
        var (left, top) = WorldOrigin;
        foreach (var area in WorldDirty.Rectangles)
        {
            Screen.Dirty.Add(area.Magnified(Layout.Ratio, left, top));
        }
    }
}
