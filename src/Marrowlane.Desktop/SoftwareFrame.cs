using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>
/// The frame painted on the CPU, for graphics libraries that themselves run on the CPU: there every
/// drawn quad costs a generated shader over its pixels and hundreds of small sprites cost more than
/// painting them ourselves (<see cref="SoftwareFramePainter"/>). The painted game screen and the
/// margins beside it (<see cref="SoftwareMargin"/>) are presented at the plan's scale on the CPU
/// (<see cref="SoftwarePresentation"/>), uploaded in the window's byte order and copied in
/// unscaled, which such libraries do as a plain memory copy.
/// </summary>
internal sealed class SoftwareFrame : IDisposable
{
    private readonly SoftwareFramePainter painter;
    private readonly SoftwarePresentation screen;
    private readonly SoftwareMargin leftMargin, rightMargin;
    private readonly WindowBars bars;
    private ulong shown;

    private SoftwareFrame(OpenGl gl, WorldPainter worldPainter, CanvasPainter canvasPainter)
    {
        var textures = new SoftwareTextures();
        painter = new SoftwareFramePainter(worldPainter, canvasPainter, textures);
        screen = new SoftwarePresentation(textures, gl);
        leftMargin = new SoftwareMargin(canvasPainter, textures, gl);
        rightMargin = new SoftwareMargin(canvasPainter, textures, gl);
        bars = new WindowBars(textures, gl);
    }

    /// <summary>
    /// The CPU frame when the window's renderer works on the CPU or <paramref name="wanted"/> is
    /// "cpu", none when it is "gpu" or the GL library cannot be reached.
    /// </summary>
    public static SoftwareFrame? Choose(string? wanted, WorldPainter worldPainter, CanvasPainter canvasPainter)
    {
        var gl = wanted == "gpu" ? null : OpenGl.TryLoad();
        return gl is not null && (wanted == "cpu" || IsSoftware(gl.Renderer)) ? new SoftwareFrame(gl, worldPainter, canvasPainter) : null;
    }

    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("software", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Paints the frame plan and presents it onto the game screen's place in the window, and the
    /// side canvases beside it; only what stays uncovered is cleared. False when the game screen came
    /// out as the frame before it (it is copied all the same: the window may have lost its picture).
    /// </summary>
    public bool Render(World world, FramePlan plan)
    {
        var picture = painter.Paint(world, plan);
        var fingerprint = FrameFingerprint.Of(picture.Pixels);
        var changed = fingerprint != shown;
        shown = fingerprint;
        screen.Show(picture, plan.Screen.Window, changed);
        var leftPainted = leftMargin.Render(plan.Regions[1]);
        var rightPainted = rightMargin.Render(plan.Regions[2]);
        bars.Clear(plan, leftPainted, rightPainted);
        return changed;
    }

    public void Dispose()
    {
        screen.Dispose();
        leftMargin.Dispose();
        rightMargin.Dispose();
        bars.Dispose();
    }
}
