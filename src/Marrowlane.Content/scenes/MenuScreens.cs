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
    private const float StoryModeY = 72f;
    private const float DayRow = 14f;
    private const int AchievementRows = 8;
    private const float AchievementRow = 25f;
    // The arcade table: a heading and ten runs, 12 units a line, under the records' title.
    private const float ArcadeTableHeight = 132f;
    private const float ArcadeTableY = 106f - (ArcadeTableHeight / 2f);
    private const float DaysTop = 52f;

    /// <summary>The story's level select, and in <paramref name="days"/> its screen of the week's days.</summary>
    public static Canvas Story(World w, SceneTransition fade, out StoryDaysCanvas days)
    {
        var (layer, card) = Screen(w, "Story Canvas", 10, "panel.menu.story", "Story");
        var select = layer.GameObject.AddComponent<StoryLevelSelect>();
        select.sceneTransition = fade;
        select.decrementButton = ClickButton(w, card, "Previous Week Button", "button.left.normal", null, Centre, new Vector2(-46f, 56f), select.DecrementSelectedLevel);
        select.levelText = Label(w, card, "Week Text", "", Centre, new Vector2(0f, 56f), new Vector2(64f, 14f), fontSize: LargeFont);
        select.incrementButton = ClickButton(w, card, "Next Week Button", "button.play.normal", null, Centre, new Vector2(46f, 56f), select.IncrementSelectedLevel);
        select.lockedWeekText = Label(w, card, "Locked Week Text", "", Centre, new Vector2(0f, 44f), new Vector2(140f, 8f), fontSize: SmallFont);
        CharacterChoice(w, card, select, ChoiceY);
        // Between the cooks and the way back; shown only while a week is in progress.
        select.continueButton = ClickButton(w, card, "Continue Week Button", "button.wide.normal", "", Centre, new Vector2(0f, -66f), select.ContinueWeek);
        select.continueText = select.continueButton.GetComponentInChildren<Text>()!;
        // A cook's name starts a week afresh and forgets the one in progress: the focus comes to Continue first.
        select.continueButton.IsFocusedFirst = true;
        (select.daysPerWeek, select.maxHealth) = (RestaurantLayout.DaysPerWeek, RestaurantLayout.CookHealth);
        // Under the title, above the weeks: the mode holds for whichever week is chosen or continued.
        ModeChoice(w, card, select, StoryModeY);
        Back(w, card, select);
        select.weekStarsText = Label(w, card, "Week Stars Text", "", Centre, new Vector2(0f, -54f), new Vector2(150f, 6f), fontSize: SmallFont);
        days = Days(w, fade, select);
        ClickButton(w, card, "Days Button", "button.normal", "Days", Centre, new Vector2(50f, -88f), days.Open);
        return layer;
    }

    // Over the story card: the chosen week's days, each with its best and a replay.
    private static StoryDaysCanvas Days(World w, SceneTransition fade, StoryLevelSelect select)
    {
        var (layer, card) = Screen(w, "Story Days Canvas", 15, "panel.menu.story", "Days");
        var days = layer.GameObject.AddComponent<StoryDaysCanvas>();
        (days.sceneTransition, days.storySelect) = (fade, select);
        days.titleText = Label(w, card, "Days Week Text", "", Centre, new Vector2(0f, 64f), new Vector2(140f, 10f));
        days.dayTexts = new Text[RestaurantLayout.DaysPerWeek];
        for (var i = 0; i < days.dayTexts.Length; i++)
        {
            var day = i;
            var y = DaysTop - (i * DayRow);
            days.dayTexts[i] = Label(w, card, $"Day Text ({DayReport.DayAt(i)})", "", Centre, new Vector2(-12f, y), new Vector2(112f, 8f), TextAnchor.MiddleLeft, SmallFont);
            ClickButton(w, card, $"Replay Button ({DayReport.DayAt(i)})", "button.play.normal", null, Centre, new Vector2(56f, y), () => days.Replay(day));
        }
        days.weekText = Label(w, card, "Days Stars Text", "", Centre, new Vector2(0f, -50f), new Vector2(150f, 8f), fontSize: SmallFont);
        var cook = ClickButton(w, card, "Cook Button", "button.wide.normal", "", Centre, new Vector2(0f, -68f), days.SwitchCook);
        days.cookText = cook.GetComponentInChildren<Text>()!;
        ClickButton(w, card, "Days Back Button", "button.left.normal", null, Centre, new Vector2(-62f, -88f), days.Close);
        return days;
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
        Back(w, card, select);
        return layer;
    }

    /// <summary>The records on the controls' larger card: the arcade table, the lifetime figures and the last 30 days' takings.</summary>
    public static RecordsScreen Records(World w, AchievementsScreen achievements)
    {
        var (layer, card) = Screen(w, "Records Canvas", 25, "panel.controls", "Records");
        var records = layer.GameObject.AddComponent<RecordsScreen>();
        (float X, float Width, TextAnchor Alignment)[] columns =
        [
            (-109f, 12f, TextAnchor.UpperRight), (-81f, 36f, TextAnchor.UpperRight), (-48f, 18f, TextAnchor.UpperCenter),
            (-16f, 34f, TextAnchor.UpperLeft), (24f, 38f, TextAnchor.UpperLeft), (88f, 56f, TextAnchor.UpperLeft),
        ];
        records.arcadeColumns = [.. columns.Select((c, i) => Label(w, card, $"Arcade Column {i + 1}", "", Centre, new Vector2(c.X, ArcadeTableY), new Vector2(c.Width, ArcadeTableHeight), c.Alignment, SmallFont))];
        records.arcadeEmptyText = Label(w, card, "Arcade Empty Text", "", Centre, new Vector2(0f, 60f), new Vector2(200f, 12f), fontSize: SmallFont);
        records.lifetimeText = Label(w, card, "Lifetime Figures", "", Centre, new Vector2(0f, -48f), new Vector2(226f, 36f), fontSize: SmallFont);
        // Hung from the card's top: its baseline 98 units below the centre of the 288-unit card.
        records.recentChart = DayReportBuilder.Chart(w, card, 242f, 200f, 4f);
        records.recentChart.labelled = false;
        records.recentText = Label(w, card, "Recent Days Text", "", Centre, new Vector2(0f, -108f), new Vector2(150f, 10f), fontSize: SmallFont);
        ClickButton(w, card, "Records Back Button", "button.left.normal", null, Centre, new Vector2(-100f, -126f), records.Close);
        ClickButton(w, card, "Achievements Button", "button.wide.normal", "Achievements", Centre, new Vector2(40f, -126f), achievements.Open);
        return records;
    }

    /// <summary>The achievements, eight to a page, over the records.</summary>
    public static AchievementsScreen Achievements(World w)
    {
        var (layer, card) = Screen(w, "Achievements Canvas", 27, "panel.controls", "Achievements");
        var screen = layer.GameObject.AddComponent<AchievementsScreen>();
        (screen.earnedColor, screen.lockedColor) = (Color.FromRgba32(0xB07A10FF), Color.FromRgba32(0x8A8494FF));
        screen.rows = [.. Enumerable.Range(0, AchievementRows).Select(i => Label(w, card, $"Achievement Row {i + 1}", "", Centre, new Vector2(0f, 94f - (i * AchievementRow)), new Vector2(226f, AchievementRow), fontSize: SmallFont))];
        screen.pageText = Label(w, card, "Achievements Page Text", "", Centre, new Vector2(0f, -104f), new Vector2(200f, 10f), fontSize: SmallFont);
        screen.previousButton = ClickButton(w, card, "Previous Achievements Page Button", "button.left.normal", null, Centre, new Vector2(60f, -124f), screen.PreviousPage);
        screen.nextButton = ClickButton(w, card, "Next Achievements Page Button", "button.play.normal", null, Centre, new Vector2(90f, -124f), screen.NextPage);
        ClickButton(w, card, "Achievements Back Button", "button.left.normal", null, Centre, new Vector2(-100f, -124f), screen.Close);
        return screen;
    }

    /// <summary>The settings; its Controls button opens <paramref name="controls"/> over it.</summary>
    public static SettingsMenu Settings(World w, ControlsMenu controls)
    {
        var (layer, card) = Screen(w, "Settings Canvas", 30, "panel.menu.settings", "Settings");
        var settings = layer.GameObject.AddComponent<SettingsMenu>();
        settings.musicSlider = VolumeSlider(w, card, "Music", 48f, MenuContent.MinVolume, MenuContent.MaxVolume, settings.SetMusicVolume);
        settings.effectsSlider = VolumeSlider(w, card, "Effects", 16f, MenuContent.MinVolume, MenuContent.MaxVolume, settings.SetEffectsVolume);
        settings.intensityToggle = Switch(w, card, "Reduce intensity", -12f, settings.SetReduceIntensity);
        settings.keyHintsToggle = Switch(w, card, "Key hints", -30f, settings.SetKeyHints);
        ClickButton(w, card, "Controls Button", "button.normal", "Controls", Centre, new Vector2(0f, -54f), controls.Open);
        ClickButton(w, card, "Done Button", "button.normal", "Done", Centre, new Vector2(0f, -80f), settings.Close);
        return settings;
    }

    private static void Back(World w, Transform card, LevelSelectCanvas select) =>
        ClickButton(w, card, "Back Button", "button.left.normal", null, Centre, new Vector2(-62f, -88f), select.Close);
}
