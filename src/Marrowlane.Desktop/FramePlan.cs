using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>
/// What a frame is, composed once and then carried out by whichever painter paints it (the graphics
/// card's or the CPU's): the world picture's size and where it lands magnified in the game screen,
/// the regions (the game screen and the margins beside it) with their canvases and their place in
/// the window, and the post-processing look. A new region, effect or scaling rule goes here, once.
/// Reused from frame to frame, so composing allocates nothing.
/// </summary>
internal sealed class FramePlan
{
    private readonly List<Canvas> canvases = [];

    public GameScreenLayout Layout { get; private set; }

    /// <summary>The world picture's width, the camera's render size.</summary>
    public int WorldWidth { get; private set; }

    /// <summary>The world picture's height.</summary>
    public int WorldHeight { get; private set; }

    /// <summary>Where the magnified world picture's top left sits in the game screen; it may overhang and is cut off.</summary>
    public (int X, int Y) WorldOrigin => ((Layout.Width - (WorldWidth * Layout.Ratio)) / 2, (Layout.Height - (WorldHeight * Layout.Ratio)) / 2);

    /// <summary>The post-processing look over the world picture.</summary>
    public PostProcessSettings Look { get; private set; } = PostProcessSettings.None;

    /// <summary>The frame's number, which moves the film grain along.</summary>
    public int Frame { get; private set; }

    /// <summary>Every canvas in drawing order; the world-space ones are painted with the world.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The game screen, then the left and the right margin.</summary>
    public FrameRegion[] Regions { get; } = [new(CanvasRegion.Screen), new(CanvasRegion.LeftMargin), new(CanvasRegion.RightMargin)];

    public FrameRegion Screen => Regions[0];

    /// <summary>The plan with another look, for benchmarks and tests that compare looks.</summary>
    public FramePlan WithLook(in PostProcessSettings look)
    {
        Look = look;
        return this;
    }

    public void Compose(World world, in GameScreenLayout layout)
    {
        Layout = layout;
        var pixel = world.MainCamera?.GetComponent<PixelPerfectCamera>();
        (WorldWidth, WorldHeight) = pixel is { IsActiveAndEnabled: true } ? pixel.RenderSize : (layout.ReferenceWidth, layout.ReferenceHeight);
        world.Graphics.GetCanvasOrder(canvases);
        Look = PostProcessSettings.From(world.Graphics.Volumes);
        Frame = (int)world.Clock.FrameCount;
        foreach (var region in Regions)
        {
            region.Compose(layout, canvases);
        }
    }
}
