using System.Numerics;
using Marrowlane.Pathfinding;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Restaurant;

/// <summary>Makes non-player characters the way the restaurant scene does.</summary>
internal static class CrewFixture
{
    public static T Add<T>(World world, string name, NonPlayerCharacter character, Vector2 home)
        where T : NPCController, new()
    {
        var go = world.CreateObject(name);
        go.Transform.SetPosition2D(home);
        go.AddComponent<Animator>();
        go.AddComponent<CharacterAnimationController>();
        // Hiding a walker puts it where it was going, so it never stays marked as walking.
        go.AddComponent<PathNavigator>().moveToTargetOnDisable = true;
        if (typeof(T) == typeof(KitchenNPCController))
        {
            go.AddComponent<BoxCollider2D>().IsTrigger = true;
        }
        var npc = go.AddComponent<T>();
        npc.character = character;
        return npc;
    }

    public static void Wander(NPCController npc, float interval, float speed, params Vector2[] targets)
    {
        npc.canWalk = true;
        npc.walkInterval = interval;
        npc.walkSpeed = speed;
        npc.walkChance = 1;
        npc.moveTargets = targets;
    }

    public static bool IsWalking(NPCController npc) => npc.GetComponent<PathNavigator>()!.IsNavigating;
}
