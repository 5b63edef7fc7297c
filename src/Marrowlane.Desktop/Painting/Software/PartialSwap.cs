using System.Runtime.CompilerServices;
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

    [ThreadStatic]
    private static int errors;

    private readonly delegate* unmanaged<nint> currentDisplay;
    private readonly delegate* unmanaged<nuint> currentDrawable;
    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> copySubBuffer;

    private PartialSwap(nint currentDisplay, nint currentDrawable, nint copySubBuffer)
    {
        this.currentDisplay = (delegate* unmanaged<nint>)currentDisplay;
        this.currentDrawable = (delegate* unmanaged<nuint>)currentDrawable;
        this.copySubBuffer = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)copySubBuffer;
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
        return copy == 0 ? null : new PartialSwap(display, drawable, copy);
    }

    /// <summary>
    /// Shows these rectangles of the back buffer (window pixels, top-left origin) in the window;
    /// false when the display refused them (a buffer that does not have the window's size yet),
    /// which then costs nothing but the frame.
    /// </summary>
    public bool Show(ReadOnlySpan<PixelRect> rectangles, int windowHeight)
    {
        var (display, drawable) = (currentDisplay(), currentDrawable());
        // The display's errors come back later; waiting for them here keeps them from ending the program.
        errors = 0;
        var before = X11Native.XSetErrorHandler(&CountError);
        foreach (var r in rectangles)
        {
            // Window coordinates count from the bottom.
            copySubBuffer(display, drawable, r.Left, windowHeight - r.Bottom, r.Width, r.Height);
        }
        _ = X11Native.XSync(display, 0);
        X11Native.XSetErrorHandler(before);
        return errors == 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int CountError(nint display, nint error)
    {
        errors++;
        return 0;
    }
}
