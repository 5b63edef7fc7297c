/*
 * Checks where a wandering character walks and that one told not to walk stays put. Each test
 * builds a small restaurant with one character, whose position at creation is its home and whose
 * wander offset is counted from there.
 */
using System.Numerics;

namespace Marrowlane.Tests.Restaurant;

[Collection(SceneCollection.Name)]
public sealed class NPCControllerTests
{
    [Fact]
    public void A_wanderer_walks_home_from_its_spawn_point_then_alternates_home_and_away()
    {
        NPCController npc = null!;
        using var shop = new RestaurantFixture(w =>
        {
            npc = CrewFixture.Add<NPCController>(w, "Regular", NonPlayerCharacter.None, new Vector2(1f, 1f));
            // At speed 100 each leg is over within the ten frames allowed below. The offset puts
            // the away point at (1, 1) + (2, 0) = (3, 1).
            CrewFixture.Wander(npc, interval: 0.5f, speed: 100f, new Vector2(2f, 0f));
            npc.multipleSpawnPositions = true;
            npc.spawnPositions = [new Vector2(5f, 5f)];
        }).Open();
        Assert.Equal(new Vector2(5f, 5f), npc.Transform.Position2D);

        var stops = new List<Vector2>();
        for (var i = 0; i < 3; i++)
        {
            // First waits for a walk to begin, then for it to end; without the first wait a
            // character still resting would count as having arrived.
            shop.Host.StepUntil(() => CrewFixture.IsWalking(npc), 10, RestaurantFixture.Frame);
            shop.Host.StepUntil(() => !CrewFixture.IsWalking(npc), 10, RestaurantFixture.Frame);
            stops.Add(npc.Transform.Position2D);
        }

        Assert.Equal([new Vector2(1f, 1f), new Vector2(3f, 1f), new Vector2(1f, 1f)], stops);
    }

    [Fact]
    public void Standing_characters_and_paused_ones_never_walk()
    {
        NPCController still = null!;
        using var shop = new RestaurantFixture(w =>
        {
            still = CrewFixture.Add<NPCController>(w, "Still", NonPlayerCharacter.None, Vector2.Zero);
            // The interval and the offset would set a walker off well within the twenty steps, so
            // only canWalk keeps this one in place.
            CrewFixture.Wander(still, interval: 0.25f, speed: 1f, Vector2.One);
            still.canWalk = false;
        }).Open();

        shop.Step(20);
        Assert.Equal(Vector2.Zero, still.Transform.Position2D);
    }
}
