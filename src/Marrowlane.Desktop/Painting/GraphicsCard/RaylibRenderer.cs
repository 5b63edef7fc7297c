using Marrowlane.Platform;
using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>
/// Draws a frame into the window: composes the frame's plan (<see cref="FramePlan"/>) from the
/// world and the window's layout, and, unless the plan finds it unchanged, has the graphics card
/// carry it out (<see cref="GraphicsCardFrame"/>), or, with a graphics library that runs on the
/// CPU, <see cref="SoftwareFrame"/>. An unchanged frame is not painted or shown again: the window
/// keeps the last one. The tests' "both" keeps the two painters, paints with the CPU's and can
/// paint the same plan again with either (<see cref="Repaint"/>), to compare them.
/// </summary>
internal sealed class RaylibRenderer : IFrameRenderer, IDisposable
{
    private readonly TextureCache textures = new();
    private readonly FramePlan plan = new(PixelFont.LoadDefault());
    private readonly GraphicsCardFrame? graphicsCard;
    private readonly SoftwareFrame? softwareFrame;
    private bool wholeNext;

    public RaylibRenderer()
    {
        var both = TestChannel.Painter == TestChannel.BothPainters;
        softwareFrame = SoftwareFrame.Choose(both ? "cpu" : TestChannel.Painter);
        graphicsCard = softwareFrame is null || both ? new GraphicsCardFrame(new RaylibPaintTarget(textures)) : null;
    }

    public GameScreenLayout Layout { get; set; }

    /// <summary>False to leave the coming frame unpainted and unlooked at (the window keeps showing the last one).</summary>
    public bool Paints { get; set; } = true;

    /// <summary>True to paint the coming frame whole, changed or not: the window may have lost its picture.</summary>
    public bool PaintsWhole { get; set; }

    /// <summary>Whether the last frame looked at differed from the one before it.</summary>
    public bool Changed { get; private set; } = true;

    /// <summary>Whether the last frame looked at was painted into the window's buffer, to be shown.</summary>
    public bool Presented { get; private set; }

    public void Render(World world)
    {
        Presented = false;
        if (!Paints)
        {
            return;
        }
        var whole = softwareFrame?.BeginFrame(Layout) == true;
        plan.Compose(world, Layout, PaintsWhole || wholeNext || whole);
        wholeNext = false;
        Changed = !plan.IsUnchanged;
        if (Changed)
        {
            Paint();
        }
    }

    /// <summary>Paints the frame just looked at whole into the window's buffer, if it was not painted, so that the buffer holds it.</summary>
    public void Present()
    {
        if (!Presented)
        {
            plan.RepaintAll();
            Paint();
        }
    }

    /// <summary>Paints the frame just painted again, from the same plan, with the CPU's painter or the graphics card's, when it is there.</summary>
    public bool Repaint(bool onTheCpu)
    {
        if (onTheCpu && softwareFrame is not null)
        {
            plan.RepaintAll();
            softwareFrame.Render(plan);
            return true;
        }
        if (!onTheCpu && graphicsCard is not null)
        {
            graphicsCard.Paint(plan);
            // The CPU's painter paints only changes over what it painted last.
            wholeNext = true;
            return true;
        }
        return false;
    }

    /// <summary>Shows the frame painted into the window's buffer: by a swap, or only the changed parts where the CPU's painter can.</summary>
    public void Show()
    {
        if (softwareFrame is { ShowsInPart: true })
        {
            Rlgl.DrawRenderBatchActive();
            softwareFrame.Show(Layout.WindowHeight);
            Raylib.PollInputEvents();
            return;
        }
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        graphicsCard?.Dispose();
        softwareFrame?.Dispose();
        textures.Dispose();
    }

    private void Paint()
    {
        if (softwareFrame is not null)
        {
            softwareFrame.Render(plan);
        }
        else
        {
            graphicsCard!.Paint(plan);
        }
        Presented = true;
    }
}
