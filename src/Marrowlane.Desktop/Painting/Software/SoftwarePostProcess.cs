using System.Numerics;

namespace Marrowlane.Desktop;

/// <summary>
/// The post-processing look worked out on the CPU, on the world picture before it is magnified:
/// the lens bend and zoom, then saturation, the colour filter and film grain, with the same
/// formulas as the shader (pixels outside the bent picture turn black).
/// </summary>
internal static class SoftwarePostProcess
{
    public static void Apply(in PostProcessSettings settings, int frame, ReadOnlySpan<uint> picture, Span<uint> result, int width, int height) =>
        Apply(settings, frame, picture, result, width, height, PixelRect.Whole(width, height));

    /// <summary>Works out only the result's pixels inside <paramref name="area"/>.</summary>
    public static void Apply(in PostProcessSettings settings, int frame, ReadOnlySpan<uint> picture, Span<uint> result, int width, int height, PixelRect area)
    {
        if (picture.Length != width * height || result.Length != picture.Length)
        {
            throw new ArgumentException("The buffers do not match the picture's size.");
        }
        // The shader's texture rows count from the bottom; these count from the top.
        var centre = new Vector2(settings.DistortionCenter.X, 1f - settings.DistortionCenter.Y);
        var bends = settings.Bends;
        var (keep, filter) = (1f + settings.Saturation, settings.ColorFilter * 255f);
        area = area.Intersect(PixelRect.Whole(width, height));
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                var (sourceX, sourceY) = (x, y);
                if (bends)
                {
                    var d = new Vector2((x + 0.5f) / width, (y + 0.5f) / height) - centre;
                    var uv = centre + (d * (Vector2.One + (settings.Distortion * Vector2.Dot(d, d) * 2f)) / settings.DistortionScale);
                    if (uv.X < 0f || uv.X > 1f || uv.Y < 0f || uv.Y > 1f)
                    {
                        result[(y * width) + x] = 0xFF000000;
                        continue;
                    }
                    (sourceX, sourceY) = (Math.Min(width - 1, (int)(uv.X * width)), Math.Min(height - 1, (int)(uv.Y * height)));
                }
                var grain = settings.Grain == 0f ? 0f : (Noise(x, y, frame) - 0.5f) * settings.Grain * 0.4f;
                result[(y * width) + x] = Colour(picture[(sourceY * width) + sourceX], keep, filter, grain);
            }
        }
    }

    /// <param name="pixel">The picture's pixel.</param>
    /// <param name="keep">How much colour is kept: 0 grey, 1 unchanged, 2 doubled.</param>
    /// <param name="filter">The colour filter, in channel levels.</param>
    /// <param name="grain">The grain's shift, in 0..1 units.</param>
    private static uint Colour(uint pixel, float keep, Vector3 filter, float grain)
    {
        var c = new Vector3((pixel >> 16) & 0xFF, (pixel >> 8) & 0xFF, pixel & 0xFF) * (1f / 255f);
        var luma = new Vector3(Vector3.Dot(c, new Vector3(0.2126f, 0.7152f, 0.0722f)));
        c = ((luma + ((c - luma) * keep)) * filter) + new Vector3(grain * 255f);
        c = Vector3.Clamp(c, Vector3.Zero, new Vector3(255f)) + new Vector3(0.5f);
        return 0xFF000000 | ((uint)(int)c.X << 16) | ((uint)(int)c.Y << 8) | (uint)(int)c.Z;
    }

    /// <summary>A different value in [0, 1) for every pixel and frame.</summary>
    private static float Noise(int x, int y, int frame)
    {
        var h = (uint)((x * 73856093) ^ (y * 19349663) ^ (frame * 83492791));
        h ^= h >> 16;
        h *= 0x7FEB352D;
        h ^= h >> 15;
        h *= 0x846CA68B;
        h ^= h >> 16;
        return (h >> 8) / 16777216f;
    }
}
