/*
 * Exercises the pick that pad and arrow keys move over the restaurant's figures. Most tests start
 * from a day whose fade has ended, press one button per frame and compare the picked figure's
 * name, with "hidden" standing for no pick. Others compare a pad confirm with a tap, pull the pad
 * out, or let a scripted cook play a whole day by pad. A pick has to be visible before a confirm
 * can send the cook anywhere.
 */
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

    [Fact]
    public void The_pick_goes_across_the_room_round_to_the_start_and_passes_over_what_takes_no_tap()
    {
        using var game = DayUnderWay();
        var frame = game.World.FindFirst<SelectionFrame>()!;
        game.Host.Input.ConnectPad();
        game.Host.Step();
        // A worker holding food would join the round and upset the expected list of names, so the
        // test first makes sure that none does.
        Assert.All(game.Workers, worker => Assert.False(worker.IsFoodPrepared));

        // Connecting the pad has already shown the pick, so the first place is recorded before any
        // press.
        var seen = new List<string> { NameOf(game.Selection.Selected) };
        // Right and down both go forward, on the D-pad and the stick alike. Four buttons pressed
        // three times make 12 steps, and with the starting figure 13 names: the ten stops, then
        // the first three again.
        foreach (var button in new[] { PadButton.DPadRight, PadButton.StickDown, PadButton.DPadDown, PadButton.StickRight })
        {
            for (var i = 0; i < 3; i++)
            {
                Press(game, button);
                seen.Add(NameOf(game.Selection.Selected));
                // The frame stands on what a tap on the picked figure would hit.
                Assert.True(frame.corners.All(c => c.Enabled), "the frame is hidden");
                // Corners 1 and 2 are taken as diagonally opposite, so their midpoint is the
                // middle of the frame.
                var middle = (frame.corners[2].Transform.Position2D + frame.corners[1].Transform.Position2D) / 2f;
                // The mask limits the lookup to the picked figure's own layer, so colliders on
                // other layers cannot answer in its place.
                Assert.True(game.World.Physics.OverlapPoint(middle, 1 << game.Selection.Selected!.GameObject.Layer)?.GameObject == game.Selection.Selected.GameObject,
                    $"the frame is off {NameOf(game.Selection.Selected)}");
            }
        }

        // Idle workers hold nothing to take, so after the last station the pick comes round.
        string[] room =
        [
            "Customer -6.5", "Customer -4.5", "Customer -2.5", "Customer -0.5", "Customer 1.5", "Drive-thru",
            "Station Burger", "Station Fries", "Station Drink", "Station IceCream",
        ];
        Assert.Equal([.. room, .. room[..3]], seen);

        // A worker with food to hand over is on the way round again: back from the first place.
        game.Host.StepUntil(() => game.Workers.Any(w => w.IsFoodPrepared), maxFrames: 60 * 120);
        // Twelve steps over ten stops leave the pick on the third place, so two steps back reach
        // the first. One more wraps round to the end, where the last worker holding food now
        // stands.
        Press(game, PadButton.DPadLeft);
        Press(game, PadButton.DPadUp);
        Assert.Equal("Customer -6.5", NameOf(game.Selection.Selected));
        Press(game, PadButton.StickLeft);
        Assert.Equal(NameOf(game.Workers.Last(w => w.IsFoodPrepared).GetComponent<InteractionTrigger>()), NameOf(game.Selection.Selected));
    }

    [Fact]
    public void The_first_press_shows_the_pick_a_click_hides_it_and_it_waits_while_the_clock_is_stopped()
    {
        using var game = DayUnderWay();
        var cook = game.Cook.Transform.Position2D;
        Assert.Equal("hidden", NameOf(game.Selection.Selected));

        // The first arrow press only reveals the pick on the first place; the second one moves it.
        game.Host.Input.Tap(Key.Right);
        game.Host.Step();
        Assert.Equal("Customer -6.5", NameOf(game.Selection.Selected));
        game.Host.Input.Tap(Key.Down);
        game.Host.Step();
        Assert.Equal("Customer -4.5", NameOf(game.Selection.Selected));

        var pause = game.World.FindFirst<PauseScreen>()!;
        pause.Pause();
        // A, paused, is the pause card's (its focus); the pick must not move.
        Press(game, PadButton.DPadRight);
        Assert.False(game.World.FindFirst<SelectionFrame>()!.corners.Any(c => c.Enabled), "the frame shows over the pause");
        pause.Resume();
        // While keys are being captured, neither the move nor the confirm may reach the
        // restaurant. The capture ends with the same owner that began it.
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
        // A confirm on a hidden pick only shows it again, so the cook must still be where it
        // started.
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

    /// <summary>Each kind of figure, its index among its kind: all that a tap can land on.</summary>
    public static TheoryData<string, int> Figures => new()
    {
        { "place", 0 }, { "place", 4 }, { "hatch", 0 }, { "station", 0 }, { "station", 3 }, { "holding worker", 0 }, { "holding worker", 1 },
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
