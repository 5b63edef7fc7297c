namespace Marrowlane.Desktop;

/// <summary>A monitor's place on the desktop, in screen pixels.</summary>
internal readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    /// <summary>The part of this area inside the other, or null when they do not meet.</summary>
    public MonitorArea? Within(MonitorArea other)
    {
        var (left, top) = (Math.Max(X, other.X), Math.Max(Y, other.Y));
        var (right, bottom) = (Math.Min(X + Width, other.X + other.Width), Math.Min(Y + Height, other.Y + other.Height));
        return right > left && bottom > top ? new MonitorArea(left, top, right - left, bottom - top) : null;
    }
}
