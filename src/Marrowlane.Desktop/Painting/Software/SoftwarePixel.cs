using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>
/// The CPU painter's pixels: 0xAARRGGBB, which little-endian memory holds as B, G, R, A, the byte
/// order of a window's buffer.
/// </summary>
internal static class SoftwarePixel
{
    /// <summary>From 0xRRGGBBAA.</summary>
    public static uint FromRgba(uint rgba) => (rgba >> 8) | (rgba << 24);

    public static uint From(Color colour) => FromRgba(colour.ToRgba32());

    /// <summary>Channel-wise product with a tint, as a graphics card's texture-times-colour.</summary>
    public static uint Tint(uint pixel, uint tint)
    {
        var a = Multiply(pixel >> 24, tint >> 24);
        var r = Multiply((pixel >> 16) & 0xFF, (tint >> 16) & 0xFF);
        var g = Multiply((pixel >> 8) & 0xFF, (tint >> 8) & 0xFF);
        var b = Multiply(pixel & 0xFF, tint & 0xFF);
        return (a << 24) | (r << 16) | (g << 8) | b;
    }

    /// <summary>Source over destination by the source's alpha; the result is opaque.</summary>
    public static uint Blend(uint source, uint destination)
    {
        var alpha = source >> 24;
        if (alpha == 0xFF)
        {
            return source;
        }
        var inverse = 0xFF - alpha;
        var r = Mix((source >> 16) & 0xFF, (destination >> 16) & 0xFF, alpha, inverse);
        var g = Mix((source >> 8) & 0xFF, (destination >> 8) & 0xFF, alpha, inverse);
        var b = Mix(source & 0xFF, destination & 0xFF, alpha, inverse);
        return 0xFF000000 | (r << 16) | (g << 8) | b;
    }

    private static uint Multiply(uint a, uint b) => ((a * b) + 127) / 255;

    private static uint Mix(uint source, uint destination, uint alpha, uint inverse) => ((source * alpha) + (destination * inverse) + 127) / 255;
}
