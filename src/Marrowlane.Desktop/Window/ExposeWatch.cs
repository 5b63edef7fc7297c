using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Marrowlane.Desktop;

/// <summary>
/// Tells when the X server lost part of the window's picture (another window lay over it, on a
/// desktop that keeps no copy of it), read from a connection of our own: the game shows a frame
/// only when it changed, so a lost picture must be painted again whole. The window library does
/// not name its X window, so the watch asks for the exposes of every window that carries this
/// process's id. Where there is no X display (Windows, macOS, Wayland without X) there is nothing
/// to watch.
/// </summary>
internal sealed unsafe class ExposeWatch : IDisposable
{
    private const int XEventSize = 24 * sizeof(long);
    private const int Expose = 12;
    private const nint ExposureMask = 1 << 15;
    private const nuint Cardinal = 6;

    // Top-level windows sit under the root, or a level or two deeper inside a window manager's frames.
    private const int Depth = 3;

    private readonly nint display;
    private readonly byte* xevent = (byte*)NativeMemory.AllocZeroed(XEventSize);

    private ExposeWatch(nint display) => this.display = display;

    /// <summary>Starts watching the game's windows, or returns null where none can be watched.</summary>
    public static ExposeWatch? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8 || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }
        try
        {
            var display = X11Native.XOpenDisplay(0);
            if (display == 0)
            {
                return null;
            }
            // Other clients' windows may go while they are looked at: their errors are no fault here.
            var before = X11Native.XSetErrorHandler(&IgnoreError);
            var pid = X11Native.XInternAtom(display, "_NET_WM_PID", 1);
            var found = pid != 0 && Watch(display, X11Native.XDefaultRootWindow(display), pid, Depth);
            _ = X11Native.XSync(display, 0);
            X11Native.XSetErrorHandler(before);
            if (!found)
            {
                X11Native.XCloseDisplay(display);
                return null;
            }
            return new ExposeWatch(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>True when part of the window was exposed since the last call.</summary>
    public bool Happened()
    {
        var exposed = false;
        while (X11Native.XPending(display) > 0)
        {
            X11Native.XNextEvent(display, xevent);
            exposed |= *(int*)xevent == Expose;
        }
        return exposed;
    }

    public void Dispose()
    {
        X11Native.XCloseDisplay(display);
        NativeMemory.Free(xevent);
    }

    // Asks for the exposes of this process's windows under 'window'; true when there was one.
    private static bool Watch(nint display, nuint window, nuint pid, int depth)
    {
        if (X11Native.XQueryTree(display, window, out _, out _, out var children, out var count) == 0)
        {
            return false;
        }
        var found = false;
        for (var i = 0; i < count; i++)
        {
            if (IsOurs(display, children[i], pid))
            {
                // Several connections may each ask for a window's expose events.
                _ = X11Native.XSelectInput(display, children[i], ExposureMask);
                found = true;
            }
            else if (depth > 1)
            {
                found |= Watch(display, children[i], pid, depth - 1);
            }
        }
        if (children != null)
        {
            _ = X11Native.XFree(children);
        }
        return found;
    }

    private static bool IsOurs(nint display, nuint window, nuint pid)
    {
        if (X11Native.XGetWindowProperty(display, window, pid, 0, 1, 0, Cardinal, out _, out var format, out var items, out _, out var data) != 0 || data == 0)
        {
            return false;
        }
        var ours = format == 32 && items >= 1 && *(nint*)data == Environment.ProcessId;
        _ = X11Native.XFree((void*)data);
        return ours;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int IgnoreError(nint display, nint error) => 0;
}
