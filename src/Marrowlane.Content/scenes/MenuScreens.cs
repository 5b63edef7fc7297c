using System.Numerics;
using Marrowlane.Content.Cutscenes;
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

    // The story card, top to bottom: the weeks, the play mode for whichever week is chosen or
    // continued, the cooks, and the week in progress beside the way back.
    private const float WeekY = 80f;
    private const float StoryModeY = 51f;
    private const float StoryChoiceY = -33f;
    private const float ContinueY = -90f;
    private const float ContinueX = 14f;
    private const float StoryBackY = -90f;

    /// <summary>What the Relaxed mode changes, under the switch.</summary>
    public const string RelaxedNote = "More patient customers, fewer of them";

    // Letters on a line of the note: the card is narrower than the whole of it.
    private const int RelaxedNoteLine = 24;

    public static Canvas Story(World w, SceneTransition fade)
    {
        var (layer, card) = Screen(w, "Story Canvas", 10, "panel.menu.week", "Story");
        var select = layer.GameObject.AddComponent<StoryLevelSelect>();
        select.sceneTransition = fade;
        (select.decrementButton, select.levelText, select.incrementButton) =
            WeekChooser(w, card, "Week", WeekY, 46f, select.DecrementSelectedLevel, select.IncrementSelectedLevel);
        select.lockedWeekText = Label(w, card, "Locked Week Text", "", Centre, new Vector2(0f, WeekY - 15f), new Vector2(140f, 10f));
        ModeChoice(w, card, select, StoryModeY);
        Label(w, card, "Relaxed Note", TextWrap.Wrap(RelaxedNote, RelaxedNoteLine), Centre, new Vector2(0f, StoryModeY - 19f), new Vector2(140f, 22f));
        CharacterChoice(w, card, select, StoryChoiceY);
        // Shown only while a week is in progress.
        select.continueButton = ClickButton(w, card, "Continue Week Button", "button.wide.normal", "", Centre, new Vector2(ContinueX, ContinueY), select.ContinueWeek);
        select.continueText = select.continueButton.GetComponentInChildren<Text>()!;
        select.continueText.Wrap = true;
        // A cook's name starts a week afresh and forgets the one in progress: the focus comes to Continue first.
        select.continueButton.IsFocusedFirst = true;
        (select.daysPerWeek, select.maxHealth) = (RestaurantLayout.DaysPerWeek, RestaurantLayout.CookHealth);
        Back(w, card, select, StoryBackY);
        return layer;
    }

    /// <summary>
    /// The player's own weeks, top to bottom: the week with its arrows, how many there are (or
    /// what opens them), the cooks, the files that cannot be played, and the way back.
    /// </summary>
    public static CustomWeekSelect CustomWeeks(World w, SceneTransition fade)
    {
        // On the story's tall card, whose white area runs from 92 above its middle to 119 below,
        // with room under the cooks for a few lines of a file's fault.
        const float weekY = 82f;
        var (layer, card) = Screen(w, "Custom Weeks Canvas", 15, "panel.menu.week", "Custom weeks");
        var select = layer.GameObject.AddComponent<CustomWeekSelect>();
        select.sceneTransition = fade;
        (select.previousButton, select.weekText, select.nextButton) =
            WeekChooser(w, card, "Custom Week", weekY, 62f, select.SelectPrevious, select.SelectNext);
        select.statusText = Label(w, card, "Custom Week Status Text", "", Centre, new Vector2(0f, weekY - 13f), new Vector2(140f, 12f));
        CharacterChoice(w, card, select, 13f);
        select.faultsText = Label(w, card, "Custom Week Faults Text", "", Centre, new Vector2(0f, -66f), new Vector2(144f, 48f), TextAnchor.UpperLeft);
        select.faultsText.Wrap = true;
        Back(w, card, select, -104f);
        return select;
    }

    public static Canvas Arcade(World w, SceneTransition fade)
    {
        var (layer, card) = Screen(w, "Arcade Canvas", 20, "panel.menu.arcade", "Arcade");
        var select = layer.GameObject.AddComponent<ArcadeLevelSelect>();
        select.sceneTransition = fade;
        Label(w, card, "Arcade Text", "Endless days.\nHow long can you last?", Centre, new Vector2(0f, 56f), new Vector2(140f, 24f));
        CharacterChoice(w, card, select, ChoiceY);
        ModeChoice(w, card, select, ModeY);
        Label(w, card, "Mode Note", "Only Standard days\nset the top score", Centre, new Vector2(0f, ModeY - 19f), new Vector2(140f, 22f));
        Back(w, card, select, -88f);
        return layer;
    }

    /// <summary>The settings; its Controls and Assists buttons open <paramref name="controls"/> and <paramref name="assists"/> over it.</summary>
    public static SettingsMenu Settings(World w, ControlsMenu controls, AssistsMenu assists)
    {
        var (layer, card) = Screen(w, "Settings Canvas", 30, "panel.menu.settings", "Settings");
        var settings = layer.GameObject.AddComponent<SettingsMenu>();
        settings.musicSlider = VolumeSlider(w, card, "Music", 52f, MenuContent.MinVolume, MenuContent.MaxVolume, settings.SetMusicVolume);
        settings.effectsSlider = VolumeSlider(w, card, "Effects", 24f, MenuContent.MinVolume, MenuContent.MaxVolume, settings.SetEffectsVolume);
        settings.intensityToggle = Switch(w, card, "Reduce intensity", 2f, settings.SetReduceIntensity);
        settings.keyHintsToggle = Switch(w, card, "Key hints", -14f, settings.SetKeyHints);
        // The scaling button is two lines tall: the rows round it keep a pixel or two clear of it.
        var scaling = ClickButton(w, card, "Scaling Button", "button.wide.normal", SettingsMenu.FillScreenCaption, Centre, new Vector2(0f, -37f), settings.ToggleScaling);
        settings.scalingText = scaling.GetComponentInChildren<Text>()!;
        ClickButton(w, card, "Controls Button", "button.normal", "Controls", Centre, new Vector2(-30f, -62f), controls.Open);
        ClickButton(w, card, "Assists Button", "button.normal", "Assists", Centre, new Vector2(30f, -62f), assists.Open);
        ClickButton(w, card, "Done Button", "button.normal", "Done", Centre, new Vector2(0f, -84f), settings.Close);
        return settings;
    }

    /// <summary>
    /// A week's name between the arrows that step to the one before and after; the name's room
    /// reaches the arrows, <paramref name="arrowX"/> either side of the middle.
    /// </summary>
    private static (Button Previous, Text Name, Button Next) WeekChooser(World w, Transform card, string name, float y, float arrowX, Action previous, Action next) =>
    (
        ClickButton(w, card, $"Previous {name} Button", "button.left.normal", null, Centre, new Vector2(-arrowX, y), previous),
        Label(w, card, $"{name} Text", "", Centre, new Vector2(0f, y), new Vector2((2f * arrowX) - 28f, 14f)),
        ClickButton(w, card, $"Next {name} Button", "button.play.normal", null, Centre, new Vector2(arrowX, y), next)
    );

    private static void Back(World w, Transform card, LevelSelectCanvas select, float y) =>
        ClickButton(w, card, "Back Button", "button.left.normal", null, Centre, new Vector2(-62f, y), select.Close);
}
