/*
 * Checks how a horizontally sliced image is cut into a left, a middle and a right piece when
 * painted. Each case builds a one-image canvas in a fresh world, paints it through CanvasPainter
 * into a Recorder in place of a real target, and compares the recorded source and destination
 * rectangles in painting order, left to right.
 */
using System.Numerics;
using Marrowlane.Desktop;
using Marrowlane.Platform;
using Marrowlane.Tests.Interface;

namespace Marrowlane.Tests.Desktop;

[Collection(SceneCollection.Name)]
public sealed class SlicedImageTests
{
    private sealed class Recorder : IPaintTarget
    {
        /// <summary>
        /// Kept in call order, which the final assertion relies on.
        /// </summary>
        public List<(Rect Source, Rect Dest)> Pieces { get; } = [];

        public void DrawTexture(Texture2D texture, Rect source, Rect dest, Color tint) => Pieces.Add((source, dest));

        /// <summary>
        /// Throws so that a stray fill fails the test instead of going unnoticed.
        /// </summary>
        public void FillRect(Rect dest, Color colour) => throw new InvalidOperationException("A sliced image paints no rectangles.");
    }

    [Theory]
    // A 10x5 sprite with 3 columns kept at each side, drawn 40 by 10: the sides double with the height.
    [InlineData(40f, 6f, 28f)]
    // Narrower than its two sides: each takes half.
    [InlineData(8f, 4f, 0f)]
    public void A_sliced_image_keeps_its_sides_at_the_heights_scale_and_stretches_its_middle(float width, float side, float middle)
    {
        using var world = new World(new SceneRegistry());
        var canvas = InterfaceFixture.Canvas(world);
        var image = InterfaceFixture.Element(canvas.Transform, "Bubble", Vector2.Zero, new Vector2(width, 10f)).GameObject.AddComponent<Image>();
        image.Sprite = new Sprite("bubble", new Texture2D("bubble", 10, 5, new byte[10 * 5 * 4]), 1f);
        image.Type = ImageType.SlicedHorizontal;
        image.SliceBorder = 3f;
        var target = new Recorder();

        new CanvasPainter(new PixelFont(new Texture2D("font", 1, 1, new byte[4]), 10, [])).Paint(canvas, target, new OverlayMapping(canvas, Vector2.Zero), 1f);

        // At 10 high the 5-pixel sprite is scaled by 2, so a 3-pixel side becomes 6 and 40 leaves
        // 28 between them. At width 8 the sides would need 12, so each gets 4; a middle piece of
        // zero width is still expected.
        var top = world.Screen.Height - 10f;
        Assert.Equal(
            [
                (new Rect(0f, 0f, 3f, 5f), new Rect(0f, top, side, 10f)),
                (new Rect(3f, 0f, 4f, 5f), new Rect(side, top, middle, 10f)),
                (new Rect(7f, 0f, 3f, 5f), new Rect(width - side, top, side, 10f)),
            ],
            target.Pieces);
    }
}
