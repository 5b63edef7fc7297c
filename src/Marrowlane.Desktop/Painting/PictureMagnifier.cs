namespace Marrowlane.Desktop;

/// <summary>Magnifies a picture by a whole number on the CPU, each pixel becoming a ratio-by-ratio square.</summary>
internal static class PictureMagnifier
{
    /// <param name="picture">The picture's rows, top-down, <paramref name="width"/> pixels each.</param>
    /// <param name="width">The picture's width.</param>
    /// <param name="ratio">The magnification.</param>
    /// <param name="screen">The destination's rows, top-down, <paramref name="screenWidth"/> pixels each.</param>
    /// <param name="screenWidth">The destination's width.</param>
    /// <param name="left">Where the magnified picture starts in the destination, across; it may start outside and is clipped.</param>
    /// <param name="top">Where the magnified picture starts in the destination, down; it may start outside and is clipped.</param>
    public static void Magnify(ReadOnlySpan<uint> picture, int width, int ratio, Span<uint> screen, int screenWidth, int left, int top) =>
        Magnify(picture, width, ratio, screen, screenWidth, left, top, PixelRect.Whole(screenWidth, screen.Length / screenWidth));

    /// <summary>Magnifies only the part that lands in <paramref name="area"/> of the destination.</summary>
    public static void Magnify(ReadOnlySpan<uint> picture, int width, int ratio, Span<uint> screen, int screenWidth, int left, int top, PixelRect area)
    {
        var height = picture.Length / width;
        var screenHeight = screen.Length / screenWidth;
        var covered = new PixelRect(left, top, left + (width * ratio), top + (height * ratio))
            .Intersect(area)
            .Intersect(PixelRect.Whole(screenWidth, screenHeight));
        var (x0, x1, y0, y1) = (covered.Left, covered.Right, covered.Top, covered.Bottom);
        if (covered.IsEmpty)
        {
            return;
        }
        for (var y = y0; y < y1; y++)
        {
            var line = screen.Slice((y * screenWidth) + x0, Math.Max(0, x1 - x0));
            if (y > y0 && (y - top) % ratio != 0)
            {
                // The same picture row as the line above.
                screen.Slice(((y - 1) * screenWidth) + x0, line.Length).CopyTo(line);
                continue;
            }
            var source = picture.Slice((y - top) / ratio * width, width);
            // Runs of ratio copies of each source pixel, the first one shortened by the clip.
            var (from, run) = ((x0 - left) / ratio, ratio - ((x0 - left) % ratio));
            for (var x = 0; x < line.Length; run = ratio)
            {
                var pixel = source[from++];
                for (var end = Math.Min(line.Length, x + run); x < end; x++)
                {
                    line[x] = pixel;
                }
            }
        }
    }
}
