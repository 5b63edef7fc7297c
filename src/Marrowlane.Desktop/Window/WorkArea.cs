namespace Marrowlane.Desktop;

/// <summary>
/// The part of the desktop that windows may fill, as the window manager announces it on X
/// (_NET_WORKAREA: the screen less its panels and docks), and the frame it puts around a window
/// (_NET_FRAME_EXTENTS). Either is absent without a window manager that sets it.
/// </summary>
internal static unsafe class WorkArea
{
    private const nuint Cardinal = 6;

    /// <summary>The desktop's work area, or null when none is announced.</summary>
    public static MonitorArea? Read()
    {
        var values = Property(0, "_NET_WORKAREA", 4);
        return values is [var x, var y, var width, var height] && width > 0 && height > 0 ? new MonitorArea(x, y, width, height) : null;
    }

    /// <summary>The frame around a window: left, right, top and bottom widths, or zeros when unknown.</summary>
    public static (int Left, int Right, int Top, int Bottom) FrameOf(nuint window) =>
        Property(window, "_NET_FRAME_EXTENTS", 4) is [var left, var right, var top, var bottom] ? (left, right, top, bottom) : (0, 0, 0, 0);

    // The first 'count' 32-bit values of a property of the window (0: the root window), or null.
    private static int[]? Property(nuint window, string name, int count)
    {
        try
        {
            var display = X11Native.XOpenDisplay(0);
            if (display == 0)
            {
                return null;
            }
            try
            {
                var atom = X11Native.XInternAtom(display, name, 1);
                var target = window == 0 ? X11Native.XDefaultRootWindow(display) : window;
                if (atom == 0 || X11Native.XGetWindowProperty(display, target, atom, 0, count, 0, Cardinal, out _, out var format, out var items, out _, out var data) != 0 || data == 0)
                {
                    return null;
                }
                try
                {
                    // Format-32 items come as C longs.
                    return format == 32 && (int)items >= count ? [.. new ReadOnlySpan<nint>((void*)data, count).ToArray().Select(v => (int)v)] : null;
                }
                finally
                {
                    _ = X11Native.XFree((void*)data);
                }
            }
            finally
            {
                X11Native.XCloseDisplay(display);
            }
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }
}
