using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// Draws the focus on its own canvas, above every other: <see cref="frame"/> is laid around the
/// focused control in whole art pixels while the focus is shown, and breathes out by one pixel
/// every <see cref="pulseTime"/> real seconds (the clock is often stopped under a card). Its
/// <see cref="bars"/> take <see cref="heldColor"/> while a slider is held, and do not pulse then.
/// Hidden while <see cref="navigator"/> leaves the keys to the running day.
/// </summary>
public sealed class FocusFrame : Behaviour
{
    public FocusNavigator navigator = null!;
    public RectTransform frame = null!;
    public Image[] bars = [];
    public Color color = Color.White;
    public Color heldColor = Color.White;
    public float pulseTime = 0.4f;

    /// <summary>Art pixels between the control's edge and the frame.</summary>
    public int margin = 1;

    private Canvas canvas = null!;

    /// <summary>The control the frame is drawn around now; null while it is hidden.</summary>
    public Selectable? Framed { get; private set; }

    protected override void Awake() => canvas = GetComponent<Canvas>()!;

    // After every Update has moved the focus or changed the screens.
    protected override void LateUpdate()
    {
        var focus = World.Graphics.Focus;
        var shown = focus.IsHighlighted && !navigator.IsYielding;
        if (shown)
        {
            focus.Refresh();
        }
        Framed = shown ? focus.Focused : null;
        var target = Framed?.GetComponent<RectTransform>();
        frame.GameObject.SetActive(target is not null);
        if (target is null)
        {
            return;
        }
        var breath = !focus.IsAdjusting && pulseTime > 0f && (int)(World.Clock.RealTime / pulseTime) % 2 == 1 ? 1 : 0;
        var pad = margin + breath;
        var scale = canvas.ScaleFactor;
        var rect = target.ScreenRect;
        var left = MathF.Round(rect.X / scale);
        var bottom = MathF.Round((World.Screen.Height - rect.Y - rect.Height) / scale);
        var size = new Vector2(MathF.Round(rect.Width / scale), MathF.Round(rect.Height / scale));
        frame.AnchoredPosition = new Vector2(left - pad, bottom - pad);
        frame.SizeDelta = size + new Vector2(2 * pad);
        var look = focus.IsAdjusting ? heldColor : color;
        foreach (var bar in bars)
        {
            bar.Color = look;
        }
    }
}
