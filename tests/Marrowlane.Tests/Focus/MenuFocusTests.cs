/*
 * Plays the shipped menus headlessly by key or pad and checks which control has the focus, what a
 * press does and where going back leads. Most tests call Open, which loads the main menu with
 * chosen progress, waits out the fade and clicks through to the wanted screen. The splash and
 * saved-week tests build their own MenuWorld because they need a different start. KeyDriver then
 * sends one input per frame, so each check sees the result of the taps before it.
 */
using Marrowlane.Platform;
using Marrowlane.Saving;
using Marrowlane.Tests.Menus;
using Marrowlane.UI;

namespace Marrowlane.Tests.Focus;

/// <summary>The keys and the pad through the shipped menus: the order on each screen, pressing, going back.</summary>
[Collection(SceneCollection.Name)]
public sealed class MenuFocusTests
{
    /// <summary>
    /// The names also steer Open: "flash warning" and "top menu, arcade locked" change the stored
    /// state, while others choose a button to click. The controls row expands to a key and a pad
    /// button for each of six rows, then three buttons, 15 names in all.
    /// </summary>
    public static TheoryData<string, string[]> Screens => new()
    {
        { "flash warning", ["Flash Warning Toggle", "Flash Warning Continue Button"] },
        // The link button hides itself while the game has no page to open.
        { "top menu", ["Story Button", "Arcade Button", "Settings Button", "Quit Button", "Custom Weeks Button", "Records Button"] },
        { "top menu, arcade locked", ["Story Button", "Settings Button", "Quit Button", "Custom Weeks Button", "Records Button"] },
        // Week 2 of 2 open: the next-week arrow steps on to the locked week 3.
        { "story", ["Previous Week Button", "Next Week Button", "Days Button", "Mode Toggle", "Dorrin Portrait", "Odalie Portrait", "Dorrin Button", "Odalie Button", "Back Button"] },
        // No weeks in the folder: neither arrow nor cook can be pressed.
        { "custom weeks", ["Back Button"] },
        { "arcade", ["Dorrin Portrait", "Odalie Portrait", "Dorrin Button", "Odalie Button", "Mode Toggle", "Back Button"] },
        { "settings", ["Music Slider", "Effects Slider", "Reduce intensity Toggle", "Key hints Toggle", "Scaling Button", "Controls Button", "Assists Button", "Language Button", "Done Button"] },
        // Page 1 of 2: no page before it.
        { "controls", [.. Enumerable.Range(1, 6).SelectMany(row => new[] { $"Controls Row {row} Key", $"Controls Row {row} Pad" }), "Next Page Button", "Reset Controls Button", "Controls Done Button"] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_screen_is_read_top_to_bottom_then_left_to_right(string screen, string[] expected)
    {
        using var menu = Open(screen);
        var keys = new KeyDriver(menu.Host);
        Assert.Equal(expected, keys.Order());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void From_launch_the_keys_or_the_pad_alone_skip_the_splash_read_the_warning_and_open_and_leave_a_screen(bool byPad)
    {
        // This world is not made by Open, which marks the warning as seen and starts at the main
        // menu.
        using var menu = new MenuWorld();
        var keys = new KeyDriver(menu.Host, byPad);
        // The boot scene leads to the splash by itself; the extra second lets the splash run
        // before the key that skips it.
        menu.Host.LoadScene(Content.Scenes.BootScene.Name).StepUntil(() => menu.Scene == Content.Scenes.SplashScene.Name, maxFrames: 10).StepSeconds(1f);

        keys.Confirm();
        menu.Host.StepUntil(() => menu.Scene == Content.Scenes.MainMenuScene.Name, maxFrames: 120).StepSeconds(1f);
        var warning = menu.World.FindFirst<FlashWarning>()!;
        Assert.True(warning.IsShowing);

        // The keys were in use on the splash: the frame shows at once on the new screen's first control.
        Assert.Equal(("Flash Warning Toggle", true), (keys.Focused, keys.Focus.IsHighlighted));
        // Confirm on a toggle flips it and leaves the focus there, so one move down is needed to
        // reach Continue.
        keys.Confirm();
        Assert.True(menu.Get<Toggle>("Flash Warning Toggle").IsOn);
        keys.Next().Confirm();
        Assert.False(warning.IsShowing);
        Assert.Equal("Story Button", keys.Focused);

        keys.Confirm();
        Assert.True(menu.Get<Canvas>("Story Canvas").Enabled);
        // Week 1 has no week before it: the frame starts on the arrow to the next.
        Assert.Equal("Next Week Button", keys.Focused);
        keys.Next();
        Assert.Equal("Days Button", keys.Focused);

        // Back returns the focus to the button that opened the screen, not merely to the top of
        // the menu.
        keys.Back();
        Assert.False(menu.Get<Canvas>("Story Canvas").Enabled);
        Assert.Equal("Story Button", keys.Focused);
        // Moving up from the first control wraps round to the last.
        keys.Previous();
        Assert.Equal("Records Button", keys.Focused);
    }

    [Fact]
    public void A_held_slider_steps_by_a_tenth_and_lets_go_on_Confirm()
    {
        using var menu = Open("settings");
        var keys = new KeyDriver(menu.Host);
        var music = menu.Get<Slider>("Music Slider");
        // The step is taken from the slider's own range, so the test holds whatever its limits
        // are.
        var tenth = (music.MaxValue - music.MinValue) / 10f;
        // Starting at the middle leaves room both ways, so no step is swallowed by an end of the
        // range.
        music.Value = music.MinValue + (5 * tenth);
        keys.FocusOn("Music Slider");

        // While the slider is held, arrows change its value instead of moving the focus. Two
        // Rights and an Up net one tenth, from five to six, so Up takes a step back.
        keys.Confirm().Tap(Key.Right, Key.Right, Key.Up);
        Assert.True(keys.Focus.IsAdjusting);
        Assert.Equal(music.MinValue + (6 * tenth), music.Value, 3);
        Assert.Equal("Music Slider", keys.Focused);

        // After the second Confirm, Down moves the focus again and must leave the value alone.
        keys.Confirm().Tap(Key.Down);
        Assert.Equal(("Effects Slider", false), (keys.Focused, keys.Focus.IsAdjusting));
        Assert.Equal(music.MinValue + (6 * tenth), music.Value, 3);
    }

    [Fact]
    public void An_arrow_that_locks_itself_hands_the_focus_to_its_neighbour()
    {
        // Two cleared levels open the screen on week 3, so two presses of the arrow reach week 1,
        // where it locks because no week comes before.
        using var menu = Open("story", levelsCleared: 2);
        var keys = new KeyDriver(menu.Host);
        keys.FocusOn("Previous Week Button").Confirm().Confirm();

        Assert.Equal("Week 1", menu.Get<Text>("Week Text").Value);
        Assert.Equal("Next Week Button", keys.Focused);
    }

    [Fact]
    public void The_frame_rings_the_focused_control_and_a_click_hides_it_but_keeps_the_focus()
    {
        using var menu = Open("top menu");
        var keys = new KeyDriver(menu.Host);
        var frame = menu.Named("Focus Frame");
        // The frame stays hidden until a key is used.
        Assert.False(frame.ActiveSelf);

        // The first tap only shows the frame, on Story; the second moves it to Arcade.
        keys.Next().Next();
        var arcade = menu.Get<RectTransform>("Arcade Button").ScreenRect;
        var ring = frame.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(frame.ActiveInHierarchy);
        // The ring must lie strictly outside the button on all four sides, so that it does not
        // cover its edge.
        Assert.True(ring.X < arcade.X && ring.Y < arcade.Y && ring.Max.X > arcade.Max.X && ring.Max.Y > arcade.Max.Y, $"{ring} around {arcade}");

        // The title is not a control, so the click can press nothing and its one effect here is to
        // hide the frame.
        menu.Host.Input.Click(menu.Get<RectTransform>("Title").ScreenRect.Center);
        menu.Host.Step();
        Assert.Equal((false, "Arcade Button"), (frame.ActiveSelf, keys.Focused));
        // As at the start, the first key after a click brings the frame back without moving, so
        // the focus is still on Arcade.
        keys.Next();
        Assert.Equal((true, "Arcade Button"), (frame.ActiveSelf, keys.Focused));
    }

    [Fact]
    public void While_a_control_waits_for_a_key_to_bind_the_keys_leave_the_screens_alone()
    {
        using var menu = Open("story");
        var keys = new KeyDriver(menu.Host);
        // This puts the focus on the previous-week arrow, where a Confirm that got through would
        // change the text from week 2 to week 1.
        keys.Next();
        KeyCapture.Begin(menu.World, this);

        keys.Next().Confirm().Tap(Key.Escape).Back();
        Assert.Equal(("Previous Week Button", "Week 2", true), (keys.Focused, menu.Get<Text>("Week Text").Value, menu.Get<Canvas>("Story Canvas").Enabled));

        // The capture is ended by the same owner that began it. Escape closing the screen
        // afterwards shows that the capture was what held the keys back.
        KeyCapture.End(menu.World, this);
        keys.Tap(Key.Escape);
        Assert.False(menu.Get<Canvas>("Story Canvas").Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_a_week_in_progress_Enter_or_A_on_the_story_card_continues_it_and_never_starts_afresh(bool byPad)
    {
        using var menu = new MenuWorld();
        // The save is written before the first frame so that the menu finds a week in progress
        // when it starts, and the warning is marked as seen so that it does not take the focus.
        menu.Open(Content.Scenes.MainMenuScene.Name, levelsCleared: 1, beforeFirstFrame: () =>
        {
            menu.World.Prefs.SetInt(FlashWarning.SeenPreference, 1);
            Assert.True(WeekProgressFile.Save(menu.World, new WeekProgress(2, 3, 20, 3, PlayerCharacter.Dorrin, [10, 10])));
        });
        menu.Host.StepSeconds(1f);
        var keys = new KeyDriver(menu.Host, byPad);
        menu.Get<Button>("Story Button").Click();
        menu.Host.Step();

        // No move comes before this press: the control that has the focus when the card opens must
        // be the one that continues.
        keys.Confirm();
        menu.Host.StepUntil(() => menu.Scene == Content.Scenes.GameplayScene.Name, maxFrames: 300).Step(3);

        // Starting afresh would show as a missing save or as day 1; the stored week resumes on day
        // 3.
        Assert.True(File.Exists(WeekProgressFile.PathOf(menu.World)));
        Assert.Equal(3, DayManager.Instance!.Day);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    [InlineData(Key.Backspace)]
    public void A_key_skips_the_splash_as_a_click_does(Key key)
    {
        using var menu = new MenuWorld();
        menu.Host.LoadScene(Content.Scenes.SplashScene.Name).StepSeconds(1f);
        new KeyDriver(menu.Host).Tap(key);
        menu.Host.StepSeconds(1f);
        Assert.Equal(Content.Scenes.MainMenuScene.Name, menu.Scene);
    }

    /// <summary>
    /// Returns a world whose wanted screen is open and ready for keys; the caller owns it and must
    /// dispose of it. One cleared level is the default, which opens the story screen on week 2.
    /// </summary>
    private static MenuWorld Open(string screen, int levelsCleared = 1)
    {
        var menu = new MenuWorld();
        var warned = screen != "flash warning";
        menu.Open(Content.Scenes.MainMenuScene.Name, levelsCleared, arcadeUnlocked: screen != "top menu, arcade locked",
            beforeFirstFrame: () => menu.World.Prefs.SetInt(FlashWarning.SeenPreference, warned ? 1 : 0));
        // Controls lies behind Settings, so both start with the same button. Null means the screen
        // is already in front after loading.
        var opener = screen switch
        {
            "story" => "Story Button",
            "arcade" => "Arcade Button",
            "custom weeks" => "Custom Weeks Button",
            "settings" or "controls" => "Settings Button",
            _ => null,
        };
        // Nothing can be pressed through the fade.
        menu.Host.StepSeconds(1f);
        if (opener is not null)
        {
            menu.Get<Button>(opener).Click();
        }
        menu.Host.Step();
        // The frame stepped just before lets Settings open before the button on it is pressed.
        if (screen == "controls")
        {
            menu.Get<Button>("Controls Button").Click();
            menu.Host.Step();
        }
        return menu;
    }
}
