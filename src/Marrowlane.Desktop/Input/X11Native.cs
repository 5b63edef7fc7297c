/*
 * Binds native Xlib and XInput2 calls, which resolve at first use, so a missing library throws
 * there and XInputRawButtons.TryOpen catches it. That class opens its own display and passes the
 * handle to each later call until XCloseDisplay. Return values differ: XQueryExtension and
 * XGetEventData give 0 on failure, XIQueryVersion and XISelectEvents 0 on success.
 */
using System.Runtime.InteropServices;

namespace Marrowlane.Desktop;

/// <summary>The few Xlib and XInput2 functions the game calls itself: for raw buttons, exposes, the work area and the partial swap.</summary>
internal static unsafe partial class X11Native
{
    private const string Xlib = "libX11.so.6";
    private const string XInput = "libXi.so.6";

    [LibraryImport(Xlib)]
    internal static partial nint XOpenDisplay(nint name);

    [LibraryImport(Xlib)]
    internal static partial void XCloseDisplay(nint display);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(Xlib)]
    internal static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Xlib)]
    internal static partial int XPending(nint display);

    /// <summary>
    /// Blocks while the queue is empty, so Drain asks XPending first; xevent must have room for a
    /// whole XEvent, 192 bytes on 64-bit.
    /// </summary>
    [LibraryImport(Xlib)]
    internal static partial void XNextEvent(nint display, byte* xevent);

    [LibraryImport(Xlib)]
    internal static partial int XGetEventData(nint display, byte* cookie);

    /// <summary>
    /// Ends the life of the data XGetEventData attached to the cookie, so Drain copies the button
    /// number out before calling it.
    /// </summary>
    [LibraryImport(Xlib)]
    internal static partial void XFreeEventData(nint display, byte* cookie);

    [LibraryImport(Xlib)]
    internal static partial void XFlush(nint display);

    [LibraryImport(Xlib)]
    internal static partial int XSelectInput(nint display, nuint window, nint eventMask);

    [LibraryImport(Xlib)]
    internal static partial int XSync(nint display, int discard);

    [LibraryImport(Xlib)]
    internal static partial int XDefaultScreen(nint display);

    [LibraryImport(Xlib)]
    internal static partial int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    internal static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    /// <summary>
    /// Offset and length count 32-bit units, but items of format 32 arrive as C longs: four take 32
    /// bytes on 64-bit. The data is released with XFree.
    /// </summary>
    [LibraryImport(Xlib)]
    internal static partial int XGetWindowProperty(
        nint display, nuint window, nuint property, nint offset, nint length, int delete, nuint type,
        out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out nint data);

    [LibraryImport(Xlib)]
    internal static partial int XFree(void* data);

    /// <summary>
    /// The handler serves the whole process, not one display; the previous one is returned.
    /// </summary>
    [LibraryImport(Xlib)]
    internal static partial delegate* unmanaged[Cdecl]<nint, nint, int> XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);

    /// <summary>
    /// Entry 0 is physical button 1: with a map of 3, 2, 1, physical button 3 acts as 1, the left.
    /// </summary>
    [LibraryImport(Xlib)]
    internal static partial int XGetPointerMapping(nint display, byte* map, int size);

    [LibraryImport(Xlib)]
    internal static partial int XQueryPointer(
        nint display, nuint window, out nuint root, out nuint child, out int rootX, out int rootY, out int windowX, out int windowY, out uint mask);

    [LibraryImport(XInput)]
    internal static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(XInput)]
    internal static partial int XISelectEvents(nint display, nuint window, XEventMask* masks, int count);
}
