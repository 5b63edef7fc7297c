using BenchmarkDotNet.Attributes;
using Marrowlane.Content.Scenes;
using Marrowlane.Desktop;
using Marrowlane.Platform;

namespace Marrowlane.Benchmarks;

/// <summary>
/// One frame of the restaurant painted on the CPU, as the game does with a software graphics
/// library: the world at 270 by 480, magnified twice into a 540 by 960 screen, the heads-up display
/// and the first day's tutorial card over it; plain, with the grey days' look, and the 270 by 480
/// screen of a 768-pixel-high screen presented to fill it (432 by 768); and what looking at a frame
/// costs when nothing in it changed (recording its commands and comparing them with the last ones).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CpuFrameBenchmark
{
    private const float Frame = 1f / 60f;
    private static readonly PostProcessSettings Grey = PostProcessSettings.None with { Saturation = -1f };

    private static readonly GameScreenLayout Window = new(540, 960, 270, 480);
    private readonly FramePlan plan = new(BenchFont()), filled = new(BenchFont());
    private readonly SharpScaling scaling = new();
    private readonly uint[] shown = new uint[432 * 768];
    private HeadlessHost host = null!;
    private SoftwareFramePainter painter = null!;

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
        painter = new SoftwareFramePainter(new SoftwareTextures());
        plan.Compose(host.World, Window);
        filled.Compose(host.World, new GameScreenLayout(1366, 768, 270, 480));
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public uint[] Plain() => painter.Paint(plan.WithLook(PostProcessSettings.None)).Pixels;

    [Benchmark]
    public uint[] GreyDay() => painter.Paint(plan.WithLook(Grey)).Pixels;

    [Benchmark]
    public bool UnchangedLook()
    {
        plan.Compose(host.World, Window);
        return plan.IsUnchanged;
    }

    [Benchmark]
    public uint[] FilledAt768()
    {
        var screen = painter.Paint(filled.WithLook(PostProcessSettings.None));
        scaling.Scale(screen.Pixels, screen.Width, shown, 432);
        return shown;
    }

    // Letters of the built-in font's size; the font itself needs a window.
    private static PixelFont BenchFont()
    {
        var texture = new Texture2D("bench font", 64, 10, [.. Enumerable.Repeat((byte)255, 64 * 10 * 4)]);
        var glyphs = Enumerable.Range(32, 95).ToDictionary(c => c, c => new Rect(c % 10 * 6, 0, 5, 10));
        return new PixelFont(texture, 10, glyphs);
    }
}
