namespace Marrowlane.Desktop;

/// <summary>
/// The frame painted on the CPU, for graphics libraries that themselves run on the CPU: there every
/// drawn quad costs a generated shader over its pixels and hundreds of small sprites cost more than
/// painting them ourselves (<see cref="SoftwareFramePainter"/>). The painted game screen and the
/// margins beside it (<see cref="SoftwareMargin"/>) are presented at the plan's scale on the CPU
/// (<see cref="SoftwarePresentation"/>), uploaded in the window's byte order and copied in
/// unscaled, which such libraries do as a plain memory copy. Each picture is painted, scaled and
/// uploaded again only where the plan marks it dirty; where the library can show parts of the
/// window's buffer (<see cref="PartialSwap"/>), only those parts are copied into it and shown.
/// </summary>
internal sealed class SoftwareFrame : IDisposable
{
    private const int SettlingFrames = 3;

    private readonly SoftwareFramePainter painter;
    private readonly SoftwarePresentation screen;
    private readonly SoftwareMargin leftMargin, rightMargin;
    private readonly WindowBars bars;
    private readonly PartialSwap? partialSwap = PartialSwap.TryLoad();
    private readonly DirtyArea shown = new();
    private (int, int) windowSize;
    private int steadyFrames;
    private bool refused;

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

    /// <summary>True when the coming frame is to be shown by <see cref="Show"/>, not by swapping the window's buffers.</summary>
    public bool ShowsInPart { get; private set; }

    /// <summary>
    /// Readies the coming frame for a window of this layout; true when it must be painted whole.
    /// The GL library makes the window's buffer anew some time after the window changed size, so
    /// for a few frames after that (and after a refused show) frames are painted whole and
    /// swapped; the first one shown in part again is painted whole, to fill the buffer it keeps.
    /// </summary>
    public bool BeginFrame(in GameScreenLayout layout)
    {
        if (partialSwap is null)
        {
            return false;
        }
        var size = (layout.WindowWidth, layout.WindowHeight);
        if (size != windowSize || refused)
        {
            steadyFrames = 0;
        }
        windowSize = size;
        var wasInPart = ShowsInPart;
        steadyFrames = Math.Min(steadyFrames + 1, SettlingFrames + 1);
        ShowsInPart = steadyFrames > SettlingFrames;
        var whole = refused || (ShowsInPart && !wasInPart);
        refused = false;
        return whole;
    }

    /// <summary>
    /// Paints the frame plan's dirty parts and presents the game screen in its place in the window's
    /// buffer, and the side canvases beside it: whole, with what stays uncovered cleared (a
    /// swapped buffer holds nothing certain), or, with a partial swap, only what changed.
    /// </summary>
    public void Render(FramePlan plan)
    {
        var layout = plan.Layout;
        shown.Reset(layout.WindowWidth, layout.WindowHeight);
        var inPart = ShowsInPart && !plan.IsWhole ? shown : null;
        var picture = painter.Paint(plan);
        screen.Show(picture, plan.Screen.Window, plan.Screen.Dirty, inPart);
        var leftPainted = leftMargin.Render(plan.Regions[1], inPart);
        var rightPainted = rightMargin.Render(plan.Regions[2], inPart);
        if (inPart is null)
        {
            bars.Clear(plan, leftPainted, rightPainted);
            shown.AddWhole();
        }
    }

    /// <summary>Shows what the last <see cref="Render"/> changed in the window's buffer.</summary>
    public void Show(int windowHeight) => refused = partialSwap?.Show(shown.Rectangles, windowHeight) == false;

    public void Dispose()
    {
        screen.Dispose();
        leftMargin.Dispose();
        rightMargin.Dispose();
        bars.Dispose();
    }
}
