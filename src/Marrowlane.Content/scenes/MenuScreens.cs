using System.Numerics;
using Marrowlane.Content.CustomWeeks;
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
    private const float ArcadeNoteX = 8f;
    // The records and achievements on the controls' tall card (400 units, its centre the origin),
    // with their buttons and page line where the controls have theirs.
    private const int AchievementRows = 8;
    private const float AchievementRow = 34f;
    private const float AchievementsTop = 160f;
    private const float TallCardPagesY = -158f;
    private const float TallCardButtonsY = -180f;
    // The arcade table: a heading and ten runs, 12 units a line, under the records' title.
    private const float ArcadeTableHeight = 132f;
    private const float ArcadeTableY = AchievementsTop - (ArcadeTableHeight / 2f);

    // The story card, top to bottom: the weeks, the play mode for whichever week is chosen or
    // continued, the cooks, and the week in progress beside the way back.
    private const float WeekY = 80f;
    private const float StoryModeY = 51f;
    private const float StoryChoiceY = -33f;
    private const float ContinueY = -90f;
    private const float ContinueX = 14f;
    private const float StoryBackY = -90f;
    private const float StoryFootY = -112f;

    // The days screen, on the story's taller card: a line a day under the week.
    private const float DaysTop = 63f;
    private const float DayRow = 18f;
    private const float DaysFootY = StoryBackY - 20f;

    /// <summary>The story's level select, and in <paramref name="days"/> its screen of the week's days.</summary>
    public static Canvas Story(World w, SceneTransition fade, out StoryDaysCanvas days)
    {
        var (layer, card) = Screen(w, "Story Canvas", 10, "panel.menu.week", "story-title");
        var select = layer.GameObject.AddComponent<StoryLevelSelect>();
        select.sceneTransition = fade;
        (select.decrementButton, select.levelText, select.incrementButton) =
            WeekChooser(w, card, "Week", WeekY, 46f, select.DecrementSelectedLevel, select.IncrementSelectedLevel);
        select.lockedWeekText = Label(w, card, "Locked Week Text", "", Centre, new Vector2(0f, WeekY - 15f), new Vector2(140f, 10f));
        ModeChoice(w, card, select, StoryModeY);
        Label(w, card, "Relaxed Note", Msg("story-relaxed-note"), Centre, new Vector2(0f, StoryModeY - 19f), new Vector2(140f, 22f));
        CharacterChoice(w, card, select, StoryChoiceY);
        // Shown only while a week is in progress.
        select.continueButton = ClickButton(w, card, "Continue Week Button", "button.wide.normal", "", Centre, new Vector2(ContinueX, ContinueY), select.ContinueWeek);
        select.continueText = select.continueButton.GetComponentInChildren<Text>()!;
        select.continueText.Wrap = true;
        // A cook's name starts a week afresh and forgets the one in progress: the focus comes to Continue first.
        select.continueButton.IsFocusedFirst = true;
        (select.daysPerWeek, select.maxHealth) = (RestaurantLayout.DaysPerWeek, RestaurantLayout.CookHealth);
        Back(w, card, select, StoryBackY);
        // Along the card's foot, under the week in progress: the week's stars.
        select.weekStarsText = Label(w, card, "Week Stars Text", "", Centre, new Vector2(0f, StoryFootY), new Vector2(148f, 10f));
        // The replay arrow beside the week's own arrows opens the chosen week's days.
        days = Days(w, fade, select);
        select.daysButton = ClickButton(w, card, "Days Button", "button.retry.normal", null, Centre, new Vector2(65f, WeekY), days.Open);
        return layer;
    }

    /// <summary>
    /// The player's own weeks, top to bottom: the week with its arrows, how many there are (or
    /// what opens them), the cooks, the week's stars and best, the files that cannot be played,
    /// and the way back.
    /// </summary>
    public static CustomWeekSelect CustomWeeks(World w, SceneTransition fade)
    {
        // On the story's tall card, whose white area runs from 92 above its middle to 119 below,
        // with room under the cooks for a few lines of a file's fault.
        const float weekY = 82f;
        var (layer, card) = Screen(w, "Custom Weeks Canvas", 15, "panel.menu.week", "custom-weeks-title");
        var select = layer.GameObject.AddComponent<CustomWeekSelect>();
        (select.sceneTransition, select.checks) = (fade, ShippedChecks.Instance);
        (select.previousButton, select.weekText, select.nextButton) =
            WeekChooser(w, card, "Custom Week", weekY, 62f, select.SelectPrevious, select.SelectNext);
        select.statusText = Label(w, card, "Custom Week Status Text", "", Centre, new Vector2(0f, weekY - 13f), new Vector2(140f, 12f));
        CharacterChoice(w, card, select, 13f);
        // Between the cooks' names and the faults, as the story's card has its week's stars under its cooks.
        select.recordsText = Label(w, card, "Custom Week Records Text", "", Centre, new Vector2(0f, -33f), new Vector2(144f, 10f));
        select.faultsText = Label(w, card, "Custom Week Faults Text", "", Centre, new Vector2(0f, -68f), new Vector2(144f, 48f), TextAnchor.UpperLeft);
        select.faultsText.Wrap = true;
        Back(w, card, select, -104f);
        return select;
    }

    // Over the story card: the chosen week's days, each with its best and a replay.
    private static StoryDaysCanvas Days(World w, SceneTransition fade, StoryLevelSelect select)
    {
        var (layer, card) = Screen(w, "Story Days Canvas", 15, "panel.menu.week", "days-title");
        var days = layer.GameObject.AddComponent<StoryDaysCanvas>();
        (days.sceneTransition, days.storySelect) = (fade, select);
        days.titleText = Label(w, card, "Days Week Text", "", Centre, new Vector2(0f, WeekY), new Vector2(140f, 14f));
        days.dayTexts = new Text[RestaurantLayout.DaysPerWeek];
        for (var i = 0; i < days.dayTexts.Length; i++)
        {
            var day = i;
            var y = DaysTop - (i * DayRow);
            days.dayTexts[i] = Label(w, card, $"Day Text ({DayReport.DayAt(i)})", "", Centre, new Vector2(-12f, y), new Vector2(112f, 10f), TextAnchor.MiddleLeft);
            ClickButton(w, card, $"Replay Button ({DayReport.DayAt(i)})", "button.play.normal", null, Centre, new Vector2(56f, y), () => days.Replay(day));
        }
        days.weekText = Label(w, card, "Days Stars Text", "", Centre, new Vector2(0f, DaysFootY + 30f), new Vector2(150f, 10f));
        // Beside the way back along the card's foot, where the story card keeps its Continue button.
        var cook = ClickButton(w, card, "Cook Button", "button.wide.normal", "", Centre, new Vector2(ContinueX, DaysFootY), days.SwitchCook);
        days.cookText = cook.GetComponentInChildren<Text>()!;
        ClickButton(w, card, "Days Back Button", "button.left.normal", null, Centre, new Vector2(-62f, DaysFootY), days.Close);
        return days;
    }

    public static Canvas Arcade(World w, SceneTransition fade)
    {
        var (layer, card) = Screen(w, "Arcade Canvas", 20, "panel.menu.arcade", "arcade-title");
        var select = layer.GameObject.AddComponent<ArcadeLevelSelect>();
        select.sceneTransition = fade;
        Label(w, card, "Arcade Text", Msg("arcade-text"), Centre, new Vector2(0f, 56f), new Vector2(140f, 24f));
        CharacterChoice(w, card, select, ChoiceY);
        ModeChoice(w, card, select, ModeY);
        // Beside the way back, so a little right of the middle: its words keep clear of the arrow.
        Label(w, card, "Mode Note", Msg("arcade-mode-note"), Centre, new Vector2(ArcadeNoteX, ModeY - 19f), new Vector2(140f, 22f));
        Back(w, card, select, -88f);
        return layer;
    }

    /// <summary>The records on the controls' larger card: the arcade table, the lifetime figures and the last 30 days' takings.</summary>
    public static RecordsScreen Records(World w, AchievementsScreen achievements)
    {
        var (layer, card) = Screen(w, "Records Canvas", 25, "panel.controls", "records-title");
        var records = layer.GameObject.AddComponent<RecordsScreen>();
        // Each column as wide as its widest cell in any language ("10.", a seven-digit score, "Tag",
        // "Dorrin", "Standard", a date of wide digits), two or three font pixels apart.
        (float X, float Width, TextAnchor Alignment)[] columns =
        [
            (-109f, 10f, TextAnchor.UpperRight), (-77f, 48f, TextAnchor.UpperRight), (-41f, 20f, TextAnchor.UpperCenter),
            (-13f, 32f, TextAnchor.UpperLeft), (30f, 48f, TextAnchor.UpperLeft), (85.5f, 57f, TextAnchor.UpperLeft),
        ];
        records.arcadeColumns = [.. columns.Select((c, i) => Label(w, card, $"Arcade Column {i + 1}", "", Centre, new Vector2(c.X, ArcadeTableY), new Vector2(c.Width, ArcadeTableHeight), c.Alignment))];
        records.arcadeEmptyText = Label(w, card, "Arcade Empty Text", "", Centre, new Vector2(0f, 60f), new Vector2(200f, 12f));
        records.lifetimeText = Label(w, card, "Lifetime Figures", "", Centre, new Vector2(0f, -16f), new Vector2(226f, 48f));
        // Hung from the card's top: its baseline 110 units below the centre of the 400-unit card.
        records.recentChart = DayReportBuilder.Chart(w, card, 310f, 200f, 4f);
        records.recentChart.labelled = false;
        records.recentText = Label(w, card, "Recent Days Text", "", Centre, new Vector2(0f, -124f), new Vector2(150f, 10f));
        ClickButton(w, card, "Records Back Button", "button.left.normal", null, Centre, new Vector2(-100f, TallCardButtonsY), records.Close);
        ClickButton(w, card, "Achievements Button", "button.wide.normal", "records-achievements", Centre, new Vector2(40f, TallCardButtonsY), achievements.Open);
        return records;
    }

    /// <summary>The achievements, eight to a page, over the records.</summary>
    public static AchievementsScreen Achievements(World w)
    {
        var (layer, card) = Screen(w, "Achievements Canvas", 27, "panel.controls", "achievements-title");
        var screen = layer.GameObject.AddComponent<AchievementsScreen>();
        (screen.earnedColor, screen.lockedColor) = (Color.FromRgba32(0xB07A10FF), Color.FromRgba32(0x8A8494FF));
        screen.rows = [.. Enumerable.Range(0, AchievementRows).Select(i => Label(w, card, $"Achievement Row {i + 1}", "", Centre, new Vector2(0f, AchievementsTop - ((i + 0.5f) * AchievementRow)), new Vector2(226f, AchievementRow)))];
        screen.pageText = Label(w, card, "Achievements Page Text", "", Centre, new Vector2(0f, TallCardPagesY), new Vector2(200f, 10f));
        screen.previousButton = ClickButton(w, card, "Previous Achievements Page Button", "button.left.normal", null, Centre, new Vector2(60f, TallCardButtonsY), screen.PreviousPage);
        screen.nextButton = ClickButton(w, card, "Next Achievements Page Button", "button.play.normal", null, Centre, new Vector2(90f, TallCardButtonsY), screen.NextPage);
        ClickButton(w, card, "Achievements Back Button", "button.left.normal", null, Centre, new Vector2(-100f, TallCardButtonsY), screen.Close);
        return screen;
    }

    /// <summary>The settings; its Controls and Assists buttons open <paramref name="controls"/> and <paramref name="assists"/> over it.</summary>
    public static SettingsMenu Settings(World w, ControlsMenu controls, AssistsMenu assists)
    {
        var (layer, card) = Screen(w, "Settings Canvas", 30, "panel.menu.settings", "settings-title");
        var settings = layer.GameObject.AddComponent<SettingsMenu>();
        settings.musicSlider = VolumeSlider(w, card, "Music", "settings-music", 52f, MenuContent.MinVolume, MenuContent.MaxVolume, settings.SetMusicVolume);
        settings.effectsSlider = VolumeSlider(w, card, "Effects", "settings-effects", 24f, MenuContent.MinVolume, MenuContent.MaxVolume, settings.SetEffectsVolume);
        settings.intensityToggle = Switch(w, card, "Reduce intensity", "settings-reduce-intensity", 2f, settings.SetReduceIntensity);
        settings.keyHintsToggle = Switch(w, card, "Key hints", "settings-key-hints", -14f, settings.SetKeyHints);
        // The scaling button is two lines tall: the rows round it keep a pixel or two clear of it.
        var scaling = ClickButton(w, card, "Scaling Button", "button.wide.normal", SettingsMenu.FillScreenCaption, Centre, new Vector2(0f, -37f), settings.ToggleScaling);
        settings.scalingText = scaling.GetComponentInChildren<Text>()!;
        ClickButton(w, card, "Controls Button", "button.normal", "settings-controls", Centre, new Vector2(-30f, -62f), controls.Open);
        ClickButton(w, card, "Assists Button", "button.normal", "settings-assists", Centre, new Vector2(30f, -62f), assists.Open);
        // The language beside the way out, named in itself, so a player lost in another finds it.
        var language = ClickButton(w, card, "Language Button", "button.normal", "", Centre, new Vector2(-30f, -84f), settings.CycleLanguage);
        settings.languageText = language.GetComponentInChildren<Text>()!;
        ClickButton(w, card, "Done Button", "button.normal", "settings-done", Centre, new Vector2(30f, -84f), settings.Close);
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
