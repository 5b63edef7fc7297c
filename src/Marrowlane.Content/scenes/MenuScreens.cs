using System.Numerics;
using Marrowlane.Platform;
using Marrowlane.UI;
using static Marrowlane.Content.Scenes.InterfaceParts;
using static Marrowlane.Content.Scenes.MenuParts;

namespace Marrowlane.Content.Scenes;

/// <summary>The main menu's hidden screens: choosing a story week and a cook, the arcade's cook, and the settings.</summary>
internal static class MenuScreens
{
    private const float ChoiceY = -12f;
    private const float ModeY = -64f;

    public static Canvas Story(World w, SceneTransition fade)
    {
        var (layer, card) = Screen(w, "Story Canvas", 10, "panel.menu.story", "Story");
        var select = layer.GameObject.AddComponent<StoryLevelSelect>();
        select.sceneTransition = fade;
        select.decrementButton = ClickButton(w, card, "Previous Week Button", "button.left.normal", null, Centre, new Vector2(-46f, 56f), select.DecrementSelectedLevel);
        select.levelText = Label(w, card, "Week Text", "", Centre, new Vector2(0f, 56f), new Vector2(64f, 14f), fontSize: LargeFont);
        select.incrementButton = ClickButton(w, card, "Next Week Button", "button.play.normal", null, Centre, new Vector2(46f, 56f), select.IncrementSelectedLevel);
        CharacterChoice(w, card, select, ChoiceY);
        ModeChoice(w, card, select, ModeY);
        Back(w, card, layer);
        return layer;
    }

    public static Canvas Arcade(World w, SceneTransition fade)
    {
        var (layer, card) = Screen(w, "Arcade Canvas", 20, "panel.menu.arcade", "Arcade");
        var select = layer.GameObject.AddComponent<ArcadeLevelSelect>();
        select.sceneTransition = fade;
        Label(w, card, "Arcade Text", "Endless days.\nHow long can you last?", Centre, new Vector2(0f, 56f), new Vector2(140f, 24f));
        CharacterChoice(w, card, select, ChoiceY);
        ModeChoice(w, card, select, ModeY);
        Label(w, card, "Mode Note", "Only Standard days set the top score", Centre, new Vector2(0f, ModeY - 12f), new Vector2(100f, 8f), fontSize: SmallFont);
        Back(w, card, layer);
        return layer;
    }

    public static SettingsMenu Settings(World w)
    {
        var (layer, card) = Screen(w, "Settings Canvas", 30, "panel.menu.settings", "Settings");
        var settings = layer.GameObject.AddComponent<SettingsMenu>();
        settings.musicSlider = VolumeSlider(w, card, "Music", 48f, MenuContent.MinVolume, MenuContent.MaxVolume, settings.SetMusicVolume);
        settings.effectsSlider = VolumeSlider(w, card, "Effects", 16f, MenuContent.MinVolume, MenuContent.MaxVolume, settings.SetEffectsVolume);
        settings.intensityToggle = Switch(w, card, "Reduce intensity", -18f, settings.SetReduceIntensity);
        ClickButton(w, card, "Done Button", "button.normal", "Done", Centre, new Vector2(0f, -80f), settings.SavePreferences, () => layer.Enabled = false);
        return settings;
    }

    private static void Back(World w, Transform card, Canvas layer) =>
        ClickButton(w, card, "Back Button", "button.left.normal", null, Centre, new Vector2(-62f, -88f), () => layer.Enabled = false);
}
