using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>
/// A CPU-painted buffer's texture and framebuffer: uploaded in the window's byte order, a rectangle
/// at a time, and copied into the window unscaled, which graphics libraries on the CPU do as
/// a plain memory copy.
/// </summary>
internal sealed class SoftwareUpload(OpenGl gl) : IDisposable
{
    private uint texture, framebuffer;
    private int textureWidth, textureHeight;

    /// <summary>Makes the texture this size unless it is; true when it was made and holds nothing yet.</summary>
    public bool Prepare(int width, int height)
    {
        if (framebuffer != 0 && textureWidth == width && textureHeight == height)
        {
            return false;
        }
        Dispose();
        (textureWidth, textureHeight) = (width, height);
        // An unsized format given BGRA data lets the library keep the texture in the window's
        // own byte order, which is what makes the copy a plain one.
        texture = gl.CreateTexture(textureWidth, textureHeight, OpenGl.Rgba, OpenGl.Bgra);
        framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        return true;
    }

    /// <summary>Sends a rectangle of the texture, its pixels <paramref name="rowLength"/> apart from row to row.</summary>
    public void Upload(PixelRect area, int rowLength, ReadOnlySpan<uint> pixels) =>
        gl.UploadTexture(texture, area, rowLength, OpenGl.Bgra, pixels);

    /// <summary>Copies a rectangle of the texture to the window, the texture's top left at (left, top) there.</summary>
    public void CopyToWindow(int left, int top, PixelRect area)
    {
        // The rows went up top-down, so the copy flips them, which in the window's own top-down
        // rows is no flip at all.
        if (framebuffer != 0)
        {
            Framebuffers.BlitToWindow(framebuffer, area.Left, area.Bottom, area.Right, area.Top, new Rectangle(left + area.Left, top + area.Top, area.Width, area.Height));
        }
    }

    public void Dispose()
    {
        if (framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            gl.DeleteTexture(texture);
            framebuffer = texture = 0;
            textureWidth = textureHeight = 0;
        }
    }
}
