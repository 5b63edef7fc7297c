using System.Numerics;
using Marrowlane.Content.Audio;
using Marrowlane.Platform;
using Marrowlane.UI;
using static Marrowlane.Content.Scenes.InterfaceParts;

namespace Marrowlane.Content.Scenes;

/// <summary>The menu screens' own pieces: cards, clicking buttons, character choices, sliders and switches.</summary>
internal static class MenuParts
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    // Text colours on the dusk backdrop and the cards' banners.
    public static readonly Color Cream = Color.FromRgba32(0xF4F1EAFF);
    public static readonly Color Gold = Color.FromRgba32(0xF5C542FF);

    private static readonly Color Dim = new(0.1f, 0.08f, 0.14f, 0.7f);
    private static readonly Color SliderFill = Color.FromRgba32(0xE08A2EFF);

    /// <summary>A button that clicks audibly on the effects output.</summary>
    public static Button ClickButton(World w, Transform parent, string name, string normalArt, string? caption, Vector2 anchor, Vector2 position, params Action[] onClick)
    {
        var button = Button(w, parent, name, normalArt, caption, anchor, position, onClick);
        GameMixer.Source(button.GameObject, GameMixer.EffectsGroup).Clip = SoundLibrary.Shipped.Get(SoundIds.ButtonClick);
        button.GameObject.AddComponent<ButtonSoundPlayer>();
        return button;
    }

    /// <summary>
    /// A hidden screen: the menu dimmed behind it (the dimming catches taps meant for the menu)
    /// and a card with its title (a message id) in the banner. Returns the screen's layer and the card.
    /// </summary>
    public static (Canvas Layer, Transform Card) Screen(World w, string name, int sortingOrder, string cardArt, string title)
    {
        var layer = Layer(w, null, name, sortingOrder, shown: false);
        Fill(w, layer.Transform, "Dim").GameObject.AddComponent<Image>().Color = Dim;
        var card = Picture(w, layer.Transform, "Card", cardArt, Centre, Vector2.Zero, new Vector2(160f, 216f));
        Label(w, card.Transform, "Title", Msg(title), Top, new Vector2(0f, -16f), new Vector2(128f, 20f)).Color = Cream;
        return (layer, card.Transform);
    }

    /// <summary>A picture drawn at a whole-number magnification of its art.</summary>
    public static Image Magnified(World w, Transform parent, string name, string artId, int scale, Vector2 anchor, Vector2 position)
    {
        var image = Picture(w, parent, name, artId, anchor, position, new Vector2(16f, 16f));
        image.RectTransform.SizeDelta *= scale;
        return image;
    }

    /// <summary>The two cooks side by side, each a portrait and a name button that start the game with them.</summary>
    public static void CharacterChoice(World w, Transform card, LevelSelectCanvas select, float y)
    {
        select.cookButtons =
        [
            .. Character(w, card, PlayerCharacter.Dorrin, "player.dorrin", -36f, y, select.StartDorrinGame),
            .. Character(w, card, PlayerCharacter.Odalie, "player.odalie", 36f, y, select.StartOdalieGame),
        ];
        Label(w, card, "Choose Text", Msg("choose-cook"), Centre, new Vector2(0f, y + 44f), new Vector2(140f, 12f));
    }

    /// <summary>A volume slider on a card under its caption (a message id).</summary>
    public static Slider VolumeSlider(World w, Transform card, string caption, string captionId, float y, float min, float max, Action<float> onChange)
    {
        Label(w, card, caption + " Label", Msg(captionId), Centre, new Vector2(0f, y + 10f), new Vector2(140f, 10f));
        var track = Picture(w, card, caption + " Slider", "slider.track", Centre, new Vector2(0f, y), new Vector2(96f, 8f));
        var slider = track.GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        var fillArea = Inset(w, track.Transform, "Fill Area", new Vector2(4f, 4f));
        var fill = Fill(w, fillArea.Transform, "Fill");
        fill.GameObject.AddComponent<Image>().Color = SliderFill;
        slider.FillRect = fill;
        var handleArea = Inset(w, track.Transform, "Handle Area", new Vector2(4f, 0f));
        slider.HandleRect = Picture(w, handleArea.Transform, "Handle", "slider.handle", Centre, Vector2.Zero, new Vector2(8f, 12f)).RectTransform;
        slider.OnValueChanged.AddListener(onChange);
        return slider;
    }

    /// <summary>A switch with its caption (a message id) to the right.</summary>
    public static Toggle Switch(World w, Transform card, string caption, string captionId, float y, Action<bool> onChange)
    {
        var box = Picture(w, card, caption + " Toggle", "toggle.box", Centre, new Vector2(-52f, y), new Vector2(12f, 12f));
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.Checkmark = Picture(w, box.Transform, "Check", "toggle.check", Centre, Vector2.Zero, new Vector2(12f, 12f));
        toggle.OnValueChanged.AddListener(onChange);
        Label(w, card, caption + " Label", Msg(captionId), Centre, new Vector2(10f, y), new Vector2(104f, 12f), TextAnchor.MiddleLeft);
        return toggle;
    }

    /// <summary>The play mode's two-way switch between its two names: the knob left on Standard, right on Relaxed.</summary>
    public static void ModeChoice(World w, Transform card, LevelSelectCanvas select, float y)
    {
        var track = Picture(w, card, "Mode Toggle", "toggle.mode.left", Centre, new Vector2(0f, y), new Vector2(28f, 12f));
        var toggle = track.GameObject.AddComponent<Toggle>();
        toggle.Checkmark = Picture(w, track.Transform, "Relaxed Knob", "toggle.mode.right", Centre, Vector2.Zero, new Vector2(28f, 12f));
        toggle.OnValueChanged.AddListener(select.SetRelaxedMode);
        select.modeToggle = toggle;
        Label(w, card, "Standard Label", Msg("mode-choice-standard"), Centre, new Vector2(-47f, y), new Vector2(52f, 12f), TextAnchor.MiddleRight);
        Label(w, card, "Relaxed Label", Msg("mode-choice-relaxed"), Centre, new Vector2(47f, y), new Vector2(52f, 12f), TextAnchor.MiddleLeft);
    }

    /// <summary>A cook's portrait and name button; returns both, which start the game with that cook.</summary>
    private static Button[] Character(World w, Transform card, PlayerCharacter cook, string art, float x, float y, Action start)
    {
        var name = cook.ToString();
        var portrait = Magnified(w, card, name + " Portrait", art + ".idle.down", 2, Centre, new Vector2(x, y + 10f));
        var pick = portrait.GameObject.AddComponent<Button>();
        pick.OnClick.AddListener(start);
        return [pick, ClickButton(w, card, name + " Button", "button.normal", GameWords.CookId(cook), Centre, new Vector2(x, y - 30f), start)];
    }

    private static RectTransform Inset(World w, Transform parent, string name, Vector2 margins)
    {
        var rect = Fill(w, parent, name);
        rect.SizeDelta = -margins;
        return rect;
    }
}
