/*
 * Drives the cook of a PlayerWorld with scripted taps and day changes, and checks where it walks,
 * how often the counters are interacted with and which events reach the log. A scripted tap needs
 * a step of the host to take effect, so a test taps, steps and, where a walk must finish, calls
 * Settle before asserting. The player and day events and DayManager.Instance are static, so the
 * class joins the scene collection, whose tests xUnit does not run in parallel with each other.
 */
using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Player;

[Collection(SceneCollection.Name)]
public sealed class PlayerControllerTests
{
    /// <summary>Delivers the scripted input as if it had landed on an interface control.</summary>
    private sealed class OverInterface(IInputSource inner) : IInputSource
    {
        public void Poll(InputSnapshot snapshot)
        {
            // The inner source is polled first so that its own writes to the snapshot cannot undo
            // the flag set after it.
            inner.Poll(snapshot);
            snapshot.IsPointerOverInterface = true;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_on_a_counter_walks_to_its_spot_and_interacts_once_on_arrival(bool touch)
    {
        using var game = new PlayerWorld();

        if (touch)
        {
            game.Host.TouchWorld(PlayerWorld.CounterA);
        }
        else
        {
            game.Host.TapWorld(PlayerWorld.CounterA);
        }
        game.Host.Step();
        Assert.True(game.Player.IsMoving);
        game.Settle();

        // Counter A stands at (2, 3) and its movement offset is (0, -1), so the walk must end
        // exactly at (2, 2).
        Assert.Equal(new Vector2(2, 2), game.Position);
        Assert.Equal(1, game.A.Interactions);
        Assert.Equal(["health 3", "walk"], game.Log);
    }

    [Fact]
    public void Taps_on_the_spot_already_reached_interact_again_and_start_no_walk()
    {
        using var game = new PlayerWorld();
        game.Host.TapWorld(PlayerWorld.CounterA).Step();
        game.Settle();

        game.Host.TapWorld(PlayerWorld.CounterA).Step();
        // (2, 4) is another point in the same tall trigger area and counts as the same counter, so
        // one arrival and two taps give three interactions.
        game.Host.TapWorld(PlayerWorld.CounterA + new Vector2(0, 1)).Step();

        Assert.Equal(3, game.A.Interactions);
        Assert.Equal(["health 3", "walk"], game.Log);
    }

    [Fact]
    public void Tapping_the_counter_being_walked_to_changes_nothing()
    {
        using var game = new PlayerWorld();
        game.Host.TapWorld(PlayerWorld.CounterA).Step(5);

        // This tap comes in mid-walk. A restarted walk would put a second "walk" in the log.
        game.Host.TapWorld(PlayerWorld.CounterA).Step();
        game.Settle();

        Assert.Equal(["health 3", "walk"], game.Log);
        Assert.Equal(1, game.A.Interactions);
    }

    [Fact]
    public void Tapping_B_while_crossing_A_goes_on_to_B_and_leaves_A_alone()
    {
        using var game = new PlayerWorld();
        game.Host.TapWorld(PlayerWorld.CounterA);
        // Stops inside A's area but short of its spot at (2, 2), so the cook already overlaps A
        // while the walk is still going on.
        game.Host.StepUntil(() => game.Position.X > 1.8f && game.Position.Y > 1.6f);
        game.Host.Step();

        game.Host.TapWorld(PlayerWorld.CounterB).Step();
        game.Settle();

        Assert.Equal(new Vector2(-2, 2), game.Position);
        Assert.Equal((0, 1), (game.A.Interactions, game.B.Interactions));
    }

    [Fact]
    public void Taps_on_the_floor_on_the_interface_or_with_the_clock_stopped_do_nothing()
    {
        using var game = new PlayerWorld();
        game.Host.TapWorld(new Vector2(0, -3)).Step();

        game.Host.World.InputSource = new OverInterface(game.Host.Input);
        game.Host.TapWorld(PlayerWorld.CounterA).Step();

        // The plain input comes back before the clock is stopped, so only the clock can hold back
        // the third tap.
        game.Host.World.InputSource = game.Host.Input;
        game.Host.World.Clock.TimeScale = 0f;
        game.Host.TapWorld(PlayerWorld.CounterA).Step();

        Assert.False(game.Player.IsMoving);
        Assert.Equal(Vector2.Zero, game.Position);
        Assert.Equal(["health 3"], game.Log);
    }

    [Fact]
    public void A_stopped_clock_also_stops_taps_on_the_reached_spot()
    {
        using var game = new PlayerWorld();
        game.Host.TapWorld(PlayerWorld.CounterA).Step();
        game.Settle();

        game.Host.World.Clock.TimeScale = 0f;
        game.Host.TapWorld(PlayerWorld.CounterA).Step();

        Assert.Equal(1, game.A.Interactions);
    }

    [Fact]
    public void The_third_lost_health_loses_the_day_once_and_stops_taps_until_the_next_day()
    {
        using var game = new PlayerWorld();

        // Three losses take health from 3 to 0 and lose the day. The fourth must add neither a
        // health entry nor a second "lost".
        for (var i = 0; i < 4; i++)
        {
            game.Player.LoseHealth();
        }
        game.Host.TapWorld(PlayerWorld.CounterA).Step();

        Assert.Equal(["health 3", "health 2", "health 1", "health 0", "lost"], game.Log);
        Assert.Equal(0, game.Player.Health);
        Assert.False(game.Player.IsMoving);

        // Refilling health is announced but does not bring taps back; that takes a started day and
        // a step.
        game.Player.ResetHealth();
        game.Host.TapWorld(PlayerWorld.CounterA).Step();
        Assert.Equal(3, game.Player.Health);
        Assert.Equal("health 3", game.Log[^1]);
        Assert.False(game.Player.IsMoving);

        DayManager.Instance!.StartDay();
        game.Host.Step();
        game.Host.TapWorld(PlayerWorld.CounterA).Step();
        Assert.True(game.Player.IsMoving);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_won_or_lost_day_stops_taps_until_the_next_day_starts(bool won)
    {
        using var game = new PlayerWorld();
        var day = DayManager.Instance!;

        if (won)
        {
            day.WinDay();
        }
        else
        {
            day.LoseDay();
        }
        game.Host.TapWorld(PlayerWorld.CounterA).Step();
        Assert.False(game.Player.IsMoving);

        day.StartNextDay();
        game.Host.Step();
        game.Host.TapWorld(PlayerWorld.CounterA).Step();
        Assert.True(game.Player.IsMoving);
    }

    [Fact]
    public void A_new_day_empties_the_hands()
    {
        using var game = new PlayerWorld();
        var cleared = 0;
        game.Player.OnFoodInventoryClear.Add((_, _) => cleared++);
        game.Player.AddFood([Food.Burger]);

        DayManager.Instance!.StartNextDay();
        game.Host.Step();

        Assert.True(game.Player.IsInventoryEmpty);
        Assert.Equal(1, cleared);
    }
}
