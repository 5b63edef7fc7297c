/*
 * Registers a scene builder that fills a world with a camera, four textured blocks and a small
 * canvas. Registration only hands over the builder; objects appear when the registry's user runs
 * it with a world. The blocks get their pixels from code, so the scene loads no image files.
 * Afterwards the button's click listener is the one piece of scene logic here, changing both the
 * score text and the cook.
 */
using System.Numerics;
using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Desktop;

/// <summary>A small scene that exercises drawing and the interface until the restaurant takes over.</summary>
internal static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>
    /// Passes Build as a delegate without running it, and returns the registry's own result so that
    /// registrations can be chained.
    /// </summary>
    public static SceneRegistry Register(SceneRegistry scenes) => scenes.Register(Name, Build);

    private static void Build(World world)
    {
        // These names must match the layer strings given to Block below.
        world.Graphics.SortingLayers.Add("Floor").Add("Characters");
        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.AddComponent<Camera>().BackgroundColor = 0x2B2238FF;
        cameraObject.AddComponent<PixelPerfectCamera>();
        cameraObject.AddComponent<CameraController>();

        Block(world, "Floor", "Floor", Checker(64, 64, 0x6B4F3AFF, 0x7A5C44FF), Vector2.Zero);
        // Kept in a local because the click listener flips this renderer later.
        var cook = Block(world, "Cook", "Characters", Solid(12, 20, 0xF2E6D0FF), new Vector2(-2f, -1f));
        Block(world, "Counter", "Characters", Solid(48, 10, 0x3F7F6EFF), new Vector2(0f, 2f));
        Block(world, "Customer", "Characters", Solid(12, 20, 0xD9643AFF), new Vector2(1.5f, 3f));

        var canvas = world.CreateObject("Canvas").AddComponent<Canvas>();
        canvas.GameObject.AddComponent<CanvasScaler>();
        canvas.GameObject.AddComponent<PixelPerfectCanvasScaler>();
        var label = world.CreateObject("Score", canvas.Transform).AddComponent<Text>();
        label.RectTransform.AnchorMin = label.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        label.RectTransform.Pivot = new Vector2(0.5f, 1f);
        label.RectTransform.SizeDelta = new Vector2(340f, 40f);
        label.RectTransform.AnchoredPosition = new Vector2(0f, -12f);
        label.Alignment = TextAnchor.UpperCenter;
        label.FontSize = 20;
        label.Value = "MARROWLANE\n<color=#FFCC00FF>Taps: 0</color>";

        var button = world.CreateObject("Tap Button", canvas.Transform).AddComponent<Image>();
        button.Color = Color.FromRgba32(0x3F7F6EFF);
        // Uses y = 0 for anchors and pivot where the score uses y = 1, so the vertical offset
        // changes sign too.
        button.RectTransform.AnchorMin = button.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        button.RectTransform.Pivot = new Vector2(0.5f, 0f);
        button.RectTransform.SizeDelta = new Vector2(200f, 60f);
        button.RectTransform.AnchoredPosition = new Vector2(0f, 40f);
        var caption = world.CreateObject("Caption", button.Transform).AddComponent<Text>();
        caption.RectTransform.Stretch();
        caption.Alignment = TextAnchor.MiddleCenter;
        caption.FontSize = 20;
        caption.Value = "TAP ME";
        // Captured by the listener, so the count outlives this method, and each build of the scene
        // starts again from 0.
        var taps = 0;
        button.GameObject.AddComponent<Button>().OnClick.AddListener(() =>
        {
            taps++;
            // Replaces the whole text, heading included, so its layout has to stay in step with
            // the initial value set above.
            label.Value = $"MARROWLANE\n<color=#FFCC00FF>Taps: {taps}</color>";
            cook.FlipX = !cook.FlipX;
        });
    }

    private static SpriteRenderer Block(World world, string name, string layer, Texture2D texture, Vector2 position)
    {
        var go = world.CreateObject(name);
        go.Transform.SetPosition2D(position);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(name, texture, 16f);
        renderer.SortingLayer = layer;
        return renderer;
    }

    /// <summary>
    /// With both colours equal, the checker's choice between them makes no difference.
    /// </summary>
    private static Texture2D Solid(int width, int height, uint rgba) => Checker(width, height, rgba, rgba);

    private static Texture2D Checker(int width, int height, uint a, uint b)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Integer division groups pixels into 8 by 8 squares: (8, 0) gives 1 + 0, odd, so
                // b; (8, 8) gives 1 + 1, even, so a.
                var c = ((x / 8) + (y / 8)) % 2 == 0 ? a : b;
                // Rows are stored one after another, four bytes a pixel: in a 64-wide texture (1,
                // 1) starts at (64 + 1) * 4 = 260.
                var i = ((y * width) + x) * 4;
                // Each cast keeps the low eight bits, so 0x6B4F3AFF is stored as 6B, 4F, 3A, FF
                // whatever the machine's byte order.
                pixels[i] = (byte)(c >> 24);
                pixels[i + 1] = (byte)(c >> 16);
                pixels[i + 2] = (byte)(c >> 8);
                pixels[i + 3] = (byte)c;
            }
        }
        return new Texture2D($"demo {width}x{height}", width, height, pixels);
    }
}
