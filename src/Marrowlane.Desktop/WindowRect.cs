namespace Marrowlane.Desktop;

/// <summary>A rectangle of whole window pixels, top-left origin.</summary>
internal readonly record struct WindowRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;
}
