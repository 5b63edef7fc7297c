using Marrowlane.Platform;
using Raylib_cs;
using Rect = Marrowlane.Platform.Rect;

namespace Marrowlane.Desktop;

/// <summary>
/// The frame painted on the CPU, for graphics libraries that themselves run on the CPU: there every
/// drawn quad costs a generated shader over its pixels and hundreds of small sprites cost more than
/// painting them ourselves. The world is painted at its reference size, given the post-processing
/// look, magnified into a buffer the size of the game screen, the overlays are painted over it, and
/// the buffer is uploaded in the window's byte order and copied in unscaled, which such libraries
/// do as a plain memory copy.
/// </summary>
internal sealed class SoftwareFrame(OpenGl gl, WorldPainter worldPainter, CanvasPainter canvasPainter, SoftwareTextures textures) : IDisposable
{
    private readonly SoftwarePaintTarget picture = new(textures);
    private readonly SoftwarePaintTarget screen = new(textures);
    private uint[] processed = [];
    private uint screenTexture, screenFramebuffer;
    private int textureWidth, textureHeight;

    /// <summary>
    /// The CPU frame when the window's renderer works on the CPU or <paramref name="painter"/> is
    /// "cpu", none when it is "gpu" or the GL library cannot be reached.
    /// </summary>
    public static SoftwareFrame? Choose(string? painter, WorldPainter worldPainter, CanvasPainter canvasPainter)
    {
        var gl = painter == "gpu" ? null : OpenGl.TryLoad();
        return gl is not null && (painter == "cpu" || IsSoftware(gl.Renderer)) ? new SoftwareFrame(gl, worldPainter, canvasPainter, new SoftwareTextures()) : null;
    }

    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("software", StringComparison.OrdinalIgnoreCase);

    /// <summary>Paints the frame and copies it onto the game screen's place in the window.</summary>
    public void Render(World world, IReadOnlyList<Canvas> canvases, GameScreenLayout layout, int width, int height, in PostProcessSettings look)
    {
        picture.Resize(width, height);
        picture.Clear(WorldPainter.Background(world));
        worldPainter.Paint(world, picture, width, height);
        var shown = picture.Pixels;
        if (!look.IsNone)
        {
            if (processed.Length != shown.Length)
            {
                processed = new uint[shown.Length];
            }
            SoftwarePostProcess.Apply(look, (int)world.Clock.FrameCount, shown, processed, width, height);
            shown = processed;
        }

        screen.Resize(layout.Width, layout.Height);
        var ratio = Math.Max(1, Math.Min(layout.Width / width, layout.Height / height));
        var (left, top) = ((layout.Width - (width * ratio)) / 2, (layout.Height - (height * ratio)) / 2);
        if (left > 0 || top > 0)
        {
            screen.Clear(Platform.Color.Black);
        }
        PictureMagnifier.Magnify(shown, width, ratio, screen.Pixels, screen.Width, left, top);
        foreach (var canvas in canvases)
        {
            if (canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
            {
                canvasPainter.Paint(canvas, screen, canvas.CanvasToScreen, canvas.ScaleFactor);
            }
        }
        CopyToWindow(new Rectangle(layout.Left, layout.Top, layout.Width, layout.Height));
    }

    public void Dispose()
    {
        if (screenFramebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(screenFramebuffer);
            gl.DeleteTexture(screenTexture);
            screenFramebuffer = screenTexture = 0;
        }
    }

    private void CopyToWindow(Rectangle dest)
    {
        if (textureWidth != screen.Width || textureHeight != screen.Height)
        {
            Dispose();
            (textureWidth, textureHeight) = (screen.Width, screen.Height);
            // An unsized format given BGRA data lets the library keep the texture in the window's
            // own byte order, which is what makes the copy a plain one.
            screenTexture = gl.CreateTexture(textureWidth, textureHeight, OpenGl.Rgba, OpenGl.Bgra);
            screenFramebuffer = Rlgl.LoadFramebuffer();
            Rlgl.FramebufferAttach(screenFramebuffer, screenTexture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        }
        gl.UploadTexture(screenTexture, textureWidth, textureHeight, OpenGl.Bgra, screen.Pixels);
        // The rows went up top-down, so the copy flips them, which in the window's own top-down
        // rows is no flip at all.
        Framebuffers.BlitToWindow(screenFramebuffer, 0, textureHeight, textureWidth, 0, dest);
    }
}
