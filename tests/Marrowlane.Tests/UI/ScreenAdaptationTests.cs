/*
 * Runs the components that adapt the game to a screen, inside small scenes built in code. Scene
 * registers the build callback as a scene, loads it in a headless host of the given pixel size and
 * hands the host back. By then the callback has run, so the locals it fills can be read. Tests
 * then change the screen, clock or components, step frames by hand and read the result. MainCamera
 * and ScaledCanvas supply the two sides of the canvas scale calculation.
 */
using System.Numerics;
using Marrowlane.Platform;
using Marrowlane.Tests.Rendering;
using Marrowlane.UI;

namespace Marrowlane.Tests.UI;

[Collection(SceneCollection.Name)]
public sealed class ScreenAdaptationTests
{
    /// <summary>
    /// The caller owns the returned host and disposes it. Width and height are the screen size in
    /// pixels from which the expected values below are worked out.
    /// </summary>
    private static HeadlessHost Scene(int width, int height, Action<World> build) =>
        new HeadlessHost(new SceneRegistry().Register("Scene", build), width, height).LoadScene("Scene");

    /// <summary>
    /// The 180 by 320 reference is the base of the scale figures in these tests: a 1080 by 1920
    /// screen holds it 6 times each way.
    /// </summary>
    private static PixelPerfectCamera MainCamera(World w)
    {
        var go = w.CreateObject("Main Camera");
        go.Tag = Camera.MainCameraTag;
        var pixel = go.AddComponent<PixelPerfectCamera>();
        pixel.RefResolutionX = 180;
        pixel.RefResolutionY = 320;
        return pixel;
    }

    /// <summary>
    /// Leaves the scalers' own settings untouched, so tests that expect a scale of 3 or 2 also
    /// depend on the default interface reference being twice the camera's.
    /// </summary>
    private static Canvas ScaledCanvas(World w)
    {
        var go = w.CreateObject("Canvas");
        var canvas = go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>();
        go.AddComponent<PixelPerfectCanvasScaler>();
        return canvas;
    }

    /// <summary>
    /// One odd dimension is enough, whether height (2339) or width (1081). The last two cases share
    /// an even size and differ in the configured flag, which must survive: the controller may
    /// switch upscaling on but must not switch it off.
    /// </summary>
    [Theory]
    [InlineData(1080, 2339, false, true)]
    [InlineData(1081, 1920, false, true)]
    [InlineData(1080, 2340, false, false)]
    [InlineData(1080, 2340, true, true)]
    public void Odd_screen_sizes_switch_on_upscaled_rendering(int width, int height, bool configured, bool expected)
    {
        PixelPerfectCamera? pixel = null;
        using var host = Scene(width, height, w =>
        {
            pixel = MainCamera(w);
            pixel.UpscaleRenderTexture = configured;
            pixel.GameObject.AddComponent<CameraController>();
        });
        host.Step();
        Assert.Equal(expected, pixel!.UpscaleRenderTexture);
    }

    /// <summary>
    /// The whole pixel ratio is divided by 2 and rounded down. For 900 by 1600 that is 900 / 180 =
    /// 5, then 5 / 2 = 2. For 300 by 500 the ratio is 1, and 1 / 2 = 0 is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 3f)] // pixel ratio 6, interface twice the camera's reference
    [InlineData(900, 1600, 2f)] // pixel ratio 5
    [InlineData(300, 500, 1f)] // pixel ratio 1 would give 0: the least whole scale instead
    public void The_canvas_scale_is_the_pixel_ratio_over_the_interface_to_camera_ratio(int width, int height, float scale)
    {
        Canvas? canvas = null;
        using var host = Scene(width, height, w =>
        {
            MainCamera(w);
            canvas = ScaledCanvas(w);
        });
        host.Step();
        Assert.Equal(scale, canvas!.ScaleFactor);
    }

    [Fact]
    public void The_scale_follows_screen_changes_at_the_end_of_the_frame()
    {
        Canvas? canvas = null;
        using var host = Scene(1080, 1920, w =>
        {
            MainCamera(w);
            canvas = ScaledCanvas(w);
        });
        host.Step();
        // Several changes before one frame: each schedules a routine and the last size wins.
        host.World.Screen.Resize(540, 960);
        // Scales for the two sizes differ: 540 by 960 has pixel ratio 3 and would give 1, while
        // 900 by 1600 gives 2, so the final assertion tells which size won.
        host.World.Screen.Resize(900, 1600);
        // Still the old scale, because a resize takes effect in the next frame and not inside the
        // Resize call.
        Assert.Equal(3f, canvas!.ScaleFactor);
        host.Step();
        Assert.Equal(2f, canvas.ScaleFactor);
    }

    [Fact]
    public void Without_a_pixel_perfect_camera_the_scale_is_left_alone()
    {
        Canvas? canvas = null;
        using var host = Scene(1080, 1920, w => canvas = ScaledCanvas(w));
        // An ordinary Camera is present, so it is the missing PixelPerfectCamera that counts and
        // not the lack of any camera.
        host.World.CreateObject("Plain Camera").AddComponent<Camera>();
        host.Step(2);
        Assert.Equal(1f, canvas!.ScaleFactor);
    }

    [Fact]
    public void Interface_art_smaller_than_the_camera_view_leaves_the_scale_alone()
    {
        Canvas? canvas = null;
        using var host = Scene(1080, 1920, w =>
        {
            MainCamera(w);
            canvas = ScaledCanvas(w);
            // The width of 90 is half the camera's 180 while the height of 640 is twice its 320.
            // Falling short on one axis is enough to keep the scale at 1, where this screen would
            // otherwise give 3.
            canvas.GetComponent<PixelPerfectCanvasScaler>()!.referenceResolution = (90, 640);
        });
        host.Step();
        Assert.Equal(1f, canvas!.ScaleFactor);
    }

    /// <summary>
    /// Anchors are fractions measured from the bottom left, so the vertical axis flips. With the
    /// notch, the rectangle ends at 90 + 2190 = 2280, leaving 60 px below: minimum 60 / 2340 and
    /// maximum (2340 - 90) / 2340. In the last case the sides are 108 / 1080 = 0.1 and (108 + 864)
    /// / 1080 = 0.9.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1080f, 2340f, 0f, 0f, 1f, 1f)]
    // A notch of 90 px at the top and a bar of 60 px at the bottom (screen rectangles from the top left).
    [InlineData(0f, 90f, 1080f, 2190f, 0f, 60f / 2340f, 1f, 2250f / 2340f)]
    [InlineData(108f, 0f, 864f, 2340f, 0.1f, 0f, 0.9f, 1f)]
    public void The_panel_is_anchored_to_the_safe_area(float x, float y, float w, float h, float minX, float minY, float maxX, float maxY)
    {
        RectTransform? panel = null;
        using var host = Scene(1080, 2340, world =>
        {
            var canvas = world.CreateObject("Canvas").AddComponent<Canvas>();
            panel = world.CreateObject("Panel", canvas.Transform).AddComponent<RectTransform>();
            panel.Stretch();
            // A non-zero size delta shows that SafeArea moves the anchors and keeps the panel's
            // own inset.
            panel.SizeDelta = new Vector2(-4f, 0f);
            panel.GameObject.AddComponent<SafeArea>();
        });
        host.World.Screen.Resize(1080, 2340, new Rect(x, y, w, h));
        host.Step();

        Assert.Equal(new Vector2(minX, minY), panel!.AnchorMin);
        Assert.Equal(new Vector2(maxX, maxY), panel.AnchorMax);
        Assert.Equal(new Vector2(-4f, 0f), panel.SizeDelta);
    }

    [Fact]
    public void An_image_sequence_runs_on_real_time_and_restarts_when_enabled()
    {
        var frames = new[] { TestSprites.Solid("a", 1, 1), TestSprites.Solid("b", 1, 1), TestSprites.Solid("c", 1, 1) };
        ImageSequence? sequence = null;
        using var host = Scene(540, 960, w =>
        {
            var canvas = w.CreateObject("Canvas").AddComponent<Canvas>();
            var go = w.CreateObject("Spinner", canvas.Transform);
            go.AddComponent<Image>();
            sequence = go.AddComponent<ImageSequence>();
            sequence.frames = frames;
            sequence.frameTime = 0.5f;
        });
        var image = sequence!.GetComponent<Image>()!;
        // With game time stopped, the sequence can advance only on unscaled time.
        host.World.Clock.TimeScale = 0f;

        Assert.Same(frames[0], image.Sprite);
        host.Step(30, 1f / 60f);
        Assert.Same(frames[1], image.Sprite);
        // Sixty frames make 1 s, which is two images of 0.5 s: from index 1 to 2, then round to 0.
        host.Step(60, 1f / 60f);
        Assert.Same(frames[0], image.Sprite);
        host.Step(30, 1f / 60f);

        // The 30 frames before this moved the sequence off its first image, so finding it again
        // without another step proves that enabling restarts it.
        sequence.Enabled = false;
        sequence.Enabled = true;
        Assert.Same(frames[0], image.Sprite);
    }

    /// <summary>
    /// The first image is already up before any step, so three images read 1, 2, 0 over three
    /// frames. A single image wraps onto itself and stays at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, new[] { 0, 0, 0 })]
    [InlineData(3, 0f, new[] { 1, 2, 0 })]
    public void With_no_frame_time_the_sequence_moves_once_a_frame(int frameCount, float frameTime, int[] shown)
    {
        var frames = Enumerable.Range(0, frameCount).Select(i => TestSprites.Solid($"f{i}", 1, 1)).ToArray();
        ImageSequence? sequence = null;
        using var host = Scene(540, 960, w =>
        {
            var go = w.CreateObject("Spinner", w.CreateObject("Canvas").AddComponent<Canvas>().Transform);
            go.AddComponent<Image>();
            sequence = go.AddComponent<ImageSequence>();
            sequence.frames = frames;
            sequence.frameTime = frameTime;
        });
        var image = sequence!.GetComponent<Image>()!;
        var seen = new List<int>();
        for (var i = 0; i < shown.Length; i++)
        {
            // Clearing the sprite makes the component write it again in each frame. If it did not,
            // IndexOf would give -1, which matters most for the single image, whose index never
            // changes.
            image.Sprite = null;
            host.Step();
            seen.Add(Array.IndexOf(frames, image.Sprite));
        }
        Assert.Equal(shown, seen);
    }
}
