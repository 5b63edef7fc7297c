using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>Framebuffer copies into the window.</summary>
internal static class Framebuffers
{
    private const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorBufferBit = 0x4000;

    /// <summary>
    /// Copies the source rectangle (corners, in the source's bottom-up rows; y0 above y1 flips it)
    /// of a framebuffer onto <paramref name="dest"/>, a window rectangle with a top-left origin.
    /// </summary>
    public static void BlitToWindow(uint source, int x0, int y0, int x1, int y1, Rectangle dest)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, source);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        var bottom = Raylib.GetScreenHeight() - (int)(dest.Y + dest.Height);
        NativeMethods.BlitFramebuffer(x0, y0, x1, y1, (int)dest.X, bottom, (int)(dest.X + dest.Width), bottom + (int)dest.Height, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }
}
