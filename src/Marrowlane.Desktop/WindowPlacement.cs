namespace Marrowlane.Desktop;

/// <summary>Where the window sat and how big it was when windowed, and whether it was full screen.</summary>
internal readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    /// <summary>
    /// The first window's placement: the largest of the game's 9 by 16 that fits the work area with
    /// its frame, centred on it. Null when the work area cannot hold <paramref name="smallest"/>.
    /// </summary>
    /// <param name="workArea">Where windows may go on the monitor.</param>
    /// <param name="frame">The window frame's widths across and down, added to the picture's window.</param>
    /// <param name="smallest">The least window.</param>
    public static WindowPlacement? Largest(MonitorArea workArea, (int Across, int Down) frame, (int Width, int Height) smallest)
    {
        var (room, down) = (workArea.Width - frame.Across, workArea.Height - frame.Down);
        var height = Math.Min(down, (int)((long)room * 16 / 9));
        // Rounded up, so a picture scaled to the height fills the width too.
        var width = Math.Min(room, ((height * 9) + 15) / 16);
        if (width < smallest.Width || height < smallest.Height)
        {
            return null;
        }
        return new WindowPlacement(
            workArea.X + ((workArea.Width - width - frame.Across) / 2),
            workArea.Y + ((workArea.Height - height - frame.Down) / 2),
            width,
            height,
            false);
    }

    /// <summary>
    /// The placement moved and resized as little as needed to lie wholly on one of today's monitors
    /// (the one it overlaps most, or the first when it overlaps none: a monitor since unplugged) and
    /// to be no smaller than <paramref name="smallest"/>, as far as that monitor allows. Null when
    /// no monitor is known, so the window stays where the desktop put it.
    /// </summary>
    public WindowPlacement? ClampedOnto(IReadOnlyList<MonitorArea> monitors, (int Width, int Height) smallest)
    {
        if (monitors.Count == 0)
        {
            return null;
        }
        var home = monitors.MaxBy(Overlap)!;
        var onScreen = Overlap(home) > 0;
        var width = Math.Clamp(Width, Math.Min(smallest.Width, home.Width), home.Width);
        var height = Math.Clamp(Height, Math.Min(smallest.Height, home.Height), home.Height);
        var x = onScreen ? Math.Clamp(X, home.X, home.X + home.Width - width) : home.X + ((home.Width - width) / 2);
        var y = onScreen ? Math.Clamp(Y, home.Y, home.Y + home.Height - height) : home.Y + ((home.Height - height) / 2);
        return this with { X = x, Y = y, Width = width, Height = height };
    }

    private long Overlap(MonitorArea monitor)
    {
        long across = Math.Min(X + Width, monitor.X + monitor.Width) - Math.Max(X, monitor.X);
        long down = Math.Min(Y + Height, monitor.Y + monitor.Height) - Math.Max(Y, monitor.Y);
        return across > 0 && down > 0 ? across * down : 0;
    }
}
