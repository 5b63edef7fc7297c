using Marrowlane.Platform;
using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>
/// Remembers in the preferences whether the window was full screen and where it sat, and brings it
/// back there at the next start, onto a monitor that is still attached; the very first window is
/// the largest that fits its monitor's work area.
/// </summary>
internal sealed class WindowMemory(PreferenceStore prefs)
{
    public const string XKey = "WindowX";
    public const string YKey = "WindowY";
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const string FullScreenKey = "WindowFullScreen";

    private WindowPlacement? windowed;

    /// <summary>
    /// Puts the open window where it was last time, no smaller than <paramref name="smallest"/>;
    /// <paramref name="fullScreen"/> (from the command line) overrides the mode.
    /// </summary>
    public void Restore(bool? fullScreen, (int Width, int Height) smallest)
    {
        var remembered = Read();
        Track();
        // The first time the window is the largest that fits where it opened; after that it is
        // where the player left it.
        var place = remembered is { } last ? last.ClampedOnto(Monitors(), smallest) : FirstPlacement(smallest) ?? windowed?.ClampedOnto(Monitors(), smallest);
        if (place is { } to && to with { FullScreen = false } != windowed)
        {
            Raylib.SetWindowSize(to.Width, to.Height);
            Raylib.SetWindowPosition(to.X, to.Y);
            Track();
        }
        if (fullScreen ?? remembered?.FullScreen ?? false)
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    /// <summary>Notes the windowed placement each frame, so full screen still comes back to it.</summary>
    public void Track()
    {
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            var at = Raylib.GetWindowPosition();
            windowed = new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
        }
    }

    /// <summary>
    /// Stores the placement after a clean quit, in the game's own store: settings whose write the
    /// disk refused earlier are still there, and go to disk with it.
    /// </summary>
    public void Save() => Store(prefs, windowed, Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));

    /// <summary>Writes the store with <paramref name="place"/> in it, when known; a refused write is logged by the store.</summary>
    internal static void Store(PreferenceStore prefs, WindowPlacement? place, bool fullScreen)
    {
        if (place is { } known)
        {
            prefs.SetInt(XKey, known.X);
            prefs.SetInt(YKey, known.Y);
            prefs.SetInt(WidthKey, known.Width);
            prefs.SetInt(HeightKey, known.Height);
            prefs.SetInt(FullScreenKey, fullScreen ? 1 : 0);
        }
        prefs.Save();
    }

    private WindowPlacement? Read() =>
        prefs.HasKey(WidthKey) && prefs.HasKey(HeightKey)
            ? new WindowPlacement(prefs.GetInt(XKey), prefs.GetInt(YKey), prefs.GetInt(WidthKey), prefs.GetInt(HeightKey), prefs.GetInt(FullScreenKey) == 1)
            : null;

    // The monitor the window opened on, less the desktop's panels, holding the window and its frame.
    private static unsafe WindowPlacement? FirstPlacement((int Width, int Height) smallest)
    {
        var current = Raylib.GetCurrentMonitor();
        var at = Raylib.GetMonitorPosition(current);
        var monitor = new MonitorArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(current), Raylib.GetMonitorHeight(current));
        var area = WorkArea.Read() is { } work ? monitor.Within(work) ?? monitor : monitor;
        var frame = WorkArea.FrameOf((nuint)Raylib.GetWindowHandle());
        return WindowPlacement.Largest(area, (frame.Left + frame.Right, frame.Top + frame.Bottom), smallest);
    }

    private static List<MonitorArea> Monitors()
    {
        var monitors = new List<MonitorArea>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(new MonitorArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }
}
