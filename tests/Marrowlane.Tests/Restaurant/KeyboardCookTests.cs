/*
 * Boots the restaurant headless and checks that the keyboard steers the cook as taps do. Walks are
 * compared by playing the same seed twice, once tapped and once keyed, through WalkTowards, which
 * hands back where the cook ended up. The remaining tests cover keys during a pause, Tab's choice
 * among waiting customers, and a whole Monday played by keys alone. Input is queued on the host
 * and seen on the next step, so each press is followed by at least one step before anything is
 * asserted.
 */
using System.Numerics;
using System.Reflection;
using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Tests.Restaurant;

/// <summary>The keys that send the cook, on the shipped restaurant.</summary>
[Collection(SceneCollection.Name)]
public sealed class KeyboardCookTests
{
    /// <summary>
    /// The same seed as the tapped first-day test, on which the scripted cook keeps up all day. The
    /// Monday test below demands zero failed orders, so another seed may not pass.
    /// </summary>
    private const int Seed = 9;

    /// <summary>Each figure an action names: its kind, its index among its kind, and whether a tap on it starts a walk.</summary>
    public static TheoryData<string, int, bool> Figures => new()
    {
        { "place", 0, true }, { "place", 2, true }, { "place", 4, true }, { "hatch", 0, true },
        { "station", 0, true }, { "station", 1, true }, { "station", 2, true }, { "station", 3, true },
        { "holding worker", 0, true }, { "holding worker", 1, true },
        // A worker with nothing to hand over takes no taps, and so no key either.
        { "idle worker", 0, false },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void A_key_sends_the_cook_where_a_tap_on_its_figure_does(string kind, int index, bool walks)
    {
        // Each call boots its own game on the same seed, so the two runs differ only in the input
        // sent and the end positions can be compared exactly.
        var byTap = WalkTowards(kind, index, (game, figure) => game.Tap(figure), out var tapWalked);
        var byKey = WalkTowards(kind, index, (game, figure) => game.PressKeyFor(figure), out var keyWalked);

        // Equal end positions would also come from two inputs that both did nothing, so each run
        // must also match the expected walk, or lack of one for the idle worker.
        Assert.Equal(walks, tapWalked);
        Assert.Equal(walks, keyWalked);
        Assert.Equal(byTap, byKey);
    }

    [Fact]
    public void Keys_are_ignored_while_the_clock_is_stopped()
    {
        using var game = new GameplayHost(Seed);
        game.StartFirstDay();
        game.WaitForFade();
        // Taken before the pause, so that any movement over the ten paused frames shows up as a
        // difference.
        var start = game.Cook.Transform.Position2D;
        game.World.FindFirst<PauseScreen>()!.Pause();
        game.PressKeyFor(game.Stations[0]);
        game.Host.Step(10);

        Assert.Equal(0f, game.World.Clock.TimeScale);
        Assert.False(game.Cook.IsMoving);
        Assert.Equal(start, game.Cook.Transform.Position2D);
    }

    /// <summary>Patience left at the first and second waiting places, and which of the two Tab should pick.</summary>
    [Theory]
    [InlineData(5f, 9f, 0)]
    [InlineData(9f, 5f, 1)]
    [InlineData(6f, 6f, 0)]
    public void Tab_sends_the_cook_to_the_customer_with_the_least_patience_left(float firstLeft, float secondLeft, int expected)
    {
        using var game = new GameplayHost(Seed);
        game.StartFirstDay();
        game.Host.StepUntil(() => Waiting(game).Count >= 2, maxFrames: 60 * 60);
        // Waiting keeps the order of the customer list, so first is the one listed earlier, not
        // the one who arrived earlier. The 6 and 6 row relies on this: a tie goes to the customer
        // listed first.
        var (first, second) = (Waiting(game)[0], Waiting(game)[1]);
        LeavePatience(first, firstLeft);
        LeavePatience(second, secondLeft);

        game.Host.Input.Tap(Key.Tab);
        game.Host.Step();

        var chosen = expected == 0 ? first : second;
        Assert.True(game.Cook.IsWalkingTo(chosen.GetComponent<InteractionTrigger>()!.MovementTarget), $"Tab went elsewhere than {chosen.GameObject.Name}");
    }

    [Fact]
    public void A_cook_pressing_keys_only_wins_monday_of_the_first_week()
    {
        using var game = new GameplayHost(Seed);
        var won = false;
        var failed = 0;
        DayManager.OnDayWon.Add((_, _) => won = true);
        CustomerController.OnOrderFail.Add((_, _) => failed++);
        var cook = new ScriptedCook(game, byKeys: true);

        game.StartFirstDay();
        Assert.Equal((1, DayOfWeek.Monday), (game.Day.Day, game.Day.GetDayOfWeek()));
        // Gives up after 12,000 frames, so a day that is never won fails the assertion below
        // instead of looping forever. The cook acts before each step, so its key press is handled
        // in that same frame.
        for (var frame = 0; frame < 60 * 200 && !won; frame++)
        {
            cook.Act();
            game.Host.Step();
        }

        Assert.True(won);
        Assert.Equal(0, failed);
    }

    /// <summary>Boots the restaurant, sends the cook to a figure and says whether it set off for the figure's spot and where it stands a second later.</summary>
    internal static Vector2 WalkTowards(string kind, int index, Action<GameplayHost, Behaviour> send, out bool walkingToSpot)
    {
        // A fresh game for each call, disposed on return, so only plain values leave the method.
        // The hatch kinds ignore the index and take the last customer in the list, and a kind not
        // listed falls through to a worker.
        using var game = new GameplayHost(Seed);
        game.StartFirstDay();
        game.WaitForFade();
        Behaviour figure = kind switch
        {
            "place" or "waiting place" => game.Customers.Customers[index],
            "hatch" or "waiting hatch" => game.Customers.Customers[^1],
            "station" => game.Stations[index],
            _ => game.Workers[index],
        };
        // A worker takes taps only with food ready, so this waits for it; the idle kind skips the
        // wait and meets the same worker empty-handed.
        if (kind == "holding worker")
        {
            game.Host.StepUntil(() => game.Workers[index].IsFoodPrepared, maxFrames: 60 * 120);
        }
        // The waiting kinds bring the customer in directly instead of leaving it to chance, then
        // wait until it stands at the counter.
        if (figure is CustomerController customer && kind.StartsWith("waiting", StringComparison.Ordinal))
        {
            customer.EnterRestaurant();
            game.Host.StepUntil(() => customer.IsAtCounter, maxFrames: 60 * 30);
        }
        send(game, figure);
        game.Host.Step();
        // Read one frame after the input, because after the further 60 frames the cook may have
        // arrived and no longer be walking.
        walkingToSpot = game.Cook.IsWalkingTo(figure.GetComponent<InteractionTrigger>()!.MovementTarget);
        game.Host.Step(60);
        return game.Cook.Transform.Position2D;
    }

    private static List<CustomerController> Waiting(GameplayHost game) =>
        [.. game.Customers.Customers.Where(c => c.State is CustomerController.CustomerState.ReadyToOrder or CustomerController.CustomerState.Ordered)];

    /// <summary>
    /// The private timer counts time already waited, so it is set to the total less what should
    /// remain: with a total of 30 and 5 left, it becomes 25. The field is found by name, so
    /// renaming it breaks this at run time, not at compile time.
    /// </summary>
    private static void LeavePatience(CustomerController customer, float left) =>
        typeof(CustomerController).GetField("timer", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(customer, customer.ScaledWaitTime - left);
}
