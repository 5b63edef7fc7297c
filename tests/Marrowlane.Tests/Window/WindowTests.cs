using static Marrowlane.Tests.Window.GameState;

namespace Marrowlane.Tests.Window;

[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class WindowTests
{
    private const string FlashWarningContinue = "Flash Warning Continue Button";

    // The white of the art's bubbles.
    private static readonly (byte, byte, byte) BubbleWhite = (244, 241, 234);

    [WindowFact]
    public void The_window_opens_on_the_restaurant()
    {
        using var game = new GameProcess();
        game.WaitForState(s => s.GetProperty("scene").GetString() == "Gameplay", "the restaurant");
        // The restaurant fades in from black.
        Thread.Sleep(1000);
        var shot = game.Screenshot();
        // The first window is the largest nine by sixteen the 1280 by 1080 screen holds.
        Assert.Equal((608, 1080), (shot.Width, shot.Height));
        Assert.True(shot.LitShare(0, 0, shot.Width, shot.Height) > 0.9, "most of the frame should be drawn");
    }

    [WindowFact]
    public void Serving_a_customer_with_real_clicks_walks_the_cook_shows_the_order_and_pays()
    {
        using var game = new GameProcess();
        game.PassTutorial();
        var waiting = game.WaitForState(s => Customers(s).Any(c => c.State == "ReadyToOrder"), "a customer at the counter");
        // The customer's name is the key for finding the same one in later reports; the
        // coordinates belong to this report.
        var customer = Customers(waiting).First(c => c.State == "ReadyToOrder");
        var start = Cook(waiting);
        // Taken before the first click, this frame is the baseline for the cook's new place, the
        // order bubble and the score.
        var before = game.Screenshot();

        game.Click(customer.X, customer.Y);
        // Waiting for the cook to stand still as well makes the reported position the place
        // reached, not a point on the way.
        var ordered = game.WaitForState(s => Customer(s, customer.Name).State == "Ordered" && !Cook(s).Moving, "the order");
        var afterOrder = game.Screenshot();
        var cook = Cook(ordered);
        // The distance adds both axes: a walk of 70 across and 60 up gives 130 and passes.
        Assert.True(Math.Abs(cook.X - start.X) + Math.Abs(cook.Y - start.Y) > 100, $"the cook stayed near {start}");
        // The box is 16 wide and 40 high, ending just above the cook's reported point.
        Assert.False(afterOrder.SameAs(before, cook.X - 8, cook.Y - 40, 16, 40), "nothing new is drawn where the cook went");
        // The order bubble rides over the customer's head.
        var above = (Left: customer.X - 20, Top: customer.Y - 230, Width: 40, Height: 160);
        // Subtracting the earlier count cancels white that was already there. Count clips to the
        // frame, so a customer at y 200, whose box starts at -30, is still counted from row 0.
        var bubble = afterOrder.Count(BubbleWhite, above.Left, above.Top, above.Width, above.Height) - before.Count(BubbleWhite, above.Left, above.Top, above.Width, above.Height);
        Assert.True(bubble > 150, $"only {bubble} more bubble pixels over the customer");

        var food = Customer(ordered, customer.Name).Foods[0];
        var station = Stations(ordered).First(s => s.Foods[0] == food);
        // Starting, hurrying and collecting are all clicks on the station.
        game.WaitForState(s =>
        {
            var done = Cook(s).Carrying > 0;
            // Each poll clicks only while the cook stands empty-handed, so no click goes out
            // during a walk or after the food is collected.
            if (!done && !Cook(s).Moving)
            {
                game.Click(station.X, station.Y);
            }
            return done;
        }, $"the {food}");
        // This reuses the point read before ordering, so it relies on the customer still standing
        // there.
        game.Click(customer.X, customer.Y);
        var paid = game.WaitForState(s => Score(s) != "$0", "the payment");
        var box = ScoreBox(paid);
        Assert.False(game.Screenshot().SameAs(before, box.X, box.Y, box.Width, box.Height), "the score on screen did not change");
    }

    [WindowFact]
    public void Monday_played_from_launch_is_continued_after_quitting_on_tuesday_with_the_same_money()
    {
        // Kept apart from the game's private folder, which is deleted on Dispose, so that the
        // saved week outlives the first run.
        var dataHome = Directory.CreateTempSubdirectory("marrowlane-data-").FullName;
        try
        {
            string money;
            // The block ends the first process and its display before the second launch opens the
            // same data.
            using (var game = new GameProcess(startScene: null, dataHome: dataHome))
            {
                game.ClickButtonWhenShown("Story Button", s => Scene(s) == "MainMenu");
                game.ClickButtonWhenShown("Dorrin Button");
                // The week's intro: a click shows its skip button.
                game.WaitForState(s => Scene(s).StartsWith("Cutscene", StringComparison.Ordinal), "the week's intro");
                game.ClickButtonWhenShown("Skip Button", s =>
                {
                    // The condition is used for its side effect: every poll clicks the middle of
                    // the 540 by 960 window before the button is looked up in the state already
                    // read. A button brought up by the click is therefore found on a later poll.
                    game.Click(270, 480);
                    return true;
                });
                game.WaitForState(s => Scene(s) == "Gameplay", "the restaurant");
                game.PassTutorial();

                var won = new WindowCook(game).PlayDay(TimeSpan.FromSeconds(120));
                // Read from the report that ended Monday, before Tuesday can add to it.
                money = Score(won);
                // A day without earnings would leave the final comparison unable to tell kept
                // money from a fresh start.
                Assert.NotEqual("$0", money);
                game.ClickButtonWhenShown("Next Day Button");
                game.WaitForState(s => Day(s) == "Week 1\nTuesday" && s.GetProperty("timeScale").GetDouble() > 0, "Tuesday");

                // Home to the menu, and quit from there.
                game.ClickButtonWhenShown("Pause Button");
                game.ClickButtonWhenShown("Home Button", s => s.GetProperty("paused").GetBoolean());
                // Mid-day, Home asks first: Tuesday's earnings so far are lost, the money it began with is kept.
                game.ClickButtonWhenShown("Leave Button");
                game.ClickButtonWhenShown("Quit Button", s => Scene(s) == "MainMenu");
                // This wait accepts the game's exit; the other waits throw when the process ends.
                Assert.Equal(0, game.WaitForExit());
            }

            using var again = new GameProcess(startScene: null, dataHome: dataHome);
            again.ClickButtonWhenShown("Story Button", s => Scene(s) == "MainMenu");
            again.ClickButtonWhenShown("Continue Week Button");
            again.WaitForState(s => Scene(s) == "Gameplay" && s.GetProperty("timeScale").GetDouble() > 0, "the continued week");
            // The day's start has been shown by now.
            Thread.Sleep(500);
            var continued = again.State();
            Assert.Equal(("Week 1\nTuesday", money), (Day(continued), Score(continued)));
        }
        finally
        {
            // The second game is declared inside the try, so it is disposed before its data folder
            // is deleted.
            Directory.Delete(dataHome, recursive: true);
        }
    }

    [WindowFact]
    public void A_click_on_a_letterbox_bar_does_nothing_while_one_on_the_game_does()
    {
        using var game = new GameProcess();
        game.PassTutorial();
        // 1000 wide: the 540-wide game screen sits at x 230..770 with bars either side.
        var shot = game.Resize(1000, 960);
        Assert.Equal((0, 0, 0), shot.Pixel(100, 480));
        Assert.True(shot.LitShare(230, 0, 540, 960) > 0.9);
        // Reports use window pixels, so a first station beyond x 230 shows that the layout has
        // moved past the left bar.
        var state = game.WaitForState(s => Stations(s).First().X > 230, "the game laid out for the new size");
        var station = Stations(state).First();
        var start = Cook(state);

        // Where the station would be if window pixels were taken as game pixels.
        game.Click(station.X - 230, station.Y);
        Thread.Sleep(500);
        // Both the place and the moving flag are checked, since a cook about to leave could still
        // be at the start.
        Assert.Equal((start.X, start.Y, false), (Cook(game.State()).X, Cook(game.State()).Y, Cook(game.State()).Moving));

        // The same station at its true point must move the cook, which shows that the earlier
        // click failed because of its place.
        game.Click(station.X, station.Y);
        var moved = game.WaitForState(s => Cook(s).X != start.X || Cook(s).Y != start.Y, "the cook walking to the station");
        Assert.Equal((0, 0, 0), game.Screenshot().Pixel(100, 480));
        Assert.NotEqual((start.X, start.Y), (Cook(moved).X, Cook(moved).Y));
    }

    [WindowFact]
    public void Clicks_whose_press_and_release_come_at_once_count_once_as_held_ones_do()
    {
        using var game = new GameProcess(startScene: "MainMenu");
        game.WaitForState(s => s.GetProperty("scene").GetString() == "MainMenu", "the main menu");
        var menu = game.WaitForStill("the menu to fade in");
        // The button must be absent first, or its presence later would not prove that the quick
        // click opened the settings.
        Assert.Null(Button(menu, "Done Button"));
        var settings = Button(menu, "Settings Button")!.Value;

        game.QuickClick(settings.X, settings.Y);
        var open = game.WaitForState(s => Button(s, "Done Button") is not null, "the settings screen");

        // Each click flips the switch once, however long it is held: counted twice, it would stay
        // as it was. Held for about a frame, a click may or may not be caught by the polls.
        const string Switch = "Reduce intensity Toggle";
        var calm = Toggle(open, Switch)!.Value;
        // The expected values below depend on starting from off.
        Assert.False(calm.On);
        // From off, the four clicks must give on, off, on, off. A click counted twice would leave
        // the switch at its old value and the wait would time out.
        foreach (var (hold, on) in new[] { (0, true), (8, false), (16, true), (80, false) })
        {
            // Click sends press and release through two xdotool runs, so even a zero hold would
            // leave a gap; QuickClick sends both in one.
            if (hold == 0)
            {
                game.QuickClick(calm.X, calm.Y);
            }
            else
            {
                game.Click(calm.X, calm.Y, holdMilliseconds: hold);
            }
            game.WaitForState(s => Toggle(s, Switch)!.Value.On == on, $"a click held {hold} ms to turn the switch {(on ? "on" : "off")}");
        }
        // The last wait can pass as soon as the switch reads off; the pause gives a late second
        // flip time to show.
        Thread.Sleep(300);
        Assert.False(Toggle(game.State(), Switch)!.Value.On);
    }

    [WindowFact]
    public void Seven_quick_clicks_on_the_tutorials_arrow_turn_seven_pages()
    {
        using var game = new GameProcess();
        var shown = game.WaitForState(s => s.TryGetProperty("tutorialPage", out _) && !s.GetProperty("fading").GetBoolean(), "the tutorial");
        var arrow = Button(shown, "Next Panel Button")!.Value;
        var page = 0;
        // Quick clicks, held a few milliseconds to a few frames, with gaps about a frame or shorter.
        foreach (var (hold, gap) in new[] { (2, 2), (10, 10), (60, 4) })
        {
            game.ClickBurst(arrow.X, arrow.Y, 2, hold, gap);
            page += 2;
            var expected = page;
            game.WaitForState(s => s.GetProperty("tutorialPage").GetInt32() == expected, $"page {expected} after clicks held {hold} ms, {gap} ms apart");
        }
        game.ClickBurst(arrow.X, arrow.Y, 1, 40, 0);
        game.WaitForState(s => s.GetProperty("tutorialPage").GetInt32() == 7, "page 7 after seven clicks");
        Thread.Sleep(300);
        Assert.Equal(7, game.State().GetProperty("tutorialPage").GetInt32());
    }

    [WindowFact]
    public void Escape_on_the_day_report_does_nothing_then_or_on_the_next_day()
    {
        using var game = new GameProcess();
        game.PassTutorial();
        new WindowCook(game).PlayDay(TimeSpan.FromSeconds(120));

        game.TapKey("Escape");
        Thread.Sleep(300);
        Assert.False(game.State().GetProperty("paused").GetBoolean());
        game.ClickButtonWhenShown("Next Day Button");
        game.WaitForState(s => Day(s) == "Week 1\nTuesday" && s.GetProperty("timeScale").GetDouble() > 0, "Tuesday under way");
        Thread.Sleep(500);
        var tuesday = game.State();
        Assert.Equal((false, 1.0), (tuesday.GetProperty("paused").GetBoolean(), tuesday.GetProperty("timeScale").GetDouble()));
    }

    [WindowFact]
    public void A_key_tap_pauses_the_restaurant()
    {
        using var game = new GameProcess();
        game.PassTutorial();
        // The tutorial's end does not prove that the fade is over, so the key waits for both.
        game.WaitForStill("the day to fade in");

        game.TapKey("Escape");

        var paused = game.WaitForState(s => s.GetProperty("paused").GetBoolean(), "the pause card");
        // Taken from the same report as the paused flag, so the card and the stopped clock must
        // appear together.
        Assert.Equal(0, paused.GetProperty("timeScale").GetDouble());
    }

    [WindowFact]
    public void The_CPU_painter_and_the_graphics_card_paint_the_same_frame()
    {
        Screenshot Tutorial(string painter)
        {
            // The process is disposed on return, so the two painters run one after the other; the
            // screenshot stays usable because its pixels are already in memory.
            using var game = new GameProcess(painter);
            // The tutorial holds the clock, so both frames show the same moment once the fade is over.
            game.WaitForState(s => s.GetProperty("scene").GetString() == "Gameplay", "the restaurant");
            Thread.Sleep(1500);
            return game.Screenshot();
        }
        var (cpu, gpu) = (Tutorial("cpu"), Tutorial("gpu"));
        // ShareAlike compares by byte offset, so equal sizes are needed for pixels to line up. At
        // 540 by 960, the limit below lets at most 518 of 518,400 pixels differ.
        Assert.Equal((gpu.Width, gpu.Height), (cpu.Width, cpu.Height));
        // Blends may round a level apart; a misplaced sprite or letter would differ by far more.
        Assert.True(cpu.ShareAlike(gpu, 2) > 0.999, $"only {cpu.ShareAlike(gpu, 2):P2} of the pixels match");
        // Two black frames would match perfectly, so the picture must also be mostly lit.
        Assert.True(cpu.LitShare(0, 0, cpu.Width, cpu.Height) > 0.9, "most of the frame should be drawn");
    }

    // The pointer jumps onto a button and clicks at once: motion, press and release reach the game in one poll.
    [WindowFact]
    public void A_click_at_once_after_the_pointer_jumps_onto_a_button_presses_it()
    {
        using var game = new GameProcess(startScene: null, firstLaunch: true, screen: "1366x768", fullScreen: true);
        var shown = game.WaitForState(s => Button(s, FlashWarningContinue) is not null && !s.GetProperty("fading").GetBoolean(), "the flash warning");
        var (x, y) = Button(shown, FlashWarningContinue)!.Value;
        // The pointer rests away from the button for some frames, so the game knows it elsewhere.
        game.MovePointer(5, 5);
        Thread.Sleep(300);

        game.JumpAndClick(x, y);

        game.WaitForState(s => Button(s, FlashWarningContinue) is null, "the flash warning to go", TimeSpan.FromSeconds(3));
    }

    [WindowFact]
    public void In_a_window_away_from_the_screen_corner_the_jump_and_click_lands_on_the_button_under_it()
    {
        using var game = new GameProcess(startScene: null);
        // Far enough right that a click placed by screen rather than window pixels misses the button.
        game.MoveWindow(400, 0);
        var menu = game.WaitForState(s => Button(s, "Story Button") is not null && !s.GetProperty("fading").GetBoolean(), "the main menu");
        var (x, y) = Button(menu, "Story Button")!.Value;
        game.MovePointer(5, 5);
        Thread.Sleep(300);

        game.JumpAndClick(x, y);

        game.WaitForState(s => Button(s, "Dorrin Button") is not null, "the story's screen", TimeSpan.FromSeconds(3));
    }
}
