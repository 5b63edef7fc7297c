using System.Numerics;
using System.Text;
using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.UI;

/// <summary>
/// Small plates in the restaurant naming the key of each place, the hatch, each station and each
/// kitchen worker, and a legend in the day's side panel. They show once the player presses a
/// restaurant key while the clock runs and go again at a click or a tap, unless the "KeyHints"
/// setting is off; they look at the bindings every frame they show, so a remap shows at once.
/// </summary>
public sealed class KeyHints : Behaviour
{
    public KeyBindings? bindings;
    public KeyHint[] hints = [];
    public ShiftPanel? legendPanel;
    /// <summary>The legend's lines: a caption's message id and the actions whose keys follow it.</summary>
    public (string Caption, string[] Actions)[] legend = [];
    /// <summary>Plate size around its key's name, in world units: per letter, and the border and margin.</summary>
    public float letterWidth;
    public float plateMargin;
    /// <summary>The world's pixel, in world units: plates sit on whole pixels, as the art does.</summary>
    public float pixel;

    private bool shown;
    // What each plate and the legend show, so that a label is rewritten only when its key changed.
    private Key[] plateKeys = [];
    private Key[][] legendKeys = [];

    protected override void Start()
    {
        plateKeys = new Key[hints.Length];
        legendKeys = [.. legend.Select(line => new Key[line.Actions.Length])];
        Hide();
    }

    protected override void Update()
    {
        if (bindings is null)
        {
            return;
        }
        if (!SettingsManager.ReadKeyHints(World.Prefs) || World.Input.PointerWentDown)
        {
            if (shown)
            {
                Hide();
            }
            return;
        }
        // Keys send the cook only while the clock runs: a press on a stopped game taught nothing.
        if (!shown && CookCommands.AreHeard(World) && RestaurantKeyPressed(World.Input))
        {
            shown = true;
        }
        if (shown)
        {
            ShowPlates();
            ShowLegend();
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

    private bool RestaurantKeyPressed(InputSnapshot input)
    {
        foreach (var hint in hints)
        {
            if (bindings!.IsKeyPressed(input, hint.action))
            {
                return true;
            }
        }
        foreach (var (_, actions) in legend)
        {
            foreach (var action in actions)
            {
                if (bindings!.IsKeyPressed(input, action))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private Key FirstKey(string action) => bindings!.KeysFor(action) is [var first, ..] ? first : Key.None;

    private void ShowPlates()
    {
        for (var i = 0; i < hints.Length; i++)
        {
            var hint = hints[i];
            var key = FirstKey(hint.action);
            var visible = key != Key.None && hint.target.ActiveInHierarchy;
            if (hint.plate.GameObject.ActiveSelf != visible)
            {
                hint.plate.GameObject.SetActive(visible);
            }
            if (visible && key != plateKeys[i])
            {
                plateKeys[i] = key;
                // Sized to the name in the language of the day; the settings are not open during one.
                var name = World.Words.Format(InputNames.Of(key));
                hint.keyText.Value = name;
                hint.plate.SizeDelta = hint.plate.SizeDelta with { X = (name.Length * letterWidth) + plateMargin };
            }
        }
    }

    private void ShowLegend()
    {
        var changed = legendPanel?.KeyHints is null;
        for (var line = 0; line < legend.Length; line++)
        {
            for (var i = 0; i < legend[line].Actions.Length; i++)
            {
                var key = FirstKey(legend[line].Actions[i]);
                changed |= key != legendKeys[line][i];
                legendKeys[line][i] = key;
            }
        }
        if (changed && legendPanel is not null)
        {
            legendPanel.KeyHints = Legend();
        }
    }

    private string Legend()
    {
        var text = new StringBuilder();
        for (var line = 0; line < legend.Length; line++)
        {
            text.Append(line == 0 ? "" : "\n").Append(World.Words.Format(legend[line].Caption));
            foreach (var key in legendKeys[line].Where(key => key != Key.None))
            {
                text.Append(' ').Append(World.Words.Format(InputNames.Of(key)));
            }
        }
        return text.ToString();
    }

    private void Hide()
    {
        shown = false;
        foreach (var hint in hints)
        {
            hint.plate.GameObject.SetActive(false);
        }
        if (legendPanel is not null)
        {
            legendPanel.KeyHints = null;
        }
    }

    private Vector2 OnPixelGrid(Vector2 p) => pixel > 0f ? new Vector2(MathF.Round(p.X / pixel) * pixel, MathF.Round(p.Y / pixel) * pixel) : p;
}
