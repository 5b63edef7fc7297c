namespace Marrowlane.Desktop;

/// <summary>
/// The frame painted on the CPU, for graphics libraries that themselves run on the CPU: there every
/// drawn quad costs a generated shader over its pixels and hundreds of small sprites cost more than
/// painting them ourselves (<see cref="SoftwareFramePainter"/>). The painted game screen and the
/// margins beside it (<see cref="SoftwareMargin"/>) are presented at the plan's scale on the CPU
/// (<see cref="SoftwarePresentation"/>), uploaded in the window's byte order and copied in
/// unscaled, which such libraries do as a plain memory copy. Each picture is painted, scaled and
/// uploaded again only where the plan marks it dirty.
/// </summary>
internal sealed class SoftwareFrame : IDisposable
{
    private readonly SoftwareFramePainter painter;
    private readonly SoftwarePresentation screen;
    private readonly SoftwareMargin leftMargin, rightMargin;
    private readonly WindowBars bars;

    private SoftwareFrame(OpenGl gl)
    {
        var textures = new SoftwareTextures();
        painter = new SoftwareFramePainter(textures);
        screen = new SoftwarePresentation(gl);
        leftMargin = new SoftwareMargin(textures, gl);
        rightMargin = new SoftwareMargin(textures, gl);
        bars = new WindowBars(textures, gl);
    }

    /// <summary>
    /// The CPU frame when the window's renderer works on the CPU or <paramref name="wanted"/> is
    /// "cpu", none when it is "gpu" or the GL library cannot be reached.
    /// </summary>
    public static SoftwareFrame? Choose(string? wanted)
    {
        var gl = wanted == "gpu" ? null : OpenGl.TryLoad();
        return gl is not null && (wanted == "cpu" || IsSoftware(gl.Renderer)) ? new SoftwareFrame(gl) : null;
    }

    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("software", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Paints the frame plan's dirty parts and presents the game screen in its place in the window,
    /// and the side canvases beside it, whole (a window's buffer holds nothing certain after it
    /// was shown); only what stays uncovered is cleared.
    /// </summary>
    public void Render(FramePlan plan)
    {
        var picture = painter.Paint(plan);
        screen.Show(picture, plan.Screen.Window, plan.Screen.Dirty);
        var leftPainted = leftMargin.Render(plan.Regions[1]);
        var rightPainted = rightMargin.Render(plan.Regions[2]);
        bars.Clear(plan, leftPainted, rightPainted);
    }

    public void Dispose()
    {
        screen.Dispose();
        leftMargin.Dispose();
        rightMargin.Dispose();
        bars.Dispose();
    }
}
