using System.Numerics;
using Marrowlane.Platform;
using Raylib_cs;
using Rect = Marrowlane.Platform.Rect;

namespace Marrowlane.Desktop;

/// <summary>
/// Draws a frame into the window: the world picture at the reference resolution, magnified by
/// the layout's whole-number ratio into the game screen (through the post-processing shader when
/// a volume applies), then overlay canvases at window pixels. The window is cleared only when
/// the picture leaves bars or is drawn through the shader.
/// </summary>
internal sealed class RaylibRenderer : IFrameRenderer, IDisposable
{
    private readonly TextureCache textures = new();
    private readonly CanvasPainter painter;
    private readonly WorldPass worldPass;
    private readonly PostProcessPass postProcess = new();
    private readonly List<Canvas> canvases = [];

    public RaylibRenderer()
    {
        painter = new CanvasPainter(textures);
        worldPass = new WorldPass(textures, painter);
    }

    public GameScreenLayout Layout { get; set; }

    public void Render(World world)
    {
        var layout = Layout;
        var pixel = world.MainCamera?.GetComponent<PixelPerfectCamera>();
        var (width, height) = pixel is { IsActiveAndEnabled: true } ? pixel.RenderSize : (layout.ReferenceWidth, layout.ReferenceHeight);
        worldPass.Draw(world, width, height);

        var ratio = layout.Ratio;
        var dest = new Rectangle(
            layout.Left + ((layout.Width - (width * ratio)) / 2), layout.Top + ((layout.Height - (height * ratio)) / 2), width * ratio, height * ratio);
        var settings = PostProcessSettings.From(world.Graphics.Volumes);
        var shaded = !settings.IsNone && postProcess.IsValid;
        // The blit overwrites every pixel it covers, so a full-window clear under it would be a
        // whole extra pass on software renderers; the shader pass blends, so it needs the clear.
        if (shaded || dest.Width < layout.WindowWidth || dest.Height < layout.WindowHeight)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        }
        if (shaded)
        {
            postProcess.Begin(settings, world.Clock.RealTime);
            // Render textures are stored upside down.
            Raylib.DrawTexturePro(worldPass.Picture.Texture, new Rectangle(0, 0, width, -height), dest, Vector2.Zero, 0f, Raylib_cs.Color.White);
            PostProcessPass.End();
        }
        else
        {
            Magnify(worldPass.Picture, width, height, dest);
        }

        world.Graphics.GetCanvasOrder(canvases);
        var offset = layout.Offset;
        foreach (var canvas in canvases)
        {
            if (canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
            {
                painter.Paint(canvas, r => Shift(canvas.CanvasToScreen(r), offset), canvas.ScaleFactor);
            }
        }
    }

    public void Dispose()
    {
        worldPass.Dispose();
        postProcess.Dispose();
        textures.Dispose();
    }

    /// <summary>
    /// Copies the picture into the window by a framebuffer blit: nearest-pixel, no blending and no
    /// shader, the cheapest magnification there is (a textured quad costs several times more on
    /// software renderers).
    /// </summary>
    private static void Magnify(RenderTexture2D picture, int width, int height, Rectangle dest)
    {
        const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorBufferBit = 0x4000;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, picture.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        // Framebuffer rows count from the bottom; the blit takes corners, not sizes.
        var bottom = Raylib.GetScreenHeight() - (int)(dest.Y + dest.Height);
        NativeMethods.BlitFramebuffer(0, 0, width, height, (int)dest.X, bottom, (int)(dest.X + dest.Width), bottom + (int)dest.Height, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    private static Rect Shift(Rect r, Vector2 by) => r with { X = r.X + by.X, Y = r.Y + by.Y };
}
