/*
 * Runs the tutorial inside the real restaurant scene through GameplayHost, covering when it
 * appears, how its pages turn, what its words and pictures hold, and how it closes. On the first
 * day the tutorial stops the clock until its start button or a way out ends it; opened from the
 * pause card, it closes back into the paused game. Most tests step the host once so the tutorial
 * can open, then look up the canvas and compare its state with the clock and the day timer. The
 * canvas has to be looked up again after a scene load.
 */
using System.Text.RegularExpressions;
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Tests.Input;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;

namespace Marrowlane.Tests.Menus;

[Collection(SceneCollection.Name)]
public sealed class TutorialTests
{
    [Fact]
    public void On_week_1_day_1_the_tutorial_holds_the_clock_and_offers_Skip_until_Start_on_its_last_panel()
    {
        using var shop = new GameplayHost(seed: 1);
        shop.Host.Step();
        var tutorial = Tutorial(shop);
        var panels = tutorial.tutorialPanels;
        var last = panels.Length - 1;

        Assert.Equal(0f, shop.World.Clock.TimeScale);
        Assert.True(tutorial.IsShown);
        Assert.Equal(shop.World.Words.Format(panels[0].message), tutorial.tutorialText.Value);
        // Compares the pictures page by page with true, false, false and so on, so it fails both
        // when the first is hidden and when a second one is showing.
        Assert.Equal(panels.Select((_, i) => i == 0), panels.Select(p => p.imagePanel.ActiveSelf));
        Assert.Equal((true, false, true), Buttons(tutorial));
        Assert.Equal("Skip", tutorial.startButtonText.Value);
        var timer = shop.Day.DayTimer;
        shop.Host.StepSeconds(2f);
        // Two seconds of steps leave the day timer where it was, because the time scale is 0.
        Assert.Equal(timer, shop.Day.DayTimer);

        // Pushes past both ends: one step back from the first page, then one more step forward
        // than there are pages. With 5 pages the loop makes 6 calls where 4 would reach the last,
        // so the index has to stop there without wrapping or throwing.
        tutorial.DecrementPanel();
        for (var i = 0; i <= panels.Length; i++)
        {
            tutorial.IncrementPanel();
        }
        Assert.Equal(shop.World.Words.Format(panels[last].message), tutorial.tutorialText.Value);
        Assert.Equal(panels.Select((_, i) => i == last), panels.Select(p => p.imagePanel.ActiveSelf));
        Assert.Equal((false, true, true), Buttons(tutorial));
        Assert.Equal("Start!", tutorial.startButtonText.Value);

        tutorial.startButton.Click();
        shop.Host.StepSeconds(1f);
        Assert.Equal(1f, shop.World.Clock.TimeScale);
        Assert.False(tutorial.IsShown);
        // The day timer counts down, so a smaller value means the day is running.
        Assert.True(shop.Day.DayTimer < timer);
    }

    [Fact]
    public void With_a_single_panel_only_the_start_button_works()
    {
        using var shop = new GameplayHost(seed: 1);
        var tutorial = Tutorial(shop);
        // The list is cut before the host is stepped, so the tutorial opens on a page that is both
        // first and last and neither arrow has anywhere to go.
        tutorial.tutorialPanels = tutorial.tutorialPanels[..1];
        shop.Host.Step();

        Assert.Equal((false, false, true), Buttons(tutorial));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Later_weeks_and_the_arcade_do_not_show_the_tutorial(bool arcade, int week)
    {
        using var shop = new GameplayHost(seed: 1, arcade);
        // The arcade row ignores its week: a story level is chosen only when the game is not an
        // arcade one.
        if (!arcade)
        {
            shop.Game.SetStoryLevelAsCurrent(week);
        }
        shop.Host.Step();

        Assert.False(Tutorial(shop).IsShown);
        Assert.Equal(1f, shop.World.Clock.TimeScale);
    }

    [Fact]
    public void The_tutorial_does_not_come_back_on_the_next_day()
    {
        using var shop = new GameplayHost(seed: 1);
        shop.StartFirstDay();

        shop.Day.StartNextDay();
        shop.Host.Step(2);

        // Proves that the second day really began; without it, a day that failed to change could
        // pass the checks below.
        Assert.Equal(2, shop.Day.Day);
        Assert.False(Tutorial(shop).IsShown);
        Assert.Equal(1f, shop.World.Clock.TimeScale);
    }

    [Fact]
    public void Its_words_are_for_a_mouse_and_cover_the_crew_the_drive_thru_and_how_a_day_ends()
    {
        using var shop = new GameplayHost(seed: 1);
        // Formats each message as the canvas does before showing it, so the checks read the
        // player's words and not the raw message.
        var messages = Tutorial(shop).tutorialPanels.Select(p => shop.World.Words.Format(p.message)).ToArray();
        var all = string.Join("\n", messages);

        Assert.All(messages, m => Assert.False(string.IsNullOrWhiteSpace(m)));
        // The word boundary catches "tap", "Tapping" and the like, but lets a word such as
        // "staple" through.
        Assert.DoesNotMatch(new Regex(@"\btap", RegexOptions.IgnoreCase), all);
        Assert.Contains("click", all, StringComparison.OrdinalIgnoreCase);
        // The cook walks only to what can be used; the floor is not such a thing.
        Assert.Contains(messages, m => m.Contains("bare floor", StringComparison.Ordinal) && m.Contains("nothing", StringComparison.Ordinal));
        Assert.Contains(messages, m => m.Contains("car", StringComparison.Ordinal) && m.Contains("hatch", StringComparison.Ordinal));
        Assert.Contains(messages, m => m.Contains("crew", StringComparison.Ordinal) && m.Contains("take it", StringComparison.Ordinal));
        Assert.Contains(messages, m => m.Contains("heart", StringComparison.Ordinal) && m.Contains("day is lost", StringComparison.Ordinal));
        Assert.Contains(messages, m => m.Contains("day is won", StringComparison.Ordinal));
        // Its numbers are the shipped cook's.
        Assert.Contains($"carry up to {shop.Cook.MaxInventorySize}.", all, StringComparison.Ordinal);
        // The colon straight after the number matters: with 3 hearts, a text saying 30 would not
        // match.
        Assert.Contains($"Lose all {shop.Cook.maxHealth}:", all, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_page_shows_its_own_text_and_every_picture_has_its_art()
    {
        using var shop = new GameplayHost(seed: 1);
        shop.Host.Step();
        var tutorial = Tutorial(shop);

        foreach (var panel in tutorial.tutorialPanels)
        {
            // The loop and the canvas move together, one IncrementPanel per panel, so each panel
            // is checked while its own page is open. The call after the last page changes nothing
            // that is still checked.
            Assert.True(panel.imagePanel.ActiveSelf);
            Assert.Equal(shop.World.Words.Format(panel.message), tutorial.tutorialText.Value);
            var pictures = panel.imagePanel.GetComponentsInChildren<Image>();
            Assert.NotEmpty(pictures);
            // Has to come before the bubble check, which reads each sprite's name without a null
            // test. There, Single also fails a bubble that has no other image under it, or more
            // than one.
            Assert.DoesNotContain(pictures, i => i.Sprite is null);
            // A food bubble in a picture always holds its food.
            Assert.All(pictures.Where(i => i.Sprite!.Name.StartsWith("bubble.", StringComparison.Ordinal)),
                b => Assert.StartsWith("food.", b.GameObject.GetComponentsInChildren<Image>().Single(i => i != b).Sprite!.Name, StringComparison.Ordinal));
            tutorial.IncrementPanel();
        }
    }

    [Theory]
    [InlineData(PlayerCharacter.Dorrin, "player.dorrin", "player.odalie")]
    [InlineData(PlayerCharacter.Odalie, "player.odalie", "player.dorrin")]
    public void Its_pictures_show_the_chosen_cook(PlayerCharacter player, string chosen, string other)
    {
        using var shop = new GameplayHost(seed: 1);
        // The cook is chosen before the first step, so the tutorial opens with the choice already
        // made.
        shop.Game.Player = player;
        shop.Host.Step();
        var tutorial = Tutorial(shop);

        // Inactive children are included because only one page's picture is active at a time;
        // without them the count would cover the open page alone.
        var names = tutorial.tutorialPanels.SelectMany(p => p.imagePanel.GetComponentsInChildren<Image>(includeInactive: true)).Select(i => i.Sprite!.Name).ToArray();
        // Equal counts mean that each cook picture has the chosen cook's art, provided no other
        // image uses it.
        Assert.Equal(tutorial.cookPictures.Length, names.Count(n => n.StartsWith(chosen, StringComparison.Ordinal)));
        // A floor that keeps the checks from passing on an almost empty list. The division rounds
        // down, so 9 pages would need 4 cook pictures.
        Assert.True(tutorial.cookPictures.Length >= tutorial.tutorialPanels.Length / 2);
        Assert.DoesNotContain(names, n => n.StartsWith(other, StringComparison.Ordinal));
    }

    [Fact]
    public void Dont_show_again_is_stored_and_the_next_first_day_starts_without_the_tutorial()
    {
        using var shop = new GameplayHost(seed: 1);
        shop.Host.Step();
        var tutorial = Tutorial(shop);
        // Walks to the last page, where the switch is expected to be visible. PanelIndex counts
        // from 0, so the loop ends at the page count minus one.
        while (tutorial.PanelIndex + 1 < tutorial.tutorialPanels.Length)
        {
            tutorial.IncrementPanel();
        }
        Assert.True(tutorial.hideOnFirstDayToggle.GameObject.ActiveInHierarchy);
        tutorial.hideOnFirstDayToggle.IsOn = true;
        tutorial.startButton.Click();

        // A second store on the same path reads the file itself, so the 1 below cannot come from
        // the running game's memory.
        var onDisk = new PreferenceStore(shop.World.Prefs.FilePath, shop.World.Log);
        Assert.Equal(1, onDisk.GetInt(TutorialCanvas.HideOnFirstDayKey));

        // Week 1 again, from the menu's point of view: a fresh load of the restaurant on day 1.
        shop.Host.LoadScene(GameplayScene.Name).Step(2);
        Assert.Equal((1, false, 1f), (shop.Day.Day, Tutorial(shop).IsShown, shop.World.Clock.TimeScale));

        // The switch shows the choice when the tutorial is opened again, and undoes it.
        shop.WaitForFade();
        shop.Click("Pause Button");
        shop.Click("How To Play Button");
        // The restaurant has been loaded again since the last lookup, so the earlier reference
        // belongs to the previous scene.
        tutorial = Tutorial(shop);
        Assert.True(tutorial.hideOnFirstDayToggle.IsOn);
        tutorial.hideOnFirstDayToggle.IsOn = false;
        tutorial.startButton.Click();
        shop.Host.LoadScene(GameplayScene.Name).Step(2);
        Assert.True(Tutorial(shop).IsShown);
    }

    [Fact]
    public void A_preference_file_that_cannot_be_written_is_reported_and_the_day_still_starts()
    {
        using var shop = new GameplayHost(seed: 1);
        shop.Host.Step();
        // A folder where the file should go makes the write fail (the crew's introductions may have written it already).
        File.Delete(shop.World.Prefs.FilePath);
        // The delete has to come first, since creating a directory fails when a file already has
        // that path. Deleting a file that does not exist does nothing.
        Directory.CreateDirectory(shop.World.Prefs.FilePath);
        var tutorial = Tutorial(shop);
        while (tutorial.PanelIndex + 1 < tutorial.tutorialPanels.Length)
        {
            tutorial.IncrementPanel();
        }
        tutorial.hideOnFirstDayToggle.IsOn = true;

        tutorial.startButton.Click();
        shop.Host.Step();

        // The choice still reads as 1 from the live preferences although the file could not be
        // written, so it holds for this run.
        Assert.Equal((false, 1f, 1), (tutorial.IsShown, shop.World.Clock.TimeScale, shop.World.Prefs.GetInt(TutorialCanvas.HideOnFirstDayKey)));
        Assert.Contains(shop.Host.LogCapture.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Preferences could not be written", StringComparison.Ordinal));
        // Single makes this fail if there is no notice at all, or if several were created.
        Assert.True(shop.World.Objects.Single(o => o.GetComponent<SaveFailedNotice>() is not null).GetComponent<SaveFailedNotice>()!.IsShown);
    }

    [Fact]
    public void How_to_play_on_the_pause_card_opens_it_on_any_day_and_closing_it_leaves_the_game_paused()
    {
        // With two levels cleared the tutorial does not open by itself, so the later opening is
        // the pause card's doing.
        using var shop = new GameplayHost(seed: 1, levelsCleared: 2);
        shop.Host.Step();
        var tutorial = Tutorial(shop);
        var pause = shop.World.FindFirst<PauseScreen>()!;
        Assert.False(tutorial.IsShown);

        shop.WaitForFade();
        shop.Click("Pause Button");
        shop.Click("How To Play Button");
        Assert.Equal((true, 0, "Back"), (tutorial.IsShown, tutorial.PanelIndex, tutorial.startButtonText.Value));
        Assert.Equal((true, false, true), Buttons(tutorial));
        tutorial.IncrementPanel();
        Assert.True(tutorial.startButton.Interactable);
        var timer = shop.Day.DayTimer;

        tutorial.startButton.Click();
        shop.Host.Step(5);
        Assert.Equal((false, true, 0f, timer), (tutorial.IsShown, pause.IsPaused, shop.World.Clock.TimeScale, shop.Day.DayTimer));
        // The clock is stopped by named claims. Only the pause card's is left, so the tutorial has
        // given up any claim of its own without touching the pause.
        Assert.Equal(["pause"], shop.World.Clock.Claims.Select(c => c.Name));

        shop.Click("Resume Button");
        Assert.Equal(1f, shop.World.Clock.TimeScale);
    }

    /// <summary>
    /// All but "Skip" are passed to the input as names to tap; "Skip" selects the branch that
    /// clicks the start button instead.
    /// </summary>
    public static TheoryData<string> WaysOut => ["Skip", "Escape", "Backspace", "pad B"];

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Skip_Escape_and_Back_leave_the_first_day_tutorial_at_any_page_and_start_the_day(string way)
    {
        using var shop = new GameplayHost(seed: 1);
        shop.Host.Step();
        shop.WaitForFade();
        var tutorial = Tutorial(shop);
        tutorial.IncrementPanel();
        tutorial.IncrementPanel();
        if (way == "Skip")
        {
            // Clicks at the button's place on the screen, so the press travels through input
            // handling as a player's would, unlike a direct call to Click.
            shop.Host.Input.QuickClick(tutorial.startButton.GetComponent<RectTransform>()!.ScreenRect.Center);
        }
        else
        {
            shop.Host.Input.TapNamed(way);
        }
        var timer = shop.Day.DayTimer;
        shop.Host.Step();
        shop.WaitForFade();
        shop.Host.StepSeconds(1f);

        var pause = shop.World.FindFirst<PauseScreen>()!;
        // IsPaused is checked as well, so a key press that closed the tutorial but also opened the
        // pause card would fail.
        Assert.Equal((false, false, 1f), (tutorial.IsShown, pause.IsPaused, shop.World.Clock.TimeScale));
        Assert.True(shop.Day.DayTimer < timer);
        Assert.DoesNotContain(shop.World.Clock.Claims, c => c.Name == "tutorial");
    }

    [Fact]
    public void Every_quick_click_on_the_arrow_turns_a_page_even_one_pressed_before_the_last_was_seen_to_come_up()
    {
        using var shop = new GameplayHost(seed: 1);
        shop.Host.Step();
        shop.WaitForFade();
        var tutorial = Tutorial(shop);
        var arrow = tutorial.incrementButton.GetComponent<RectTransform>()!.ScreenRect.Center;
        var input = shop.Host.Input;

        // Three pairs and one more: in a pair the second click comes whole while the window still
        // has the first one down, as when a release and the next press fall between two of its polls.
        for (var pair = 0; pair < 3; pair++)
        {
            input.Click(arrow);
            input.HoldButton();
            shop.Host.Step();
            input.HoldButton();
            shop.Host.Step();
            input.QuickClick(arrow);
            shop.Host.Step();
        }
        input.Click(arrow);
        shop.Host.Step(2);

        // Three pairs and a single click make 3 x 2 + 1 = 7 pages from page 0. If the second click
        // of each pair were lost, the index would be 4.
        Assert.Equal(7, tutorial.PanelIndex);
    }

    private static TutorialCanvas Tutorial(GameplayHost shop) => shop.World.FindFirst<TutorialCanvas>()!;

    /// <summary>
    /// Gives the arrows and the start button in the order next, previous, start; (true, false,
    /// true) is the first of several pages.
    /// </summary>
    private static (bool Next, bool Previous, bool Start) Buttons(TutorialCanvas t) =>
        (t.incrementButton.Interactable, t.decrementButton.Interactable, t.startButton.Interactable);
}
