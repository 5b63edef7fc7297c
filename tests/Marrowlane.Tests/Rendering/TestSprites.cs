/*
 * Builds a sprite that covers the whole of a new texture, four zero bytes to a pixel, pivoting on
 * its centre unless told otherwise.
 */
using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Rendering;

/// <summary>Small solid sprites for drawing tests.</summary>
internal static class TestSprites
{
    public static Sprite Solid(string name, int width, int height, float pixelsPerUnit = 16f, Vector2? pivot = null)
    {
        var texture = new Texture2D(name, width, height, new byte[width * height * 4]);
        return new Sprite(name, texture, new Rect(0, 0, width, height), pixelsPerUnit, pivot ?? new Vector2(0.5f, 0.5f));
    }
}
