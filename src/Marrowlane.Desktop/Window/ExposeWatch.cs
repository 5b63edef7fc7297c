using System.Runtime.InteropServices;
using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>
/// Tells when the X server lost part of the window's picture (another window lay over it, on a
/// desktop that keeps no copy of it), read from a connection of our own: the game shows a frame
/// only when it changed, so a lost picture must be painted again whole. Where there is no X
/// display (Windows, macOS, Wayland without X) there is nothing to watch.
/// </summary>
internal sealed unsafe class ExposeWatch : IDisposable
{
    private const int XEventSize = 24 * sizeof(long);
    private const int Expose = 12;
    private const nint ExposureMask = 1 << 15;

    private readonly nint display;
    private readonly byte* xevent = (byte*)NativeMemory.AllocZeroed(XEventSize);

    private ExposeWatch(nint display) => this.display = display;

    /// <summary>Starts watching the game's window, or returns null where it cannot be watched.</summary>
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
            // Several connections may each ask for a window's expose events.
            _ = X11Native.XSelectInput(display, (nuint)Raylib.GetWindowHandle(), ExposureMask);
            X11Native.XFlush(display);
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
}
