/*
 * Covers how a kitchen worker makes, keeps and hands over food, in a small restaurant built for
 * each test. The callback given to the fixture creates the worker and assigns it to the test's
 * local, so the local is usable only after Open. Time moves only through the fixture's steps, and
 * an event log shows which notifications each stage raised; taking the log empties it, so each
 * check sees only what is new.
 */
using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Restaurant;

[Collection(SceneCollection.Name)]
public sealed class KitchenNPCControllerTests
{
    [Fact]
    public void Cooks_while_the_day_is_active_and_hands_food_only_to_a_cook_with_room()
    {
        KitchenNPCController worker = null!;
        using var shop = new RestaurantFixture(w =>
        {
            var crew = w.CreateObject("Crew").AddComponent<NPCManager>();
            worker = CrewFixture.Add<KitchenNPCController>(w, "Worker", NonPlayerCharacter.None, Vector2.Zero);
            worker.foods = [Food.Burger];
            crew.kitchenNPCs = [worker];
        }, new Level { preparationTime = 1 }, cookCarries: 1).Open();
        var log = new EventLog();
        log.Watch((IInteractable)worker);
        log.Watch((IFoodInventory)worker);
        var collider = worker.GetComponent<Collider2D>()!;
        Assert.False(collider.Enabled);

        // A preparation time of 1 is filled by the fourth step: three leave the worker
        // empty-handed, one more makes the burger.
        shop.Step(3);
        Assert.False(worker.IsFoodPrepared);
        shop.Step();
        Assert.Equal(["foods Burger"], log.Take());
        Assert.True(worker.IsFoodPrepared && worker.IsBehaviorPaused && collider.Enabled);
        Assert.Equal(["Down"], AnimatorProbe.TakeFacings(worker.GetComponent<Animator>()!));

        // The cook carries one item at most, so the fries fill the only slot. The interaction is
        // still reported, but the burger stays with the worker.
        shop.Player.AddFood([Food.Fries]);
        worker.InteractWithPlayer();
        Assert.Equal(["interacted"], log.Take());
        Assert.True(worker.ContainsFood(Food.Burger));

        shop.Player.RemoveFood([Food.Fries]);
        worker.InteractWithPlayer();
        Assert.Equal(["interacted", "foods -"], log.Take());
        Assert.True(shop.Player.ContainsFood(Food.Burger));
        // Handing over undoes everything the finished food had set: the worker may move again and
        // takes no taps until the next burger.
        Assert.False(worker.IsFoodPrepared || worker.IsBehaviorPaused || collider.Enabled);

        // Preparation starts afresh at the handover, so the full four steps are needed again.
        shop.Step(4);
        Assert.Equal(["foods Burger"], log.Take());
        // This burger was never collected, so the change of day has to clear it and switch the
        // collider off.
        shop.NextDay();
        Assert.Equal(["clear"], log.Take());
        Assert.False(worker.IsFoodPrepared || collider.Enabled);

        shop.Day.WinDay();
        // Forty steps would be enough for ten burgers on an active day; after a won day not one
        // event may come.
        shop.Step(40);
        Assert.Empty(log);
    }

    [Fact]
    public void Food_due_during_a_walk_is_made_on_the_first_frame_the_worker_stands_still()
    {
        KitchenNPCController worker = null!;
        using var shop = new RestaurantFixture(w =>
        {
            var crew = w.CreateObject("Crew").AddComponent<NPCManager>();
            worker = CrewFixture.Add<KitchenNPCController>(w, "Worker", NonPlayerCharacter.None, Vector2.Zero);
            worker.foods = [Food.Drink];
            // Three units at speed 1 take longer than the preparation time of 1, so the food falls
            // due in the middle of the walk.
            CrewFixture.Wander(worker, interval: 0.5f, speed: 1f, new Vector2(0f, 3f));
            crew.kitchenNPCs = [worker];
        }, new Level { preparationTime = 1 }).Open();

        shop.Host.StepUntil(() => CrewFixture.IsWalking(worker), 10, RestaurantFixture.Frame);
        shop.Host.StepUntil(() => !CrewFixture.IsWalking(worker), 100, RestaurantFixture.Frame);
        // On the frame the walk ends the food is overdue but not made yet; the next step makes it.
        Assert.False(worker.IsFoodPrepared);
        Assert.Equal(new Vector2(0f, 3f), worker.Transform.Position2D);

        shop.Step();
        Assert.True(worker.ContainsFood(Food.Drink));
    }

    [Fact]
    public void RemoveFood_empties_on_an_empty_or_matching_request_only()
    {
        KitchenNPCController worker = null!;
        using var shop = new RestaurantFixture(w =>
            worker = CrewFixture.Add<KitchenNPCController>(w, "Worker", NonPlayerCharacter.None, Vector2.Zero)).Open();

        worker.AddFood([Food.Fries, Food.Drink]);
        // The worker already holds food, and this second delivery must not push the fries out.
        worker.AddFood([Food.Burger]);
        Assert.True(worker.ContainsFood(Food.Fries));
        // Naming only one of the two held foods does not empty the worker; the empty request below
        // does.
        worker.RemoveFood([Food.Drink]);
        Assert.True(worker.IsFoodPrepared);
        worker.RemoveFood([]);
        Assert.False(worker.IsFoodPrepared);
    }
}
