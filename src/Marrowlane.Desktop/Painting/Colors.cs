/*
 * Unpacks game colours into Raylib's bytes and multiplies colours channel by channel, alpha
 * included.
 */
using GameColor = Marrowlane.Platform.Color;
using RayColor = Raylib_cs.Color;

namespace Marrowlane.Desktop;

/// <summary>Game colours as Raylib colours.</summary>
internal static class Colors
{
    public static RayColor ToRaylib(this GameColor c)
    {
        // Red is the top byte and alpha the lowest: 0x11223344 gives red 0x11 and alpha 0x44.
        var rgba = c.ToRgba32();
        return new RayColor((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
    }

    public static GameColor Times(this GameColor a, GameColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
