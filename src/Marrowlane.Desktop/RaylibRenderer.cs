using System.Numerics;
using Marrowlane.Platform;
using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>
/// Draws a frame into the window: the world picture at the reference resolution, magnified by
/// the layout's whole-number ratio into the game screen (through the post-processing shader when
/// a volume applies), then overlay canvases at window pixels, each on the game screen or in the
/// margin beside it that it covers; with a graphics library that runs on
/// the CPU, <see cref="SoftwareFrame"/> paints the frames instead. The window is cleared only where
/// the picture leaves bars or when it is drawn through the shader.
/// </summary>
internal sealed class RaylibRenderer : IFrameRenderer, IDisposable
{
    private readonly TextureCache textures = new();
    private readonly RaylibPaintTarget target;
    private readonly CanvasPainter painter;
    private readonly WorldPass worldPass;
    private readonly SoftwareFrame? softwareFrame;
    private readonly PostProcessPass postProcess = new();
    private readonly List<Canvas> canvases = [];

    public RaylibRenderer()
    {
        target = new RaylibPaintTarget(textures);
        painter = new CanvasPainter(PixelFont.LoadDefault());
        var worldPainter = new WorldPainter(painter);
        worldPass = new WorldPass(worldPainter, target);
        softwareFrame = SoftwareFrame.Choose(TestChannel.Painter, worldPainter, painter);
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
        Changed = true;
        var layout = Layout;
        var pixel = world.MainCamera?.GetComponent<PixelPerfectCamera>();
        var (width, height) = pixel is { IsActiveAndEnabled: true } ? pixel.RenderSize : (layout.ReferenceWidth, layout.ReferenceHeight);
        world.Graphics.GetCanvasOrder(canvases);
        var settings = PostProcessSettings.From(world.Graphics.Volumes);
        if (softwareFrame is not null)
        {
            Changed = softwareFrame.Render(world, canvases, layout, width, height, settings);
            return;
        }
        var shaded = !settings.IsNone && postProcess.IsValid;

        worldPass.Draw(world, canvases, width, height);
        var ratio = layout.Ratio;
        var dest = new Rectangle(
            layout.Left + ((layout.Width - (width * ratio)) / 2), layout.Top + ((layout.Height - (height * ratio)) / 2), width * ratio, height * ratio);
        // The blit overwrites every pixel it covers, so a full-window clear under it would be a
        // whole extra pass on software renderers; the shader pass blends, so it needs the clear.
        ClearUnless(!shaded && dest.Width == layout.WindowWidth && dest.Height == layout.WindowHeight);
        if (shaded)
        {
            postProcess.Begin(settings, world.Clock.RealTime);
            // Render textures are stored upside down.
            Raylib.DrawTexturePro(worldPass.Picture.Texture, new Rectangle(0, 0, width, -height), dest, Vector2.Zero, 0f, Raylib_cs.Color.White);
            PostProcessPass.End();
        }
        else
        {
            Framebuffers.BlitToWindow(worldPass.Picture.Id, 0, 0, width, height, dest);
        }

        foreach (var canvas in canvases)
        {
            if (canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
            {
                painter.Paint(canvas, target, new OverlayMapping(canvas, layout.OffsetOf(canvas.Region)), canvas.ScaleFactor);
            }
        }
    }

    public void Dispose()
    {
        worldPass.Dispose();
        softwareFrame?.Dispose();
        postProcess.Dispose();
        textures.Dispose();
    }

    private static void ClearUnless(bool covered)
    {
        if (!covered)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        }
    }
}
