/*
 * Follows a single burger station through idle, preparing and done, driving it by direct
 * interaction and by frames of 0.25 seconds. Shop builds the restaurant and a log of the station's
 * events as text such as "update 0.25/1", meaning time so far over time needed. The tests take
 * from that log after each action, so every comparison covers just what happened since the last
 * one, in order.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Restaurant;

[Collection(SceneCollection.Name)]
public sealed class StationControllerTests
{
    [Fact]
    public void Start_hurry_past_the_time_and_collect_only_with_room()
    {
        using var shop = Shop(out var station, out var log, cookCarries: 1);
        var animator = station.GetComponent<Animator>()!;
        Assert.True(station.ContainsFood(Food.Burger));
        Assert.Equal(0, station.InventorySize);

        station.InteractWithPlayer();
        Assert.Equal(["interacted", "start 0/1"], log.Take());
        Assert.Equal(["Preparing"], AnimatorProbe.TakeTriggers(animator, "Idle", "Preparing", "Done"));
        shop.Step();
        Assert.Equal(["update 0.25/1"], log.Take());

        // Each interaction while preparing adds speedUpTime at once: 0.25 + 0.5 + 0.5 = 1.25,
        // already past the needed 1. The food is still not made, because completion is decided in
        // the next frame.
        station.InteractWithPlayer();
        station.InteractWithPlayer();
        Assert.Equal(["interacted", "speedup", "interacted", "speedup"], log.Take());
        Assert.Equal(1.25f, station.Timer);
        Assert.Equal(0, station.InventorySize);
        shop.Step();
        // The jump shows in the next frame; completion still reports exactly the preparation time.
        Assert.Equal(["update 1.5/1", "complete 1/1", "foods Burger"], log.Take());
        Assert.Equal(StationController.StationState.Done, station.State);
        Assert.Equal((1, 0f), (station.InventorySize, station.Timer));
        // The speed-ups asked for the working animation again.
        Assert.Equal(["Preparing", "Done"], AnimatorProbe.TakeTriggers(animator, "Idle", "Preparing", "Done"));

        // The cook carries one food at most, so the fries fill it and the finished burger has to
        // stay in the station.
        shop.Player.AddFood([Food.Fries]);
        station.InteractWithPlayer();
        Assert.Equal(["interacted"], log.Take());
        Assert.Equal(StationController.StationState.Done, station.State);

        // With room again the same interaction hands the burger over, empties the station and
        // returns it to Idle.
        shop.Player.RemoveFood([Food.Fries]);
        station.InteractWithPlayer();
        Assert.Equal(["interacted", "foods -"], log.Take());
        Assert.True(shop.Player.ContainsFood(Food.Burger));
        Assert.Equal(StationController.StationState.Idle, station.State);
        Assert.Equal(["Idle"], AnimatorProbe.TakeTriggers(animator, "Idle", "Preparing", "Done"));
    }

    /// <summary>
    /// With 2 frames the timer is at 0.5, and the frame inside NextDay brings it to 0.75 before the
    /// new day's timer starts, hence "complete 0.75/1" and no food. With 6 frames the burger is
    /// already done, so it is just cleared. An untouched station reports nothing.
    /// </summary>
    [Theory]
    [InlineData(0, new string[0])]
    [InlineData(2, new[] { "complete 0.75/1", "clear" })]
    [InlineData(6, new[] { "clear" })]
    public void A_new_day_ends_preparation_where_it_stood_and_discards_food(int framesPrepared, string[] expected)
    {
        using var shop = Shop(out var station, out var log);
        if (framesPrepared > 0)
        {
            station.InteractWithPlayer();
            shop.Step(framesPrepared);
        }
        // Drops the events of the preparation itself, leaving those of the day change.
        log.Clear();

        shop.NextDay();

        Assert.Equal(expected, log.Where(line => !line.StartsWith("update")));
        Assert.Equal((StationController.StationState.Idle, 0f), (station.State, station.Timer));
        Assert.False(station.GetComponent<Animator>()!.IsTriggerSet(Animator.StringToHash("Preparing")));
    }

    [Fact]
    public void A_paused_clock_holds_progress_and_a_zero_time_completes_on_the_next_frame()
    {
        using var shop = Shop(out var station, out var log);
        station.InteractWithPlayer();
        shop.World.Clock.TimeScale = 0f;
        shop.Step(2);
        // Updates are still reported while the clock stands, but they add nothing to the timer.
        Assert.Equal(["interacted", "start 0/1", "update 0/1", "update 0/1"], log.Take());

        shop.World.Clock.TimeScale = 1f;
        station.preparationTime = 0f;
        shop.Step();
        // The needed time is read afresh in the frame, so setting it to 0 midway ends the
        // preparation there. Completion reports that 0, not the 0.25 on the timer.
        Assert.Equal(["update 0.25/0", "complete 0/0", "foods Burger"], log.Take());
    }

    private static RestaurantFixture Shop(out StationController station, out EventLog log, int cookCarries = 3)
    {
        // A lambda cannot assign an out parameter, so the station goes through a local. It is
        // filled while Open loads the scene and is null before that.
        StationController? made = null;
        var shop = new RestaurantFixture(w =>
        {
            var go = w.CreateObject("Grill");
            go.AddComponent<Animator>();
            made = go.AddComponent<StationController>();
            made.food = Food.Burger;
            made.preparationTime = 1f;
            made.speedUpTime = 0.5f;
        }, cookCarries: cookCarries).Open();
        station = made!;
        // Watching starts after the scene has opened, so events of its first frame stay out of the
        // log.
        log = [];
        log.Watch((IInteractable)station);
        log.Watch((IProgressable)station);
        log.Watch((IFoodInventory)station);
        // Lambdas cannot capture an out parameter either, hence the second name for the same log.
        var speedUps = log;
        station.OnProgressSpeedUp.Add((_, _) => speedUps.Add("speedup"));
        return shop;
    }
}
