namespace Marrowlane.Desktop;

/// <summary>A monitor's place on the desktop, in screen pixels.</summary>
internal readonly record struct MonitorArea(int X, int Y, int Width, int Height);
