using BenchmarkDotNet.Attributes;
using Marrowlane.Content.Scenes;
using Marrowlane.Desktop;
using Marrowlane.Platform;

namespace Marrowlane.Benchmarks;

/// <summary>
/// One frame of the restaurant painted on the CPU, as the game does with a software graphics
/// library: the world at 270 by 480, magnified twice into a 540 by 960 screen, the heads-up display
/// and the first day's tutorial card over it; plain, and with the grey days' look.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CpuFrameBenchmark
{
    private const float Frame = 1f / 60f;
    private static readonly PostProcessSettings Grey = PostProcessSettings.None with { Saturation = -1f };

    private readonly List<Canvas> canvases = [];
    private HeadlessHost host = null!;
    private SoftwareFramePainter painter = null!;
    private GameScreenLayout layout;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(Scenes.Create(GameplayScene.Name));
        host.World.Random.Seed(5);
        host.World.Screen.Resize(540, 960);
        host.LoadScene(BootScene.Name).StepUntil(() => host.World.Scenes.ActiveScene.Name == GameplayScene.Name, maxFrames: 10);
        host.Step(120, Frame);
        if (host.World.Scenes.ActiveScene.Name != GameplayScene.Name)
        {
            throw new InvalidOperationException("The restaurant did not open.");
        }
        var canvasPainter = new CanvasPainter(BenchFont());
        painter = new SoftwareFramePainter(new WorldPainter(canvasPainter), canvasPainter, new SoftwareTextures());
        layout = new GameScreenLayout(540, 960, 270, 480);
        host.World.Graphics.GetCanvasOrder(canvases);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public uint[] Plain() => painter.Paint(host.World, canvases, layout, 270, 480, PostProcessSettings.None).Pixels;

    [Benchmark]
    public uint[] GreyDay() => painter.Paint(host.World, canvases, layout, 270, 480, Grey).Pixels;

    // Letters of the built-in font's size; the font itself needs a window.
    private static PixelFont BenchFont()
    {
        var texture = new Texture2D("bench font", 64, 10, [.. Enumerable.Repeat((byte)255, 64 * 10 * 4)]);
        var glyphs = Enumerable.Range(32, 95).ToDictionary(c => c, c => new Rect(c % 10 * 6, 0, 5, 10));
        return new PixelFont(texture, 10, glyphs);
    }
}
