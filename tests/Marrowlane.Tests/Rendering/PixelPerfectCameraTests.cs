/*
 * Checks the magnification, viewport and grid snapping of PixelPerfectCamera at chosen screen
 * sizes. Make sizes the screen, builds the camera object and hands back the world, which each test
 * must dispose. The expected numbers rest on a 180x320 view and 16 art pixels to a world unit.
 */
using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Rendering;

[Collection(SceneCollection.Name)]
public sealed class PixelPerfectCameraTests
{
    private static (World World, PixelPerfectCamera Pixel, Camera Camera) Make(int width, int height)
    {
        var world = new World(new SceneRegistry());
        world.Screen.Resize(width, height);
        var go = world.CreateObject("Main Camera");
        go.Tag = Camera.MainCameraTag;
        var pixel = go.AddComponent<PixelPerfectCamera>();
        // No Camera is added here, so adding PixelPerfectCamera has to bring one with it.
        return (world, pixel, go.GetComponent<Camera>()!);
    }

    /// <summary>
    /// The ratio is the smaller of width / 180 and height / 320, rounded down but at least 1:
    /// 1280x1080 gives 7 and 3, so 3, while 100x100 gives 0 and is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(180, 320, 1)]
    [InlineData(540, 960, 3)]
    [InlineData(1080, 1920, 6)]
    [InlineData(1080, 2339, 6)]
    [InlineData(1280, 1080, 3)]
    [InlineData(100, 100, 1)]
    public void Pixel_ratio_is_the_largest_whole_magnification_that_fits(int width, int height, int ratio)
    {
        var (world, pixel, _) = Make(width, height);
        using var _w = world;
        Assert.Equal(ratio, pixel.PixelRatio);
    }

    [Fact]
    public void A_cropped_view_is_centred_with_bars_and_taps_map_through_it()
    {
        var (world, pixel, camera) = Make(1280, 1080);
        using var _w = world;
        // 180x320 at ratio 3 is 540x960, centred.
        Assert.Equal(new Rect(370, 60, 540, 960), camera.Viewport);
        Assert.Equal(10f, camera.OrthographicSize);
        Assert.Equal(new Vector2(0f, 0f), camera.ScreenToWorld(new Vector2(640, 540)));
        // Screen Y runs downwards, so the view's top-left corner has a positive world Y. Half the
        // width is 180 / 16 / 2 = 5.625.
        Assert.Equal(new Vector2(-5.625f, 10f), camera.ScreenToWorld(new Vector2(370, 60)));

        world.Screen.Resize(540, 960);
        Assert.Equal(new Rect(0, 0, 540, 960), camera.Viewport);
    }

    [Fact]
    public void An_uncropped_view_grows_with_the_screen_at_the_same_pixel_size()
    {
        var (world, pixel, camera) = Make(600, 1000);
        using var _w = world;
        pixel.CropFrame = false;
        world.Step(0f);
        // The ratio is 3, so the width is 600 / 3 = 200 and the height 1000 / 3 is rounded up to
        // 334.
        Assert.Equal((200, 334), pixel.RenderSize);
        Assert.Equal(334 / 16f / 2f, camera.OrthographicSize);
    }

    /// <summary>
    /// One art pixel is 1 / 16 = 0.0625 units. 0.03125 is half a pixel and goes to 0, while 0.09375
    /// is one and a half and goes to 2 pixels, 0.125.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 0.0625f)]
    [InlineData(-0.04f, -0.0625f)]
    [InlineData(0.03125f, 0f)]
    [InlineData(0.09375f, 0.125f)]
    public void Rounding_snaps_to_the_art_pixel_grid_halves_to_even_and_keeps_depth(float value, float expected)
    {
        var (world, pixel, _) = Make(540, 960);
        using var _w = world;
        Assert.Equal(new Vector3(expected, expected, 7f), pixel.RoundToPixel(new Vector3(value, value, 7f)));
    }
}
