using System.Runtime.InteropServices;

namespace Marrowlane.Desktop;

/// <summary>The few Xlib calls the game makes itself; the window library talks to X on its own.</summary>
internal static partial class X11
{
    private const string Library = "libX11.so.6";

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    internal static partial nint XOpenDisplay(string? name);

    [LibraryImport(Library)]
    internal static partial int XCloseDisplay(nint display);

    /// <summary>
    /// Whether the X server named by DISPLAY lets this process in. The window library would carry
    /// on after a refusal and crash the process, so the game asks first.
    /// </summary>
    public static string? WhyRefused(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == 0)
            {
                return $"Marrowlane could not open its window: the display \"{display}\" refused the connection (is the desktop running, and may this user use it?).";
            }
            _ = XCloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "Marrowlane could not open its window: the X11 library (libX11.so.6) is not installed.";
        }
    }
}
