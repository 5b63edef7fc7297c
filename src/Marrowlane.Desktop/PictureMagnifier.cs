namespace Marrowlane.Desktop;

/// <summary>Magnifies a picture by a whole number on the CPU, each pixel becoming a ratio-by-ratio square.</summary>
internal static class PictureMagnifier
{
    /// <param name="picture">The picture's rows, top-down, <paramref name="width"/> pixels each.</param>
    /// <param name="width">The picture's width.</param>
    /// <param name="ratio">The magnification.</param>
    /// <param name="screen">The destination's rows, top-down, <paramref name="screenWidth"/> pixels each.</param>
    /// <param name="screenWidth">The destination's width.</param>
    /// <param name="left">Where the magnified picture starts in the destination, across.</param>
    /// <param name="top">Where the magnified picture starts in the destination, down.</param>
    public static void Magnify(ReadOnlySpan<uint> picture, int width, int ratio, Span<uint> screen, int screenWidth, int left, int top)
    {
        var height = picture.Length / width;
        var outWidth = width * ratio;
        if (left < 0 || top < 0 || left + outWidth > screenWidth || (top + (height * ratio)) * screenWidth > screen.Length)
        {
            throw new ArgumentException("The magnified picture does not fit the screen.");
        }
        for (var row = 0; row < height; row++)
        {
            var source = picture.Slice(row * width, width);
            var first = top + (row * ratio);
            var line = screen.Slice((first * screenWidth) + left, outWidth);
            for (var x = 0; x < width; x++)
            {
                var pixel = source[x];
                for (int at = x * ratio, end = at + ratio; at < end; at++)
                {
                    line[at] = pixel;
                }
            }
            for (var copy = 1; copy < ratio; copy++)
            {
                line.CopyTo(screen.Slice(((first + copy) * screenWidth) + left, outWidth));
            }
        }
    }
}
