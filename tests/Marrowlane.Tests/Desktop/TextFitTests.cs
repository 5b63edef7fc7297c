/*
 * Opens the game's screens headlessly in each language and at three window scales, puts the
 * longest texts and widest figures into them, and measures whether the words fit. Each theory
 * builds its worlds with Menu or Game, sizes them with Resize, brings up one state at a time and
 * passes it to a Faults collector. The collector keeps misfits instead of stopping at the first,
 * so a test must end with ThrowIfAny or it cannot fail on them. After changing a label's message
 * or opening a card, the tests mostly step the host once so that the scene can catch up before it
 * is measured.
 */
using System.Globalization;
using Marrowlane.Content.Cutscenes;
using Marrowlane.Content.CustomWeeks;
using Marrowlane.Cutscenes;
using Marrowlane.Content.Dialogue;
using Marrowlane.Content.Language;
using Marrowlane.Content.Scenes;
using Marrowlane.Desktop;
using Marrowlane.Monetization;
using Marrowlane.Platform;
using Marrowlane.Saving;
using Marrowlane.Tests.Menus;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;

namespace Marrowlane.Tests.Desktop;

/// <summary>
/// Every shipped screen in every language at the whole magnifications a window gives it, with the
/// letters measured as the painters lay them out: no label's words may leave its own rectangle or
/// the button, panel or card it sits on, and none may be drawn shorter than the font's own ten rows.
/// Each world speaks its language from its start, as a run that begins in it does.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class TextFitTests
{
    /// <summary>
    /// Shared by all the cases and used only for measuring.
    /// </summary>
    private static readonly PixelFont Font = PixelFont.LoadDefault();

    // On a 1280 by 800 screen the picture is magnified once; its smallest letters must still be 9 pixels tall.
    private const float SmallestLetters = 9f;

    /// <summary>
    /// Each language is paired with each scale, so a language added to MessageFiles.Codes is
    /// covered without a change here.
    /// </summary>
    public static TheoryData<string, int> Cases()
    {
        var cases = new TheoryData<string, int>();
        foreach (var language in MessageFiles.Codes)
        {
            // Whole numbers only, because Resize multiplies the reference size by them.
            foreach (var scale in (int[])[1, 2, 3])
            {
                cases.Add(language, scale);
            }
        }
        return cases;
    }

    /// <summary>
    /// Sets the language before any scene is opened, so that labels are built in it. The assertion
    /// stops a refused code from letting the test measure another language's words. The caller
    /// disposes the world.
    /// </summary>
    private static MenuWorld Menu(string language)
    {
        var menu = new MenuWorld();
        Assert.True(menu.World.Words.SetLanguage(language));
        return menu;
    }

    /// <summary>
    /// The language goes in through beforeBoot because the host boots the game while it is being
    /// constructed; set afterwards, it would test a switch of language instead of a start in it.
    /// </summary>
    private static GameplayHost Game(string language, int seed, int levelsCleared = 0) =>
        new(seed, levelsCleared: levelsCleared, beforeBoot: w => Assert.True(w.Words.SetLanguage(language)));

    /// <summary>
    /// Covers the splash, a menu switched from English, and then the main menu at four stages of
    /// progress, each in a world of its own. The stages matter because they change which cards and
    /// captions the menu shows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_splash_and_the_menus_cards_keep_their_words_inside(string language, int scale)
    {
        var faults = new Faults(language, scale);
        using (var splash = Menu(language))
        {
            // Sized before the scene is opened, so the splash is laid out for this window from the
            // start.
            Resize(splash.Host, scale);
            splash.Open(SplashScene.Name);
            faults.Check(splash.World, "splash");
        }
        if (language != Words.Fallback)
        {
            // A menu built in English and switched in the settings: its buttons fit their new captions.
            using var switched = Menu(Words.Fallback);
            // The menu is opened in the fallback language first and only then switched, so its
            // labels already exist when the words change. For the fallback language itself there
            // would be no change to test, hence the condition above.
            Resize(switched.Host, scale);
            switched.OpenMenu(2);
            SettingsManager.Instance!.SetLanguage(language);
            // One frame for the labels to take up the new language before they are measured.
            switched.Host.Step();
            faults.Check(switched.World, "main menu switched from English");
            EachHiddenCard(switched.Host, card => faults.Check(switched.World, $"main menu switched from English, {card}"));
        }
        foreach (var (what, cleared, unlocked, highScore) in new[] { ("new player", 0, false, 0), ("two weeks cleared", 2, false, 0), ("week 5 under way", 4, false, 0), ("story done", 5, true, WidestMoney) })
        {
            using var menu = Menu(language);
            Resize(menu.Host, scale);
            if (cleared == 4)
            {
                // The longest day's name on the button that continues the week.
                WeekProgressFile.Save(menu.World, new WeekProgress(5, 3, 40, 3, PlayerCharacter.Dorrin, [20, 20]));
            }
            menu.OpenMenu(cleared, unlocked, highScore);
            faults.Check(menu.World, $"main menu ({what})");
            EachHiddenCard(menu.Host, card => faults.Check(menu.World, $"main menu ({what}), {card}"));
            var notice = menu.World.FindFirst<SaveFailedNotice>()!;
            // The notice is switched on by hand, as no save fails here, and off again below so
            // that it does not lie over the screens checked next.
            notice.noticeCanvas.Enabled = true;
            foreach (var message in new[] { notice.progressMessage, notice.settingsMessage })
            {
                notice.messageText.Message = message;
                faults.Check(menu.World, "the notice of a failed save");
            }
            notice.noticeCanvas.Enabled = false;
            CheckCustomWeeks(menu, faults);
            if (unlocked)
            {
                // Run only for the finished story, the one stage with everything unlocked. It
                // overwrites this world's records, so the checks after it see the widest figures
                // too.
                RecordScreens(menu, faults);
            }
            var controls = menu.World.FindFirst<ControlsMenu>()!;
            controls.Open();
            // NextPage comes at the end of the turn, so page 0 is the page that Open shows and the
            // key prompts are tried on the third.
            for (var page = 0; page < 4; page++)
            {
                menu.Host.Step();
                faults.Check(menu.World, $"controls page {page + 1}");
                // The longest action's name in a prompt, and in a refusal.
                if (page == 2)
                {
                    controls.WaitForPadButton(0);
                    menu.Host.Step();
                    faults.Check(menu.World, "a prompt for a pad button");
                    controls.WaitForKey(4);
                    // Tab is pressed as the answer to the wait for action 4, and the game must
                    // refuse it.
                    menu.Host.Input.Tap(Key.Tab);
                    menu.Host.Step(2);
                    // Proves that the message on show is the refusal naming that action; without
                    // it the check could pass on some shorter message.
                    Assert.Contains(menu.World.Words.Format("action-most-impatient"), controls.messageText.Value, StringComparison.Ordinal);
                    faults.Check(menu.World, "a refused key");
                }
                controls.NextPage();
            }
        }
        faults.ThrowIfAny();
    }

    /// <summary>
    /// Walks one restaurant through its tutorial and a second one, in week 5, through the day's
    /// display, report, chart, game over, toast and custom-week title. Results are raised as events
    /// instead of being played out, so each display is filled by its own handlers with figures
    /// chosen to be wide.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_restaurants_hud_cards_tutorial_report_and_chart_keep_their_words_inside(string language, int scale)
    {
        var faults = new Faults(language, scale);
        using (var first = Game(language, seed: 3))
        {
            Resize(first.Host, scale);
            var tutorial = first.World.FindFirst<TutorialCanvas>()!;
            // The page is checked before it is advanced, so the first panel is measured as the
            // game opens it. The loop takes its length from the panels and follows when pages are
            // added.
            for (var page = 0; page < tutorial.tutorialPanels.Length; page++)
            {
                faults.Check(first.World, $"tutorial page {page + 1}");
                tutorial.IncrementPanel();
                first.Host.Step();
            }
        }
        using var game = Game(language, seed: 3, levelsCleared: 4);
        Resize(game.Host, scale);
        game.StartFirstDay();
        // The longest day name, as the display writes it.
        DayManager.OnTimerStart.Raise(game.Day, new DayEventArgs(3, game.Day.DayTimer, DayOfWeek.Wednesday));
        game.Host.Step();
        faults.Check(game.World, "week 5 on Wednesday");

        var hud = game.World.FindFirst<GameCanvas>()!;
        var report = game.World.FindFirst<DayReport>()!;
        // Nineteen orders served and nineteen failed give both tallies two digits.
        for (var i = 0; i < 19; i++)
        {
            CustomerController.OnOrderSuccess.Raise(this, EventArgs.Empty);
            CustomerController.OnOrderFail.Raise(this, EventArgs.Empty);
        }
        // Raised before the day is won, so the wide sum has already been announced when the report
        // appears.
        GameManager.OnScoreChanged.Raise(this, new ScoreEventArgs(WidestMoney, false));
        DayManager.OnDayWon.Raise(game.Day, new DayEventArgs(3, 0f, DayOfWeek.Wednesday));
        game.Host.Step();
        faults.Check(game.World, "the day's report");
        hud.ShowWinScreen(false);

        hud.ShowEndOfWeekScreen(true);
        // Drawn after the screen is shown, with seven values, one for each day. They mix the
        // widest sum with a zero and short figures, so that both tall and empty columns are
        // labelled.
        report.weekChart!.Draw([999, WidestMoney, 0, 45, 1234, WidestMoney, 120]);
        game.Host.Step();
        faults.Check(game.World, "the week's chart");
        hud.ShowEndOfWeekScreen(false);

        hud.ShowGameOverScreen(true);
        hud.highScoreDisplay.SetActive(true);
        // Both characters' messages are tried on the one screen, so one world serves for the two
        // endings.
        foreach (var message in new[] { hud.dorrinGameOverMessage, hud.odalieGameOverMessage })
        {
            hud.gameOverText.Message = message;
            game.Host.Step();
            faults.Check(game.World, "game over");
        }
        hud.ShowGameOverScreen(false);

        var toast = game.World.FindFirst<AchievementToast>()!;
        toast.toastCanvas.Enabled = true;
        foreach (var achievement in RecordsManager.Instance!.achievements)
        {
            toast.nameText.Message = Line.Of("achievement-toast", ("name", achievement.Name));
            game.Host.Step();
            // Only the name is measured for each achievement, since it is the only text that
            // changes from one to the next.
            faults.Check(game.World, "the achievement toast", toast.nameText);
        }
        toast.toastCanvas.Enabled = false;

        // A custom week's own name on the day's panel, on the longest day.
        var week = LevelFile.Parse("titled", $$"""{ "waitTime": 30, "title": "{{WidestTitle}}" }""");
        GameManager.Instance!.SetCustomWeekAsCurrent(new CustomWeek("titled", week, WeekDialogue.None));
        DayManager.OnTimerStart.Raise(game.Day, new DayEventArgs(3, game.Day.DayTimer, DayOfWeek.Wednesday));
        game.Host.Step();
        // Makes sure that the panel really holds the title and the day on two lines; otherwise a
        // title that was never shown would count as fitting.
        Assert.Equal($"{WidestTitle}\n{game.World.Words.Format("day-wednesday")}", hud.dayText.Value);
        faults.Check(game.World, "a custom week's name on Wednesday");
        EachHiddenCard(game.Host, card => faults.Check(game.World, card));
        faults.ThrowIfAny();
    }

    /// <summary>
    /// Needs a window with margins at both sides, which the other tests do not set. It also puts
    /// every remark of the dialogue library through each speech bubble, and every simulated advert
    /// through the overlay.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_side_panels_remarks_and_adverts_keep_their_words_inside(string language, int scale)
    {
        var faults = new Faults(language, scale);
        using var game = Game(language, seed: 5, levelsCleared: 4);
        Resize(game.Host, scale);
        // The cast applies to RequiredWidth before the multiplication, so the margin is a whole
        // number of picture pixels at each scale. It is set before the day starts, so play begins
        // with the panels' room in place.
        game.World.Screen.SetMargins((int)SidePanels.RequiredWidth * scale, (int)SidePanels.RequiredWidth * scale);
        game.StartFirstDay();
        // Keys bring the legend into the day's panel; customers bring their orders into the other.
        game.Host.Input.Tap(Key.Tab);
        // Twenty seconds of play give customers time to arrive and order, so the panels are
        // measured with content.
        game.Host.StepSeconds(20f);
        faults.Check(game.World, "side panels in play");

        // A list taken once, so that activating the bubbles below cannot disturb the walk over the
        // world's objects.
        var bubbles = game.World.Objects.Select(o => o.GetComponent<SpeechBubble>()).OfType<SpeechBubble>().ToList();
        foreach (var bubble in bubbles)
        {
            bubble.GameObject.SetActive(true);
            foreach (var name in DialogueLibrary.Names)
            {
                // Every non-blank line of the file is tried as a remark, along with the widest
                // ones a custom week may hold, so a longer translation is caught without being
                // named here.
                foreach (var line in DialogueLibrary.Load(name, language).Text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Concat(WidestRemarks))
                {
                    bubble.SetText(line);
                    // Limited to the bubble's own text, because the rest of the screen was checked
                    // above and does not change with the remark.
                    faults.Check(game.World, $"remark \"{line}\"", only: bubble.dialogueText);
                }
            }
            bubble.GameObject.SetActive(false);
        }

        var overlay = game.World.FindFirst<SimulatedAdvertOverlay>()!;
        overlay.service.Show(overlay.rewardedPlacementId);
        game.Host.Step();
        foreach (var spot in overlay.spots)
        {
            // The spots' texts are written straight into the open overlay, so each shop is tried
            // without waiting for the service to pick it.
            overlay.shopText.Value = spot.shopName;
            overlay.sloganText.Message = new Line(spot.slogan);
            faults.Check(game.World, $"advert for {spot.shopName}");
        }
        faults.ThrowIfAny();
    }

    /// <summary>
    /// Opens every script's scene once for each player character, since both the scene name and the
    /// words depend on who is playing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_cutscene_line_stays_inside_the_dialogue_box(string language, int scale)
    {
        var faults = new Faults(language, scale);
        foreach (var script in CutsceneLibrary.Names.Select(CutsceneLibrary.Load))
        {
            foreach (var character in Enum.GetValues<PlayerCharacter>())
            {
                using var cutscene = Menu(language);
                Resize(cutscene.Host, scale);
                cutscene.Open(script.SceneName(character));
                // Last, not first: where several objects are named "Dialogue", the latest in the
                // world's order is the one written to.
                var dialogue = cutscene.World.Objects.Last(o => o.Name == "Dialogue").GetComponent<Text>()!;
                foreach (var beat in script.Beats)
                {
                    // Each line goes into the box whole, without playing the timeline, so the full
                    // text is measured and not a part of it.
                    dialogue.Value = CutsceneTimeline.Words(cutscene.World.Words, beat.Line, character);
                    faults.Check(cutscene.World, script.SceneName(character), only: dialogue);
                }
                // The whole scene is checked once, with the last beat's line still in the box; the
                // loop above looked only at the dialogue.
                faults.Check(cutscene.World, script.SceneName(character));
                // Only some scenes hold a StoryClearText; the others skip this block.
                if (cutscene.World.Objects.Select(o => o.GetComponent<StoryClearText>()).OfType<StoryClearText>().FirstOrDefault() is { } clear)
                {
                    clear.GameObject.SetActive(true);
                    var label = clear.GetComponent<Text>()!;
                    foreach (var message in new[] { clear.regularMessage, clear.unlockMessage })
                    {
                        label.Message = message;
                        faults.Check(cutscene.World, "the story's end", only: label);
                    }
                }
            }
        }
        faults.ThrowIfAny();
    }

    /// <summary>
    /// The custom-weeks card with the widest file name and the widest name of its own a week can
    /// have, each with the widest records, and a fault as long as the card shows: a file whose
    /// name, too long to play, is one word far wider than the card.
    /// </summary>
    private static void CheckCustomWeeks(MenuWorld menu, Faults faults)
    {
        var card = menu.World.FindFirst<CustomWeekSelect>()!;
        // No week in the folder yet: the card says where they go, or which week comes first.
        card.Open();
        menu.Host.Step();
        faults.Check(menu.World, "custom weeks with none in the folder");
        // Closed here and opened again once the files are written, so that the card gets a chance
        // to read the folder anew.
        card.Close();
        var weeks = Directory.CreateDirectory(CustomWeekFolder.In(menu.World.DataFolder)).FullName;
        File.WriteAllText(Path.Combine(weeks, "WWWWWWWWWWWW.json"), """{ "waitTime": 30 }""");
        // In a raw string opened with two dollar signs only doubled braces are filled in, so the
        // single ones remain as JSON.
        File.WriteAllText(Path.Combine(weeks, "titled.json"), $$"""{ "waitTime": 30, "title": "{{WidestTitle}}" }""");
        File.WriteAllText(Path.Combine(weeks, "broken-week.json"), """{ "waitTime": 30, "odalieEndingCutscene": "CutsceneWeek5EndingOdalie" }""");
        File.WriteAllText(Path.Combine(weeks, "odd.json"), "{}");
        File.WriteAllText(Path.Combine(weeks, new string('W', 60) + ".json"), """{ "waitTime": 30 }""");
        // The keys are the file names in lower case with "custom:" in front, so the records belong
        // to the two playable weeks written above.
        foreach (var key in new[] { "custom:wwwwwwwwwwww", "custom:titled" })
        {
            var kept = RecordsManager.Instance!.Records.KeepCustomWeek(key)!;
            Array.Fill(kept.BestStars, PlayerRecords.MaxStars);
            kept.BestWeek = WidestMoney;
        }
        card.Open();
        // Confirms that the overlong file name comes first among the faults, ahead of the other
        // bad files, so its wide unbroken word is the one put to the test.
        Assert.StartsWith("WWWWWWWWWWWWW", card.Catalogue.Faults[0].Brief, StringComparison.Ordinal);
        // Two turns, one for each week given records; the second SelectNext only moves on before
        // the card is closed.
        for (var week = 0; week < 2; week++)
        {
            menu.Host.Step();
            faults.Check(menu.World, $"custom weeks ({card.weekText.Value})");
            card.SelectNext();
        }
        card.Close();
        // Leaves this menu's folder without weeks for the checks that follow.
        Directory.Delete(weeks, recursive: true);
    }

    // The widest sum of money the game shows: as many digits as the most it keeps, each the widest digit.
    private static int WidestMoney { get; } = int.Parse(
        new string("123456789".MaxBy(digit => ShippedChecks.Instance.Font.Width(digit.ToString())), GameManager.MaxScore.ToString(CultureInfo.InvariantCulture).Length),
        CultureInfo.InvariantCulture);

    // As many of the widest letter as a week's own name may hold.
    private static string WidestTitle =>
        new('W', Enumerable.Range(1, 30).Last(n => ShippedChecks.Instance.Font.Width(new string('W', n)) <= CustomWeekChecks.MaxTitleWidth));

    // The widest remark and introduction a custom week's dialogue file may hold.
    private static IEnumerable<string> WidestRemarks =>
        new[] { WeekDialogueFile.MaxLineWidth, WeekDialogueFile.MaxIntroductionWidth }
            .Select(most => new string('W', Enumerable.Range(1, 40).Last(n => ShippedChecks.Instance.Font.Width(new string('W', n)) <= most)));

    // The Days, Records and Achievements screens filled with their widest figures, every page.
    private static void RecordScreens(MenuWorld menu, Faults faults)
    {
        // These are the live records, changed in place, so the screens opened below read the new
        // figures without a save or a reload.
        var records = RecordsManager.Instance!.Records;
        foreach (var week in records.BestStars.Select((_, i) => i))
        {
            Array.Fill(records.BestStars[week], PlayerRecords.MaxStars);
            Array.Fill(records.BestTakings[week], WidestMoney);
            records.BestWeeks[week] = WidestMoney;
        }
        // Adds as many runs as the arcade table holds, so that every row is filled.
        for (var i = 0; i < PlayerRecords.ArcadeTableSize; i++)
        {
            // The widest cook and mode, and a date without the narrow '1'.
            records.AddArcadeRun(new ArcadeRun(WidestMoney, 999, PlayerCharacter.Dorrin, ArcadeRun.Modes.MaxBy(mode => ShippedChecks.Instance.Font.Width(mode))!, "2028-08-28"));
        }
        (records.CustomersServed, records.DaysWon, records.DaysLost, records.SecondsPlayed) = (999999, 99999, 99999, 99 * 3600 * 999);
        Array.Fill(records.FoodsServed, 99999);
        for (var i = 0; i < PlayerRecords.RecentDays; i++)
        {
            // One sum for each recent day kept, so no day is left empty.
            records.AddRecentDay(WidestMoney);
        }
        var story = menu.World.FindFirst<StoryLevelSelect>()!;
        story.GetComponent<Canvas>()!.Enabled = true;
        // Steps off the last week and back, so the card shows the records just filled in.
        story.DecrementSelectedLevel();
        // The order matters: stepping down first leaves room to step back up to the last week.
        story.IncrementSelectedLevel();
        menu.Host.Step();
        faults.Check(menu.World, "the story card with its stars");
        var days = menu.World.FindFirst<StoryDaysCanvas>()!;
        days.Open();
        menu.Host.Step();
        faults.Check(menu.World, "the week's days");
        // Each card is closed before the next is opened, so letters beneath it are not measured
        // along with it.
        days.Close();
        story.Close();
        var screen = menu.World.FindFirst<RecordsScreen>()!;
        screen.Open();
        menu.Host.Step();
        faults.Check(menu.World, "the records");
        var achievements = menu.World.FindFirst<AchievementsScreen>()!;
        achievements.Open();
        // Marks the second achievement as earned after the screen is open; the step that starts
        // each turn below comes before the measuring.
        records.Achievements.Add(RecordsManager.Instance.achievements[1].id);
        for (var page = 0; page < achievements.PageCount; page++)
        {
            menu.Host.Step();
            faults.Check(menu.World, $"achievements page {page + 1}");
            achievements.NextPage();
        }
        achievements.Close();
        screen.Close();
    }

    private static void Resize(HeadlessHost host, int scale)
    {
        // Multiplying the reference size keeps the magnification whole: scale 3 gives a window
        // exactly three times as wide and as high. Two frames then pass before anything is
        // measured.
        host.World.Screen.Resize(RestaurantLayout.ReferenceWidth * scale, RestaurantLayout.ReferenceHeight * scale);
        host.Step(2);
    }

    /// <summary>Shows each card the scene keeps hidden, alone over the rest, for one look.</summary>
    private static void EachHiddenCard(HeadlessHost host, Action<string> look)
    {
        // The list is fixed before any card is enabled, because the filter asks for disabled
        // canvases and enabling one changes the answer. Canvases set in the world are left out.
        var hidden = host.World.Objects.Select(o => o.GetComponent<Canvas>()).OfType<Canvas>()
            .Where(c => !c.Enabled && c.RenderMode == CanvasRenderMode.ScreenSpaceOverlay).ToList();
        foreach (var card in hidden)
        {
            card.Enabled = true;
            host.Step();
            look(card.GameObject.Name);
            // Switched off again before the next one is shown, so that cards never pile up and
            // crowd each other's letters.
            card.Enabled = false;
        }
    }

    /// <summary>
    /// Gathers the misfits of one language and scale over many screens, so that a failing case
    /// lists them together.
    /// </summary>
    private sealed class Faults(string language, int scale)
    {
        private readonly List<string> found = [];

        public void Check(World world, string screen, Text? only = null)
        {
            // A world without a main camera, or whose camera has no PixelPerfectCamera, falls back
            // to the window's scale.
            var ratio = world.MainCamera?.GetComponent<PixelPerfectCamera>()?.PixelRatio ?? scale;
            // Laid out afresh at each call, as the words may have changed since the last one.
            var labels = LabelPlacement.Of(world, Font, RestaurantLayout.ReferenceWidth, RestaurantLayout.ReferenceHeight);
            foreach (var label in labels)
            {
                // Labels without an extent have no letters to measure. With "only" given, the
                // others are passed over here but still count below as neighbours to run into.
                if ((only is not null && label.Text != only) || label.Extent is not { } extent)
                {
                    continue;
                }
                // Line breaks are written as \n so that each fault stays on one line of the
                // report.
                var where = $"{screen} in '{language}' at {scale}x: '{label.Text.Value.Replace("\n", "\\n", StringComparison.Ordinal)}' ({PathOf(label.Text)})";
                // Letters on a world canvas are magnified by the camera, so their height is
                // multiplied by its ratio; those of other canvases are taken as already in screen
                // pixels. Letters 5 high at a ratio of 2 count as 10.
                var screenPixels = label.LetterHeight * (label.Text.GetComponentInParent<Canvas>()!.RenderMode == CanvasRenderMode.WorldSpace ? ratio : 1);
                // The tests form one chain, so a label is reported at most once per look, for the
                // first rule it breaks. A label that leaves its own rectangle is not also reported
                // for its box.
                if (!Inside(extent, label.Area))
                {
                    found.Add($"{where}: its letters {extent} leave its rectangle {label.Area}");
                }
                else if (label.Box is { } box && !Inside(extent, box))
                {
                    found.Add($"{where}: its letters {extent} cross the edge of the picture behind it {box}");
                }
                else if (scale == 1 && screenPixels < SmallestLetters)
                {
                    // Judged at scale 1 alone, where letters are smallest.
                    found.Add($"{where}: its letters are {screenPixels} pixels tall");
                }
                else if (labels.FirstOrDefault(other => other.Text != label.Text && SameLayer(other.Text, label.Text) && other.Extent is { } e && Overlap(e, extent)) is { Text: { } crowding })
                {
                    // When two labels overlap, each may be reported from its own side, so one
                    // collision can give two entries.
                    found.Add($"{where}: its letters run into those of '{crowding.Value.Replace("\n", "\\n", StringComparison.Ordinal)}' ({PathOf(crowding)})");
                }
            }
        }

        public void ThrowIfAny()
        {
            if (found.Count > 0)
            {
                // The count includes repeats, while the list drops them: faults A, A, B are
                // announced as 3, with A as the first and only B below it.
                Assert.Fail($"{found.Count} labels do not fit; the first: {found[0]}\n{string.Join("\n", found.Distinct().Skip(1))}");
            }
        }

        // Labels of one canvas share a screen; a card over the display hides what it covers.
        private static bool SameLayer(Text a, Text b) =>
            RootCanvas(a) == RootCanvas(b) && a.GetComponentInParent<Canvas>()!.RenderMode == CanvasRenderMode.ScreenSpaceOverlay;

        /// <summary>
        /// Expects every label to sit under a canvas; one without would fail here with a null
        /// reference.
        /// </summary>
        private static Canvas RootCanvas(Text text) => text.GetComponentInParent<Canvas>()!;

        /// <summary>
        /// The comparisons are strict, so rectangles that only touch do not overlap: one from 0 to
        /// 10 and one from 10 to 20 are apart.
        /// </summary>
        private static bool Overlap(Rect a, Rect b) =>
            a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

        /// <summary>
        /// A hundredth of a unit is allowed on each side for rounding in the float sums: letters
        /// ending at 100.005 still fit a rectangle ending at 100.
        /// </summary>
        private static bool Inside(Rect inner, Rect outer) =>
            inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f &&
            inner.X + inner.Width <= outer.X + outer.Width + 0.01f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.01f;

        /// <summary>
        /// Climbs from the label through its parents, then turns the names round, giving "Canvas /
        /// Panel / Label", so that a fault can be found in the scene.
        /// </summary>
        private static string PathOf(Behaviour label)
        {
            var names = new List<string>();
            for (var t = label.Transform; t is not null; t = t.Parent)
            {
                names.Add(t.GameObject.Name);
            }
            names.Reverse();
            return string.Join(" / ", names);
        }
    }
}
