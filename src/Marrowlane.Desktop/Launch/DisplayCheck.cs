namespace Marrowlane.Desktop;

/// <summary>
/// Whether a window can be opened at all, asked before the window library tries: on Linux it
/// would carry on without a display and take the process down.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Why no window can open here, in one line, or null when one can (as far as can be told).</summary>
    public static string? WhyNoDisplay(bool isLinux, Func<string, string?> environment, Func<string, string?> whyRefused)
    {
        if (!isLinux)
        {
            return null;
        }
        if (environment("DISPLAY") is { Length: > 0 } display)
        {
            return whyRefused(display);
        }
        return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
            ? "Marrowlane needs a graphical desktop to open its window, and there is none here (DISPLAY is not set)."
            : "Marrowlane opens its window through X11, and this Wayland desktop offers no X display (DISPLAY is not set; is XWayland running?).";
    }
}
