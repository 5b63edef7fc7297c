using System.Numerics;
using System.Text;
using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.UI;

/// <summary>
/// Small plates in the restaurant naming the key of each place, the hatch, each station and each
/// kitchen worker, and a legend in the day's side panel. They show once the player presses a
/// restaurant key while the clock runs and go again at a click or a tap, unless the "KeyHints"
/// setting is off; they read the bindings every frame they show, so a remap shows at once.
/// </summary>
public sealed class KeyHints : Behaviour
{
    public KeyBindings? bindings;
    public KeyHint[] hints = [];
    public ShiftPanel? legendPanel;
    /// <summary>The legend's lines: a caption and the actions whose keys follow it.</summary>
    public (string Caption, string[] Actions)[] legend = [];
    /// <summary>Plate size around its key's name, in world units: per letter, and the border and margin.</summary>
    public float letterWidth;
    public float plateMargin;
    /// <summary>The world's pixel, in world units: plates sit on whole pixels, as the art does.</summary>
    public float pixel;

    private bool shown;
    private string? shownLegend;

    /// <summary>Whether the hints are up.</summary>
    public bool IsShown => shown;

    protected override void Start() => Show(false);

    protected override void Update()
    {
        if (bindings is null)
        {
            return;
        }
        var wanted = shown;
        if (!SettingsManager.ReadKeyHints(World.Prefs))
        {
            wanted = false;
        }
        else if (PointerWentDown(World.Input))
        {
            wanted = false;
        }
        // Keys send the cook only while the clock runs: a press on a stopped game taught nothing.
        else if (World.Clock.TimeScale != 0f && !KeyCapture.IsActive(World) && RestaurantKeyPressed(World.Input))
        {
            wanted = true;
        }
        if (wanted != shown || wanted)
        {
            Show(wanted);
        }
    }

    protected override void LateUpdate()
    {
        if (!shown)
        {
            return;
        }
        foreach (var hint in hints)
        {
            if (!hint.target.IsDestroyed)
            {
                hint.plate.Transform.SetPosition2D(OnPixelGrid(hint.target.Transform.Position2D + hint.offset));
            }
        }
    }

    private Vector2 OnPixelGrid(Vector2 p) => pixel > 0f ? new Vector2(MathF.Round(p.X / pixel) * pixel, MathF.Round(p.Y / pixel) * pixel) : p;

    private static bool PointerWentDown(InputSnapshot input)
    {
        if (input.PrimaryButtonPressed)
        {
            return true;
        }
        for (var i = 0; i < input.TouchCount; i++)
        {
            if (input.GetTouch(i).Phase == TouchPhase.Began)
            {
                return true;
            }
        }
        return false;
    }

    private bool RestaurantKeyPressed(InputSnapshot input)
    {
        foreach (var hint in hints)
        {
            if (bindings!.KeysFor(hint.action).Any(input.IsKeyPressed))
            {
                return true;
            }
        }
        return legend.Any(line => line.Actions.Any(action => bindings!.KeysFor(action).Any(input.IsKeyPressed)));
    }

    private void Show(bool on)
    {
        shown = on;
        foreach (var hint in hints)
        {
            var key = bindings?.KeysFor(hint.action) is [var first, ..] ? InputNames.Of(first) : null;
            var visible = on && key is not null && hint.target.ActiveInHierarchy;
            if (hint.plate.GameObject.ActiveSelf != visible)
            {
                hint.plate.GameObject.SetActive(visible);
            }
            if (visible && hint.keyText.Value != key)
            {
                hint.keyText.Value = key!;
                hint.plate.SizeDelta = hint.plate.SizeDelta with { X = (key!.Length * letterWidth) + plateMargin };
            }
        }
        var legendText = on ? Legend() : null;
        if (legendPanel is not null && legendText != shownLegend)
        {
            shownLegend = legendText;
            legendPanel.KeyHints = legendText;
        }
    }

    private string Legend()
    {
        var text = new StringBuilder();
        foreach (var (caption, actions) in legend)
        {
            var keys = actions.Select(action => bindings!.KeysFor(action)).Where(keys => keys.Count > 0).Select(keys => InputNames.Of(keys[0]));
            text.Append(text.Length == 0 ? "" : "\n").Append(caption).Append(' ').AppendJoin(' ', keys);
        }
        return text.ToString();
    }
}
