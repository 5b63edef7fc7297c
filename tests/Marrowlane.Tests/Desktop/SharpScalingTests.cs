using Marrowlane.Desktop;

namespace Marrowlane.Tests.Desktop;

public sealed class SharpScalingTests
{
    [Fact]
    public void A_whole_number_factor_turns_each_pixel_into_a_square_block_as_the_magnifier_does()
    {
        uint[] picture = [0xFF102030, 0xFF405060, 0xFF708090, 0xFFA0B0C0, 0xFFD0E0F0, 0xFF000000];
        var (scaled, magnified) = (new uint[6 * 3 * 3], new uint[6 * 3 * 3]);

        new SharpScaling().Scale(picture, 3, scaled, 9);
        PictureMagnifier.Magnify(picture, 3, 3, magnified, 9, 0, 0);

        Assert.Equal(magnified, scaled);
    }

    // A row of distinct greys shown 2.25, 1.6 and 1.125 times as wide, and 3.5 times.
    [Theory]
    [InlineData(8, 18)]
    [InlineData(10, 16)]
    [InlineData(16, 18)]
    [InlineData(4, 14)]
    public void Any_factor_blends_only_where_two_pixels_meet_and_gives_each_its_share(int width, int shown)
    {
        var picture = Enumerable.Range(0, width).Select(i => 0xFF000000 | (uint)(i * 16 * 0x010101)).ToArray();
        var scaled = new uint[shown];
        new SharpScaling().Scale(picture, width, scaled, shown);

        // Each window pixel is one picture pixel or a mix of two neighbours, never of more.
        var share = new double[width];
        var blended = 0;
        for (var x = 0; x < shown; x++)
        {
            var (first, second, weight) = SharpScaling.Tap(x, shown, width);
            Assert.True(second - first is 0 or 1, $"window pixel {x} mixes pixels {first} and {second}");
            var level = scaled[x] & 0xFF;
            Assert.InRange(level, picture[first] & 0xFF, picture[second] & 0xFF);
            share[first] += 1 - (weight / (double)SharpScaling.WeightOne);
            share[second] += weight / (double)SharpScaling.WeightOne;
            blended += weight > 0 ? 1 : 0;
        }
        Assert.True(blended <= width - 1, $"{blended} blended pixels for {width - 1} edges");
        // Every pixel shows as much of itself as the factor gives, wherever it sits: what keeps a
        // sprite moved by one pixel from changing its width. The picture's two ends lose their
        // outer half-pixel edge.
        var factor = (double)shown / width;
        for (var i = 1; i < width - 1; i++)
        {
            Assert.InRange(share[i], factor - 0.02, factor + 0.02);
        }
    }

    // A picture with rows in pairs (as magnified pictures have) changed in a few rectangles; only
    // the window pixels that show them are scaled again, over the last scaled picture.
    [Theory]
    [InlineData(270, 480, 432, 768)]
    [InlineData(540, 960, 608, 1080)]
    [InlineData(583, 960, 656, 1080)]
    [InlineData(20, 30, 33, 70)]
    public void Scaling_again_only_what_shows_the_changed_rectangles_gives_the_whole_picture_scaled(int width, int height, int shownWidth, int shownHeight)
    {
        var random = new Random(width);
        var picture = new uint[width * height];
        void Paint(PixelRect area)
        {
            for (var y = area.Top & ~1; y < area.Bottom; y += 2)
            {
                for (var x = area.Left; x < area.Right; x++)
                {
                    picture[(y * width) + x] = picture[(Math.Min(height - 1, y + 1) * width) + x] = 0xFF000000 | (uint)random.Next(0x1000000);
                }
            }
        }
        Paint(PixelRect.Whole(width, height));
        var scaling = new SharpScaling();
        var shown = new uint[shownWidth * shownHeight];
        scaling.Scale(picture, width, shown, shownWidth);
        PixelRect[] changes = [new(0, 0, 1, 1), new(width - 3, height - 2, width, height), new(width / 3, height / 2, (width / 3) + 5, (height / 2) + 3), new(1, 5, 2, 6)];

        foreach (var change in changes)
        {
            Paint(change);
            var area = SoftwarePresentation.Shown(change, width, height, shownWidth, shownHeight);
            var part = new uint[area.Width * area.Height];
            scaling.ScaleArea(picture, width, shownWidth, shownHeight, area, part);
            for (var y = 0; y < area.Height; y++)
            {
                part.AsSpan(y * area.Width, area.Width).CopyTo(shown.AsSpan(((area.Top + y) * shownWidth) + area.Left));
            }
        }

        var whole = new uint[shown.Length];
        new SharpScaling().Scale(picture, width, whole, shownWidth);
        Assert.Equal(whole, shown);
    }

    [Fact]
    public void A_uniform_picture_stays_uniform_and_opaque()
    {
        var picture = Enumerable.Repeat(0xFF336699u, 27 * 48).ToArray();
        var scaled = new uint[43 * 77];

        new SharpScaling().Scale(picture, 27, scaled, 43);

        Assert.All(scaled, p => Assert.Equal(0xFF336699u, p));
    }

    // Rows magnified by a whole number repeat, and are widened once; the result must be what
    // widening every row would give.
    [Fact]
    public void Repeated_rows_come_out_as_if_each_were_scaled_alone()
    {
        var random = new Random(3);
        var (width, height, shownWidth, shownHeight) = (12, 16, 27, 18);
        var picture = new uint[width * height];
        for (var y = 0; y < height; y += 2)
        {
            for (var x = 0; x < width; x++)
            {
                picture[(y * width) + x] = picture[((y + 1) * width) + x] = 0xFF000000 | (uint)random.Next(0x1000000);
            }
        }
        var scaled = new uint[shownWidth * shownHeight];
        new SharpScaling().Scale(picture, width, scaled, shownWidth);

        for (var y = 0; y < shownHeight; y++)
        {
            for (var x = 0; x < shownWidth; x++)
            {
                Assert.Equal(Expected(x, y), scaled[(y * shownWidth) + x]);
            }
        }

        uint Expected(int x, int y)
        {
            var (top, bottom, down) = SharpScaling.Tap(y, shownHeight, height);
            return Mix(Row(top), Row(bottom), down);

            uint Row(int row)
            {
                var (left, right, across) = SharpScaling.Tap(x, shownWidth, width);
                return Mix(picture[(row * width) + left], picture[(row * width) + right], across);
            }
        }
    }

    // A channel at a time, rounded to the nearest level as the scaling does.
    private static uint Mix(uint a, uint b, int weight)
    {
        var mixed = 0xFF000000u;
        foreach (var shift in new[] { 0, 8, 16 })
        {
            var (ca, cb) = ((int)(a >> shift) & 0xFF, (int)(b >> shift) & 0xFF);
            mixed |= (uint)(((ca * (SharpScaling.WeightOne - weight)) + (cb * weight) + 128) >> 8) << shift;
        }
        return mixed;
    }
}
