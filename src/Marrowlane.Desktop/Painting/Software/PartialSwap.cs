using System.Runtime.InteropServices;

namespace Marrowlane.Desktop;

/// <summary>
/// Shows rectangles of the window's back buffer without swapping it, where the GL library offers
/// that (GLX_MESA_copy_sub_buffer, as Mesa's CPU renderers do): the back buffer then keeps the
/// whole frame from one frame to the next, so a frame that changed in a few places is copied into
/// it and shown only there, and neither the copy nor the display's work covers the whole window.
/// </summary>
internal sealed unsafe class PartialSwap
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";
    private const int Width = 0x801D, Height = 0x801E;

    private readonly delegate* unmanaged<nint> currentDisplay;
    private readonly delegate* unmanaged<nuint> currentDrawable;
    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> copySubBuffer;
    private readonly delegate* unmanaged<nint, nuint, int, uint*, void> queryDrawable;

    private PartialSwap(nint currentDisplay, nint currentDrawable, nint copySubBuffer, nint queryDrawable)
    {
        this.currentDisplay = (delegate* unmanaged<nint>)currentDisplay;
        this.currentDrawable = (delegate* unmanaged<nuint>)currentDrawable;
        this.copySubBuffer = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)copySubBuffer;
        this.queryDrawable = (delegate* unmanaged<nint, nuint, int, uint*, void>)queryDrawable;
    }

    /// <summary>The size of the window's buffers as the GL library has them, which may lag behind a resize.</summary>
    public (int Width, int Height) BufferSize
    {
        get
        {
            var (display, drawable) = (currentDisplay(), currentDrawable());
            uint width = 0, height = 0;
            queryDrawable(display, drawable, Width, &width);
            queryDrawable(display, drawable, Height, &height);
            return ((int)width, (int)height);
        }
    }

    /// <summary>The partial swap of the current GL context's window, or null where the library has none.</summary>
    public static PartialSwap? TryLoad()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var library))
        {
            return null;
        }
        if (!NativeLibrary.TryGetExport(library, "glXGetCurrentDisplay", out var display)
            || !NativeLibrary.TryGetExport(library, "glXGetCurrentDrawable", out var drawable)
            || !NativeLibrary.TryGetExport(library, "glXQueryExtensionsString", out var extensions)
            || !NativeLibrary.TryGetExport(library, "glXQueryDrawable", out var query)
            || !NativeLibrary.TryGetExport(library, "glXGetProcAddressARB", out var procAddress))
        {
            return null;
        }
        var x = ((delegate* unmanaged<nint>)display)();
        if (x == 0)
        {
            return null;
        }
        var names = Marshal.PtrToStringAnsi(((delegate* unmanaged<nint, int, nint>)extensions)(x, X11Native.XDefaultScreen(x))) ?? "";
        if (!names.Split(' ').Contains(Extension))
        {
            return null;
        }
        nint copy;
        fixed (byte* name = "glXCopySubBufferMESA"u8)
        {
            copy = ((delegate* unmanaged<byte*, nint>)procAddress)(name);
        }
        return copy == 0 ? null : new PartialSwap(display, drawable, copy, query);
    }

    /// <summary>Shows these rectangles of the back buffer (window pixels, top-left origin) in the window.</summary>
    public void Show(ReadOnlySpan<PixelRect> rectangles, int windowHeight)
    {
        var (display, drawable) = (currentDisplay(), currentDrawable());
        foreach (var r in rectangles)
        {
            // Window coordinates count from the bottom.
            copySubBuffer(display, drawable, r.Left, windowHeight - r.Bottom, r.Width, r.Height);
        }
    }
}
