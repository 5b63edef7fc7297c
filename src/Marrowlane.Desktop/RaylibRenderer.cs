using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>
/// Draws a frame into the window: composes the frame's plan (<see cref="FramePlan"/>) from the
/// world and the window's layout, and has the graphics card carry it out
/// (<see cref="GraphicsCardFrame"/>), or, with a graphics library that runs on the CPU,
/// <see cref="SoftwareFrame"/>. The tests' "both" keeps the two painters, paints with the CPU's
/// and can paint the same plan again with either (<see cref="Repaint"/>), to compare them.
/// </summary>
internal sealed class RaylibRenderer : IFrameRenderer, IDisposable
{
    private readonly TextureCache textures = new();
    private readonly FramePlan plan = new();
    private readonly GraphicsCardFrame? graphicsCard;
    private readonly SoftwareFrame? softwareFrame;

    public RaylibRenderer()
    {
        var target = new RaylibPaintTarget(textures);
        var painter = new CanvasPainter(PixelFont.LoadDefault());
        var worldPainter = new WorldPainter(painter);
        var both = TestChannel.Painter == TestChannel.BothPainters;
        softwareFrame = SoftwareFrame.Choose(both ? "cpu" : TestChannel.Painter, worldPainter, painter);
        graphicsCard = softwareFrame is null || both ? new GraphicsCardFrame(worldPainter, painter, target) : null;
    }

    public GameScreenLayout Layout { get; set; }

    /// <summary>False to leave the coming frame unpainted (the window keeps showing the last one).</summary>
    public bool Paints { get; set; } = true;

    /// <summary>
    /// Whether the last painted frame differed from the one before it; only the CPU painter can
    /// tell, so through the graphics library every frame counts as changed.
    /// </summary>
    public bool Changed { get; private set; } = true;

    public void Render(World world)
    {
        if (!Paints)
        {
            return;
        }
        plan.Compose(world, Layout);
        if (softwareFrame is not null)
        {
            Changed = softwareFrame.Render(world, plan);
            return;
        }
        Changed = true;
        graphicsCard!.Paint(world, plan);
    }

    /// <summary>Paints the frame just painted again, from the same plan, with the CPU's painter or the graphics card's, when it is there.</summary>
    public bool Repaint(World world, bool onTheCpu)
    {
        if (onTheCpu && softwareFrame is not null)
        {
            softwareFrame.Render(world, plan);
            return true;
        }
        if (!onTheCpu && graphicsCard is not null)
        {
            graphicsCard.Paint(world, plan);
            return true;
        }
        return false;
    }

    public void Dispose()
    {
        graphicsCard?.Dispose();
        softwareFrame?.Dispose();
        textures.Dispose();
    }
}
