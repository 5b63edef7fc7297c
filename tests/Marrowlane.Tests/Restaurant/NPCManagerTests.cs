/*
 * Checks how the crew manager applies a level: who is active, what preparation time the kitchen
 * gets and what a grayscale day does to everyone. The test follows one crew over three days, from
 * a normal day through a grayscale one and back, because hiding a character in the middle of a
 * walk must not stop it from wandering later.
 */
using System.Numerics;
using Marrowlane.Pathfinding;

namespace Marrowlane.Tests.Restaurant;

[Collection(SceneCollection.Name)]
public sealed class NPCManagerTests
{
    [Fact]
    public void The_level_decides_who_takes_part_and_grayscale_days_hide_them_all()
    {
        NPCManager crew = null!;
        NPCController anyone = null!, wexley = null!, rayDorrin = null!;
        KitchenNPCController bastable = null!;
        // Bastable and Wexley are named here and RayDorrin is not. Anyone carries None, which no
        // level can name, and still takes part.
        var level = new Level
        {
            activeCharacters = NonPlayerCharacter.Bastable | NonPlayerCharacter.Wexley,
            grayscaleDays = DayOfWeek.Tuesday,
            preparationTime = 3,
        };
        using var shop = new RestaurantFixture(w =>
        {
            // The manager first, as in the restaurant.
            crew = w.CreateObject("Crew").AddComponent<NPCManager>();
            anyone = CrewFixture.Add<NPCController>(w, "Anyone", NonPlayerCharacter.None, Vector2.Zero);
            wexley = CrewFixture.Add<NPCController>(w, "Wexley", NonPlayerCharacter.Wexley, Vector2.Zero);
            CrewFixture.Wander(wexley, interval: 0.25f, speed: 1f, new Vector2(0f, 5f));
            rayDorrin = CrewFixture.Add<NPCController>(w, "RayDorrin", NonPlayerCharacter.RayDorrin, Vector2.Zero);
            bastable = CrewFixture.Add<KitchenNPCController>(w, "Bastable", NonPlayerCharacter.Bastable, Vector2.Zero);
            crew.regularNPCs = [anyone, wexley, rayDorrin];
            crew.kitchenNPCs = [bastable];
        }, level).Open();
        // Filled only after Open, when the callback has set the locals. The order is regular
        // characters first, then the kitchen, as the manager returns them.
        NPCController[] takingPart = [anyone, wexley, bastable];

        Assert.Equal(takingPart, crew.GetSpawnedNPCs());
        Assert.Equal([anyone, wexley, rayDorrin, bastable], crew.GetAllNPCs());
        Assert.All(takingPart, npc => Assert.True(npc.GameObject.ActiveSelf));
        Assert.False(rayDorrin.GameObject.ActiveSelf);
        Assert.Equal(3f, bastable.PreparationTime);

        shop.Step(3);
        Assert.True(CrewFixture.IsWalking(wexley));
        // The target is noted while Wexley is still walking, to compare with where the interrupted
        // walk leaves him.
        var heading = wexley.GetComponent<PathNavigator>()!.Target;
        shop.NextDay();
        Assert.All(takingPart, npc => Assert.False(npc.GameObject.ActiveSelf));
        Assert.False(CrewFixture.IsWalking(wexley));
        // Being hidden ends the walk at its target, not at the point reached so far.
        Assert.Equal(heading, wexley.Transform.Position2D);

        shop.NextDay();
        Assert.All(takingPart, npc => Assert.True(npc.GameObject.ActiveSelf));
        // The end of a grayscale day brings back only those the level names, so a character left
        // out from the start stays hidden.
        Assert.False(rayDorrin.GameObject.ActiveSelf);
        // The interrupted walker wanders again, walking rather than jumping.
        shop.Host.StepUntil(() => CrewFixture.IsWalking(wexley), 10, RestaurantFixture.Frame);
        shop.Step();
        // At speed 1 one step covers a small part of the five units between the two ends, while a
        // jump would land on 0 or 5, outside this range.
        Assert.InRange(wexley.Transform.Position2D.Y, 0.1f, 4.9f);
    }
}
