using Rect = Marrowlane.Platform.Rect;

namespace Marrowlane.Desktop;

/// <summary>A rectangle of whole pixels (top-left origin); the right and bottom edges are not in it.</summary>
internal readonly record struct PixelRect(int Left, int Top, int Right, int Bottom)
{
    // Far beyond any picture, and safe to turn into an int.
    private const float Far = 1e8f;

    public int Width => Right - Left;

    public int Height => Bottom - Top;

    public bool IsEmpty => Right <= Left || Bottom <= Top;

    /// <summary>Pixels covered, 0 when empty.</summary>
    public long Area => IsEmpty ? 0 : (long)Width * Height;

    public static PixelRect Whole(int width, int height) => new(0, 0, width, height);

    /// <summary>
    /// The pixels a quad over <paramref name="area"/> paints, as a graphics card rules it: those
    /// whose centres lie inside it.
    /// </summary>
    public static PixelRect Covered(Rect area) => new(Edge(area.X), Edge(area.Y), Edge(area.X + area.Width), Edge(area.Y + area.Height));

    public PixelRect Intersect(PixelRect other) =>
        new(Math.Max(Left, other.Left), Math.Max(Top, other.Top), Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));

    /// <summary>The smallest rectangle holding both; an empty one adds nothing.</summary>
    public PixelRect Union(PixelRect other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : new(Math.Min(Left, other.Left), Math.Min(Top, other.Top), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));

    public bool Overlaps(PixelRect other) => !Intersect(other).IsEmpty;

    /// <summary>This rectangle of a picture magnified by a whole number and moved, as the magnified picture's pixels.</summary>
    public PixelRect Magnified(int ratio, int left, int top) =>
        new((Left * ratio) + left, (Top * ratio) + top, (Right * ratio) + left, (Bottom * ratio) + top);

    private static int Edge(float at) => (int)MathF.Ceiling(Math.Clamp(at, -Far, Far) - 0.5f);
}
