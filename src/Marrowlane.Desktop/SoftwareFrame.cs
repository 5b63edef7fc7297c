using Marrowlane.Platform;
using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>
/// The frame painted on the CPU, for graphics libraries that themselves run on the CPU: there every
/// drawn quad costs a generated shader over its pixels and hundreds of small sprites cost more than
/// painting them ourselves (<see cref="SoftwareFramePainter"/>). The painted frame is uploaded in
/// the window's byte order and copied in unscaled, which such libraries do as a plain memory copy.
/// </summary>
internal sealed class SoftwareFrame(OpenGl gl, SoftwareFramePainter painter) : IDisposable
{
    private uint screenTexture, screenFramebuffer;
    private int textureWidth, textureHeight;
    private ulong shown;

    /// <summary>
    /// The CPU frame when the window's renderer works on the CPU or <paramref name="wanted"/> is
    /// "cpu", none when it is "gpu" or the GL library cannot be reached.
    /// </summary>
    public static SoftwareFrame? Choose(string? wanted, WorldPainter worldPainter, CanvasPainter canvasPainter)
    {
        var gl = wanted == "gpu" ? null : OpenGl.TryLoad();
        return gl is not null && (wanted == "cpu" || IsSoftware(gl.Renderer)) ? new SoftwareFrame(gl, new SoftwareFramePainter(worldPainter, canvasPainter, new SoftwareTextures())) : null;
    }

    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("software", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Paints the frame and copies it onto the game screen's place in the window; false when it came
    /// out as the frame before it (it is copied all the same, the window may have lost its picture).
    /// </summary>
    public bool Render(World world, IReadOnlyList<Canvas> canvases, GameScreenLayout layout, int width, int height, in PostProcessSettings look)
    {
        var screen = painter.Paint(world, canvases, layout, width, height, look);
        var fingerprint = FrameFingerprint.Of(screen.Pixels);
        var changed = fingerprint != shown;
        shown = fingerprint;
        CopyToWindow(screen, new Rectangle(layout.Left, layout.Top, layout.Width, layout.Height));
        return changed;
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

    private void CopyToWindow(SoftwarePaintTarget screen, Rectangle dest)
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
