using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Tests.Restaurant;

namespace Marrowlane.Tests.Player;

/// <summary>
/// The cook walks to an object and the player taps that object again, impatiently, some frames
/// around the cook's arrival. A tap that lands before the arrival has been handled is that
/// arrival; only a tap after it is a second interaction. Played frame by frame on the shipped
/// restaurant.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class ArrivalTapTests
{
    private const int Seed = 6;

    public enum Target
    {
        CounterCustomer,
        DriveThruCustomer,
        Station,
        KitchenWorker,
    }

    public static TheoryData<Target, int> Taps()
    {
        // From before a path that overshoots the spot first crosses it, to after the arrival.
        var rows = new TheoryData<Target, int>();
        foreach (var target in Enum.GetValues<Target>())
        {
            for (var offset = -8; offset <= 4; offset++)
            {
                rows.Add(target, offset);
            }
        }
        return rows;
    }

    /// <param name="offset">Frames between the cook stepping onto the standing point and the second tap.</param>
    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_in_the_frames_of_an_arrival_is_that_arrival_only(Target target, int offset)
    {
        var probe = Walk(target, secondTapFrame: null);
        // The arrival is handled once the walk has ended and a physics step has seen the cook stand.
        Assert.InRange(probe.Arrived - probe.Reached, 1, 3);
        Assert.Equal(1, probe.Interactions);

        var tapFrame = probe.Reached + offset;
        var walk = Walk(target, tapFrame);

        Assert.Equal((probe.Reached, probe.Arrived), (walk.Reached, walk.Arrived));
        var separate = tapFrame > probe.Arrived && SeparateTapInteracts(target);
        Assert.Equal(separate ? 2 : 1, walk.Interactions);
        if (!separate)
        {
            // With a leftover food in hand: the order is taken, and no order fails.
            Assert.Equal(probe.Outcome, walk.Outcome);
            Assert.Equal((0, RestaurantLayout.CookHealth), (walk.Outcome.FailedOrders, walk.Outcome.Health));
        }
    }

    [Fact]
    public void A_tap_on_a_customer_whose_spot_the_cook_crosses_on_the_way_to_another_is_a_tap_on_it()
    {
        using var game = new GameplayHost(Seed);
        game.StartFirstDay();
        var (from, crossed, to) = (Counter(game, -6.5f), Counter(game, -2.5f), Counter(game, 1.5f));
        foreach (var customer in new[] { from, crossed, to })
        {
            customer.EnterRestaurant();
        }
        game.Host.StepUntil(() => new[] { from, crossed, to }.All(c => c.State == CustomerController.CustomerState.ReadyToOrder), maxFrames: 2000);
        game.Tap(from);
        game.Host.StepUntil(() => from.State == CustomerController.CustomerState.Ordered && !game.Cook.IsMoving, maxFrames: 600);
        var interactions = new Dictionary<CustomerController, int> { [crossed] = 0, [to] = 0 };
        crossed.OnPlayerInteracted.Add((_, _) => interactions[crossed]++);
        to.OnPlayerInteracted.Add((_, _) => interactions[to]++);

        // Along the counter the cook steps on every spot it passes, a frame at a time.
        game.Tap(to);
        var crossedSpot = crossed.GetComponent<InteractionTrigger>()!.MovementTarget;
        game.Host.StepUntil(() => MathUtil.Approximately(game.Cook.Transform.Position2D, crossedSpot), maxFrames: 600);
        Assert.True(game.Cook.IsMoving);
        game.Tap(crossed);
        game.Host.StepUntil(() => !game.Cook.IsMoving, maxFrames: 600).Step(4);

        Assert.Equal(1, interactions[crossed]);
        Assert.Equal(1, interactions[to]);
    }

    private static CustomerController Counter(GameplayHost game, float place) =>
        game.Customers.Customers.Single(c => c.GameObject.Name == $"Customer {place}");

    /// <summary>An emptied kitchen worker cannot be tapped; the others interact on every further tap.</summary>
    private static bool SeparateTapInteracts(Target target) => target != Target.KitchenWorker;

    /// <summary>
    /// Taps the target to walk there, and taps it again in the given frame (frames count from the
    /// first tap's, which is 1), then plays on until the arrival is well past.
    /// </summary>
    private static Walked Walk(Target target, int? secondTapFrame)
    {
        using var game = new GameplayHost(Seed);
        game.StartFirstDay();
        var (interactable, behaviour) = Prepare(game, target);
        var stand = behaviour.GetComponent<InteractionTrigger>()!.MovementTarget;
        var interactions = 0;
        var fails = 0;
        interactable.OnPlayerInteracted.Add((_, _) => interactions++);
        CustomerController.OnOrderFail.Add((_, _) => fails++);

        game.Tap(behaviour);
        int? reached = null;
        int? arrived = null;
        var wasOnSpot = false;
        for (var frame = 1; frame <= 600 && (arrived is null || frame <= Math.Max(arrived.Value, secondTapFrame ?? 0) + 4); frame++)
        {
            if (frame == secondTapFrame)
            {
                game.Tap(behaviour);
            }
            game.Host.Step();
            // A path may cross the spot and come back to it; the last step onto it counts.
            var onSpot = MathUtil.Approximately(game.Cook.Transform.Position2D, stand);
            if (onSpot && !wasOnSpot && arrived is null)
            {
                reached = frame;
            }
            wasOnSpot = onSpot;
            if (arrived is null && interactions > 0)
            {
                arrived = frame;
            }
        }
        Assert.NotNull(reached);
        Assert.NotNull(arrived);
        Assert.True(reached > 4, $"the walk is too short to tap before the cook reaches the spot ({reached} frames)");
        return new Walked(reached.Value, arrived.Value, interactions, After(game, behaviour, fails));
    }

    /// <summary>Sets the restaurant up for a walk to the target: a customer waits, a worker holds food.</summary>
    private static (IInteractable Interactable, Behaviour Behaviour) Prepare(GameplayHost game, Target target)
    {
        switch (target)
        {
            case Target.CounterCustomer:
            case Target.DriveThruCustomer:
                var driveThru = target == Target.DriveThruCustomer;
                var customer = game.Customers.Customers.First(c => c.CharacterController.isDrivethruCustomer == driveThru);
                customer.EnterRestaurant();
                game.Host.StepUntil(() => customer.State == CustomerController.CustomerState.ReadyToOrder, maxFrames: 2000);
                // Left over from an earlier order: handing it over unasked fails the order.
                game.Cook.AddFood([Food.IceCream]);
                return (customer, customer);
            case Target.Station:
                // Past the day's opening fade, which takes the taps while it covers the screen.
                game.Host.StepSeconds(2f);
                var station = game.Stations.First(s => s.GetFood() == Food.Drink);
                return (station, station);
            default:
                game.Host.StepUntil(() => game.Workers.Any(w => w.IsFoodPrepared), maxFrames: 2000);
                var worker = game.Workers.First(w => w.IsFoodPrepared);
                return (worker, worker);
        }
    }

    private static Outcome After(GameplayHost game, Behaviour target, int fails)
    {
        var state = target switch
        {
            CustomerController c => $"{c.State}, owes {c.Order.Count}",
            StationController s => $"{s.State} for {s.Timer:0.00} s",
            KitchenNPCController w => w.IsFoodPrepared ? "holding" : "empty",
            _ => "",
        };
        return new Outcome(state, string.Join(",", Enum.GetValues<Food>().Where(game.Cook.ContainsFood)), game.Cook.Health, fails);
    }

    private sealed record Walked(int Reached, int Arrived, int Interactions, Outcome Outcome);

    private sealed record Outcome(string Target, string Carried, int Health, int FailedOrders);
}
