using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Tests.Restaurant;

/// <summary>The pad's pick over the shipped restaurant, and the pad pulled out mid-day.</summary>
[Collection(SceneCollection.Name)]
public sealed class FigureSelectionTests
{
    private const int Seed = 9;

    /// <summary>
    /// A pause asked for during the opening fade waits for it, so the fade is over before a test
    /// begins.
    /// </summary>
    private static GameplayHost DayUnderWay()
    {
        var game = new GameplayHost(Seed);
        game.StartFirstDay();
        game.WaitForFade();
        return game;
    }

    private static string NameOf(InteractionTrigger? figure) => figure?.GameObject.Name ?? "hidden";

    /// <summary>
    /// The tap is only queued input; the step gives the game a frame in which to react to it.
    /// </summary>
    private static void Press(GameplayHost game, PadButton button)
    {
        game.Host.Input.TapPad(button);
        game.Host.Step();
    }

    /// <summary>
    /// A day under way with someone waiting at every counter place but the middle one and at the
    /// hatch, and both workers holding food: every figure but that place can be picked.
    /// </summary>
    private static GameplayHost FullRoom()
    {
        var game = DayUnderWay();
        var waiting = game.Customers.Customers.Where((_, i) => i != 2).ToArray();
        foreach (var customer in waiting)
        {
            customer.EnterRestaurant();
        }
        foreach (var worker in game.Workers)
        {
            worker.AddFood([Food.Burger]);
        }
        game.Host.StepUntil(() => waiting.All(c => c.IsAtCounter), maxFrames: 60 * 30);
        return game;
    }

    /// <summary>Steps the pick round with the shoulder button until it is on the named figure.</summary>
    private static void PickByTurns(GameplayHost game, string name)
    {
        for (var presses = 0; NameOf(game.Selection.Selected) != name; presses++)
        {
            Assert.True(presses < 20, $"the pick never came to {name}");
            Press(game, PadButton.RightShoulder);
        }
    }

    /// <summary>From a figure, a direction, and where the pick lands: the nearest figure that way, or nowhere.</summary>
    public static TheoryData<string, string, string> Moves => new()
    {
        // Up from the crew to what stands above them, not round to the far corner.
        { "Tinmond", "Up", "Customer 1.5" },
        // The middle place is empty: up from Bastable goes to the nearest place with someone in it.
        { "Bastable", "Up", "Customer -0.5" },
        { "Tinmond", "Down", "Station Drink" },
        { "Bastable", "Down", "Station Fries" },
        { "Bastable", "Right", "Tinmond" },
        { "Station Drink", "Up", "Tinmond" },
        { "Station Fries", "Up", "Bastable" },
        { "Station Burger", "Up", "Customer -6.5" },
        { "Station IceCream", "Left", "Station Drink" },
        { "Customer -4.5", "Down", "Station Fries" },
        { "Customer -4.5", "Right", "Customer -0.5" },
        { "Customer 1.5", "Right", "Drive-thru" },
        { "Drive-thru", "Down", "Station IceCream" },
        // Nothing lies that way: the pick stays.
        { "Customer -6.5", "Left", "Customer -6.5" },
        { "Customer 1.5", "Up", "Customer 1.5" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_direction_moves_the_pick_to_the_nearest_figure_that_lies_that_way(string from, string direction, string expected)
    {
        using var game = FullRoom();
        var frame = game.World.FindFirst<SelectionFrame>()!;
        game.Host.Input.ConnectPad();
        game.Host.Step();
        foreach (var byPad in new[] { false, true })
        {
            PickByTurns(game, from);
            if (byPad)
            {
                Press(game, Enum.Parse<PadButton>("DPad" + direction));
            }
            else
            {
                game.Host.Input.Tap(Enum.Parse<Key>(direction));
                game.Host.Step();
            }
            Assert.Equal(expected, NameOf(game.Selection.Selected));
            // The frame stands on what a tap on the picked figure would hit.
            var middle = (frame.corners[2].Transform.Position2D + frame.corners[1].Transform.Position2D) / 2f;
            Assert.True(game.World.Physics.OverlapPoint(middle, 1 << game.Selection.Selected!.GameObject.Layer)?.GameObject == game.Selection.Selected.GameObject,
                $"the frame is off {expected}");
        }
    }

    [Fact]
    public void Next_and_Previous_go_round_the_room_in_order_past_empty_places_and_idle_workers()
    {
        using (var game = DayUnderWay())
        {
            Assert.DoesNotContain(game.Customers.Customers, c => c.IsAtCounter);
            Assert.All(game.Workers, worker => Assert.False(worker.IsFoodPrepared));
            game.Host.Input.ConnectPad();
            game.Host.Step();

            var seen = new List<string> { NameOf(game.Selection.Selected) };
            for (var i = 0; i < 5; i++)
            {
                Press(game, PadButton.RightShoulder);
                seen.Add(NameOf(game.Selection.Selected));
            }
            Assert.Equal(["Station Burger", "Station Fries", "Station Drink", "Station IceCream", "Station Burger", "Station Fries"], seen);
        }

        using var full = FullRoom();
        full.Host.Input.ConnectPad();
        full.Host.Step();
        PickByTurns(full, "Customer -4.5");
        Press(full, PadButton.RightShoulder);
        Assert.Equal("Customer -0.5", NameOf(full.Selection.Selected));
        Press(full, PadButton.LeftShoulder);
        Press(full, PadButton.LeftShoulder);
        Assert.Equal("Customer -6.5", NameOf(full.Selection.Selected));
        Press(full, PadButton.LeftShoulder);
        Assert.Equal("Tinmond", NameOf(full.Selection.Selected));
    }

    [Fact]
    public void The_first_press_shows_the_pick_a_click_hides_it_and_it_waits_while_the_clock_is_stopped()
    {
        using var game = FullRoom();
        var cook = game.Cook.Transform.Position2D;
        Assert.Equal("hidden", NameOf(game.Selection.Selected));

        game.Host.Input.Tap(Key.Right);
        game.Host.Step();
        Assert.Equal("Customer -6.5", NameOf(game.Selection.Selected));
        game.Host.Input.Tap(Key.Right);
        game.Host.Step();
        Assert.Equal("Customer -4.5", NameOf(game.Selection.Selected));

        var pause = game.World.FindFirst<PauseScreen>()!;
        pause.Pause();
        // A, paused, is the pause card's (its focus); the pick must not move.
        Press(game, PadButton.DPadRight);
        Assert.False(game.World.FindFirst<SelectionFrame>()!.corners.Any(c => c.Enabled), "the frame shows over the pause");
        pause.Resume();
        KeyCapture.Begin(game.World, this);
        Press(game, PadButton.DPadRight);
        Press(game, PadButton.A);
        KeyCapture.End(game.World, this);
        Assert.Equal("Customer -4.5", NameOf(game.Selection.Selected));
        Assert.False(game.Cook.IsMoving);

        // A click on bare floor moves nothing, but hides the pick; the next press shows it where it was.
        game.Host.TapWorld(cook);
        game.Host.Step();
        Assert.Equal("hidden", NameOf(game.Selection.Selected));
        Press(game, PadButton.A);
        Assert.Equal(("Customer -4.5", cook), (NameOf(game.Selection.Selected), game.Cook.Transform.Position2D));
    }

    [Fact]
    public void The_confirm_that_presses_resume_sends_the_cook_nowhere()
    {
        using var game = DayUnderWay();
        // Shows the pick first, so that a confirm leaking through the pause card would have a
        // figure to send the cook to.
        Press(game, PadButton.A);
        var pause = game.World.FindFirst<PauseScreen>()!;
        pause.Pause();
        var keys = new Focus.KeyDriver(game.Host, byPad: true);
        // Gives up after five moves; the assertion below then names whatever has the focus
        // instead.
        for (var i = 0; i < 5 && keys.Focused != "Resume Button"; i++)
        {
            keys.Next();
        }

        Assert.Equal("Resume Button", keys.Focused);
        keys.Confirm();
        Assert.False(pause.IsPaused);
        Assert.False(game.Cook.IsMoving);
    }

    /// <summary>Each kind of figure, its index among its kind: all that the pick can land on.</summary>
    public static TheoryData<string, int> Figures => new()
    {
        { "waiting place", 0 }, { "waiting place", 4 }, { "waiting hatch", 0 }, { "station", 0 }, { "station", 3 }, { "holding worker", 0 }, { "holding worker", 1 },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void A_sends_the_cook_where_a_tap_on_the_picked_figure_does(string kind, int index)
    {
        var byTap = KeyboardCookTests.WalkTowards(kind, index, (game, figure) => game.Tap(figure), out _);
        var byPad = KeyboardCookTests.WalkTowards(kind, index, (game, figure) => game.PickWithPad(figure), out var walked);

        // Two cooks that both stayed put would also compare equal, so the pad run must really have
        // walked.
        Assert.True(walked);
        Assert.Equal(byTap, byPad);
    }

    [Fact]
    public void A_pad_pulled_out_mid_day_pauses_and_plugging_it_back_in_does_not_resume()
    {
        using var game = DayUnderWay();
        var pause = game.World.FindFirst<PauseScreen>()!;
        game.Host.Input.ConnectPad();
        game.Host.Step();
        Assert.False(pause.IsPaused);

        // The pad was connected for a frame beforehand, so this is a real disconnection and not
        // merely an absent pad.
        game.Host.Input.ConnectPad(false);
        game.Host.Step();
        Assert.Equal((true, 0f), (pause.IsPaused, game.World.Clock.TimeScale));

        game.Host.Input.ConnectPad();
        // Several frames pass, so a resume that came a little late would be caught as well.
        game.Host.Step(10);
        Assert.Equal((true, 0f), (pause.IsPaused, game.World.Clock.TimeScale));
    }

    [Fact]
    public void A_cook_pressing_pad_buttons_only_wins_monday_of_the_first_week()
    {
        using var game = new GameplayHost(Seed);
        var failed = 0;
        CustomerController.OnOrderFail.Add((_, _) => failed++);
        var cook = new ScriptedCook(game, byPad: true);

        game.StartFirstDay();
        game.Host.Input.ConnectPad();
        Assert.Equal((1, DayOfWeek.Monday), (game.Day.Day, game.Day.GetDayOfWeek()));
        game.PlayUntilCard(cook);

        Assert.True(game.World.FindFirst<GameCanvas>()!.winCanvas.Enabled);
        Assert.Equal(0, failed);
    }
}
