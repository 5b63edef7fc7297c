using Marrowlane.Platform;
using Raylib_cs;

namespace Marrowlane.Desktop;

/// <summary>
/// Remembers in the preferences whether the window was full screen and where it sat, and brings it
/// back there at the next start, onto a monitor that is still attached.
/// </summary>
internal sealed class WindowMemory(string preferencesPath, Log log)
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
        // The first time the default window is only fitted to a monitor smaller than it.
        if ((remembered ?? windowed)?.ClampedOnto(Monitors(), smallest) is { } place && place with { FullScreen = false } != windowed)
        {
            Raylib.SetWindowSize(place.Width, place.Height);
            Raylib.SetWindowPosition(place.X, place.Y);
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
    /// Stores the placement after a clean quit. The file is read afresh, so settings the player
    /// changed but never saved stay unsaved.
    /// </summary>
    public void Save()
    {
        if (windowed is not { } place)
        {
            return;
        }
        try
        {
            var prefs = new PreferenceStore(preferencesPath, log);
            prefs.SetInt(XKey, place.X);
            prefs.SetInt(YKey, place.Y);
            prefs.SetInt(WidthKey, place.Width);
            prefs.SetInt(HeightKey, place.Height);
            prefs.SetInt(FullScreenKey, Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? 1 : 0);
            prefs.Save();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The window's place could not be remembered ({LogText.Escape(ex.Message)}).");
        }
    }

    private WindowPlacement? Read()
    {
        try
        {
            var prefs = new PreferenceStore(preferencesPath, log);
            return prefs.HasKey(WidthKey) && prefs.HasKey(HeightKey)
                ? new WindowPlacement(prefs.GetInt(XKey), prefs.GetInt(YKey), prefs.GetInt(WidthKey), prefs.GetInt(HeightKey), prefs.GetInt(FullScreenKey) == 1)
                : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The window's last place could not be read ({LogText.Escape(ex.Message)}); it opens where the desktop puts it.");
            return null;
        }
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
