namespace Marrowlane.Tests.Window;

/// <summary>A frame saved by the game as binary RGB (PPM).</summary>
internal sealed class Screenshot
{
    private readonly byte[] rgb;

    private Screenshot(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        this.rgb = rgb;
    }

    public int Width { get; }

    public int Height { get; }

    public static Screenshot Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // Header: "P6\n<width> <height>\n255\n".
        var fields = new List<string>();
        var at = 0;
        while (fields.Count < 4)
        {
            var end = Array.IndexOf(bytes, (byte)'\n', at);
            fields.AddRange(System.Text.Encoding.ASCII.GetString(bytes, at, end - at).Split(' '));
            at = end + 1;
        }
        int width = int.Parse(fields[1]), height = int.Parse(fields[2]);
        return new Screenshot(width, height, bytes[at..(at + (width * height * 3))]);
    }

    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        var i = ((y * Width) + x) * 3;
        return (rgb[i], rgb[i + 1], rgb[i + 2]);
    }

    /// <summary>The share of pixels in a rectangle that are not black.</summary>
    public double LitShare(int left, int top, int width, int height)
    {
        var lit = 0;
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                lit += Pixel(x, y) == (0, 0, 0) ? 0 : 1;
            }
        }
        return lit / (double)(width * height);
    }

    /// <summary>How many pixels of a rectangle have exactly this colour.</summary>
    public int Count((byte R, byte G, byte B) colour, int left, int top, int width, int height)
    {
        var count = 0;
        for (var y = Math.Max(0, top); y < Math.Min(Height, top + height); y++)
        {
            for (var x = Math.Max(0, left); x < Math.Min(Width, left + width); x++)
            {
                count += Pixel(x, y) == colour ? 1 : 0;
            }
        }
        return count;
    }

    /// <summary>True when a rectangle holds the same pixels in both frames.</summary>
    public bool SameAs(Screenshot other, int left, int top, int width, int height)
    {
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                if (Pixel(x, y) != other.Pixel(x, y))
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>The share of pixels whose channels all lie within <paramref name="tolerance"/> of the other frame's.</summary>
    public double ShareAlike(Screenshot other, int tolerance)
    {
        var alike = 0;
        for (var i = 0; i + 2 < Math.Min(rgb.Length, other.rgb.Length); i += 3)
        {
            var close = Math.Abs(rgb[i] - other.rgb[i]) <= tolerance
                && Math.Abs(rgb[i + 1] - other.rgb[i + 1]) <= tolerance
                && Math.Abs(rgb[i + 2] - other.rgb[i + 2]) <= tolerance;
            alike += close ? 1 : 0;
        }
        return alike / (double)(Width * Height);
    }

    /// <summary>How many pixels differ from the other frame's by more than <paramref name="tolerance"/> in a channel, and the first of them.</summary>
    public (int Count, int X, int Y) Unlike(Screenshot other, int tolerance)
    {
        var (count, first) = (0, -1);
        for (var i = 0; i + 2 < Math.Min(rgb.Length, other.rgb.Length); i += 3)
        {
            var far = Math.Abs(rgb[i] - other.rgb[i]) > tolerance
                || Math.Abs(rgb[i + 1] - other.rgb[i + 1]) > tolerance
                || Math.Abs(rgb[i + 2] - other.rgb[i + 2]) > tolerance;
            if (far)
            {
                count++;
                first = first < 0 ? i / 3 : first;
            }
        }
        return (count, first < 0 ? -1 : first % Width, first < 0 ? -1 : first / Width);
    }
}
