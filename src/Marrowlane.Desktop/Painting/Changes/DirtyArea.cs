namespace Marrowlane.Desktop;

/// <summary>
/// Where one picture must be painted again this frame: a few rectangles inside it, joined where
/// they overlap, and into one another when there would be too many, so painting them stays cheap
/// while a small change stays small.
/// </summary>
internal sealed class DirtyArea
{
    /// <summary>The most rectangles kept apart.</summary>
    public const int MostRectangles = 8;

    private readonly PixelRect[] rectangles = new PixelRect[MostRectangles];
    private int count;
    private PixelRect picture;

    public ReadOnlySpan<PixelRect> Rectangles => rectangles.AsSpan(0, count);

    public bool IsEmpty => count == 0;

    /// <summary>True when the whole picture is to be painted.</summary>
    public bool IsWhole => count == 1 && rectangles[0] == picture;

    /// <summary>The smallest rectangle holding every dirty one.</summary>
    public PixelRect Bounds
    {
        get
        {
            var bounds = default(PixelRect);
            foreach (var r in Rectangles)
            {
                bounds = bounds.Union(r);
            }
            return bounds;
        }
    }

    /// <summary>Starts the frame clean, for a picture of that size.</summary>
    public void Reset(int width, int height)
    {
        count = 0;
        picture = PixelRect.Whole(width, height);
    }

    public void AddWhole() => Add(picture);

    /// <summary>Marks a rectangle dirty; what lies outside the picture is left out.</summary>
    public void Add(PixelRect rectangle)
    {
        var r = rectangle.Intersect(picture);
        if (r.IsEmpty)
        {
            return;
        }
        for (var joined = true; joined;)
        {
            joined = false;
            for (var i = 0; i < count; i++)
            {
                if (rectangles[i].Overlaps(r))
                {
                    r = r.Union(rectangles[i]);
                    rectangles[i] = rectangles[--count];
                    joined = true;
                    break;
                }
            }
            if (!joined && count == MostRectangles)
            {
                // Into the one it grows least.
                var best = 0;
                for (var i = 1; i < count; i++)
                {
                    if (Growth(rectangles[i], r) < Growth(rectangles[best], r))
                    {
                        best = i;
                    }
                }
                r = r.Union(rectangles[best]);
                rectangles[best] = rectangles[--count];
                joined = true;
            }
        }
        rectangles[count++] = r;
    }

    private static long Growth(PixelRect a, PixelRect b) => a.Union(b).Area - a.Area - b.Area;
}
