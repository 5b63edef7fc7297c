using System.Numerics;
using System.Runtime.InteropServices;
using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>
/// Every press and release of the left mouse button as the X server saw it, read from a
/// connection of our own. Raylib keeps only the button's state at each poll, so a click whose
/// press and release both fall between two polls (a touchpad tap, a synthetic click) never shows
/// there; XInput2's raw button events, asked for on the root window, still carry it. They come
/// for the whole screen and whichever window has the focus: the caller decides whether a click
/// was the window's. They name the physical button, so the pointer mapping (a left-handed
/// mouse) turns it into the one the window sees.
/// </summary>
internal sealed unsafe class XInputRawButtons : IDisposable
{
    // Sizes and offsets of the 64-bit Xlib structures read here.
    private const int XEventSize = 24 * sizeof(long);
    private const int MappingNotify = 34;
    private const int GenericEvent = 35;
    private const int CookieExtension = 32;
    private const int CookieEventType = 36;
    private const int CookieData = 48;
    private const int RawEventDetail = 56;

    private const int AllMasterDevices = 1;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int LeftButton = 1;
    private const int MapSize = 256;

    private readonly nint display;
    private readonly int opcode;
    private readonly byte* xevent = (byte*)NativeMemory.AllocZeroed(XEventSize);
    private readonly byte* buttonMap = (byte*)NativeMemory.AllocZeroed(MapSize);
    private int mappedButtons;

    private XInputRawButtons(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        ReadButtonMap();
    }

    /// <summary>
    /// Starts watching, or returns null where there is no X display with XInput 2.1 or later
    /// (Windows, macOS, a Wayland session without X, missing libraries): the polled state is all there is then.
    /// </summary>
    public static XInputRawButtons? TryOpen(Log log)
    {
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8 || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }
        try
        {
            return Open() ?? Unavailable(log, "the X display has no XInput 2.1");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Unavailable(log, e.Message);
        }
    }

    /// <summary>Appends the left button's presses (true) and releases (false) since the last call, oldest first.</summary>
    public void Drain(List<bool> changes)
    {
        while (X11Native.XPending(display) > 0)
        {
            X11Native.XNextEvent(display, xevent);
            if (*(int*)xevent == MappingNotify)
            {
                ReadButtonMap();
            }
            if (*(int*)xevent != GenericEvent || *(int*)(xevent + CookieExtension) != opcode || X11Native.XGetEventData(display, xevent) == 0)
            {
                continue;
            }
            var type = *(int*)(xevent + CookieEventType);
            var physical = *(int*)(*(byte**)(xevent + CookieData) + RawEventDetail);
            X11Native.XFreeEventData(display, xevent);
            var button = physical >= 1 && physical <= mappedButtons ? buttonMap[physical - 1] : physical;
            if (button == LeftButton && type is RawButtonPress or RawButtonRelease)
            {
                changes.Add(type == RawButtonPress);
            }
        }
    }

    /// <summary>
    /// Where the pointer is on the screen now, as the X server has it: after every motion that came
    /// before the presses just drained, which the window's own events may not have brought yet.
    /// Null while the pointer is on another screen.
    /// </summary>
    public Vector2? PointerOnScreen() =>
        X11Native.XQueryPointer(display, X11Native.XDefaultRootWindow(display), out _, out _, out var x, out var y, out _, out _, out _) != 0
            ? new Vector2(x, y)
            : null;

    public void Dispose()
    {
        X11Native.XCloseDisplay(display);
        NativeMemory.Free(xevent);
        NativeMemory.Free(buttonMap);
    }

    private void ReadButtonMap() => mappedButtons = X11Native.XGetPointerMapping(display, buttonMap, MapSize);

    private static XInputRawButtons? Open()
    {
        var display = X11Native.XOpenDisplay(0);
        if (display == 0)
        {
            return null;
        }
        int major = 2, minor = 2;
        if (X11Native.XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0
            || X11Native.XIQueryVersion(display, ref major, ref minor) != 0
            || (major, minor) is (< 2, _) or (2, < 1))
        {
            // Before 2.1 raw events stop during a grab, and every press grabs the pointer.
            X11Native.XCloseDisplay(display);
            return null;
        }
        var bits = stackalloc byte[4];
        bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
        bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
        var mask = new XEventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
        if (X11Native.XISelectEvents(display, X11Native.XDefaultRootWindow(display), &mask, 1) != 0)
        {
            X11Native.XCloseDisplay(display);
            return null;
        }
        X11Native.XFlush(display);
        return new XInputRawButtons(display, opcode);
    }

    private static XInputRawButtons? Unavailable(Log log, string why)
    {
        log.Warning($"Clicks shorter than a frame may be missed: {why}.");
        return null;
    }
}
