/*
 * Turns each entry of the Crew table into a character and hands the manager two arrays, one of
 * regulars and one of kitchen workers. The menu decides who is a worker; the table only gives the
 * place, look and movement. Character builds what they share, and Build then adds what the chosen
 * controller type needs.
 */
using Marrowlane.Pathfinding;
using Marrowlane.Platform;
using static Marrowlane.Content.Scenes.RestaurantLayout;

namespace Marrowlane.Content.Scenes;

/// <summary>The non-player characters: kitchen workers (the menu's cooks), the other player character and the regulars.</summary>
internal static class CrewBuilder
{
    public static void Build(World world, NPCManager manager, FoodMenu menu)
    {
        var regulars = new List<NPCController>();
        var workers = new List<KitchenNPCController>();
        foreach (var spot in Crew)
        {
            // The pattern matches only a list with at least one food, so a character with none
            // falls through to the branches below. Being first, it also wins over the OtherPlayer
            // check.
            if (menu.FoodsCookedBy(spot.Character) is [_, ..] foods)
            {
                var worker = Character<KitchenNPCController>(world, spot);
                worker.foods = foods;
                SceneKit.Interactable(worker.GameObject, System.Numerics.Vector2.Zero, CrewTriggerSize, CrewStandOffset);
                workers.Add(worker);
            }
            else if (spot.Character == NonPlayerCharacter.OtherPlayer)
            {
                var other = Character<PlayerNPCController>(world, spot);
                other.dorrinAnimatorController = SpriteSlots.Controller("player.dorrin");
                other.odalieAnimatorController = SpriteSlots.Controller("player.odalie");
                regulars.Add(other);
            }
            else
            {
                regulars.Add(Character<NPCController>(world, spot));
            }
        }
        manager.regularNPCs = [.. regulars];
        manager.kitchenNPCs = [.. workers];
    }

    private static T Character<T>(World world, CrewSpot spot)
        where T : NPCController, new()
    {
        // An empty sheet still needs something to draw, so it starts as odalie; Build gives the
        // other player both controllers.
        var sheet = spot.Sheet.Length > 0 ? spot.Sheet : "player.odalie";
        var go = SceneKit.Place(world, spot.Character.ToString(), spot.Home);
        SceneKit.Draw(go, SpriteSlots.Standing(sheet, 16, 28));
        go.AddComponent<Animator>().Controller = SpriteSlots.Controller(sheet);
        go.AddComponent<CharacterAnimationController>();
        // A character hidden mid-walk is put where it was going, so it never stays marked as walking.
        go.AddComponent<PathNavigator>().moveToTargetOnDisable = true;
        var npc = go.AddComponent<T>();
        npc.character = spot.Character;
        npc.playSpecial = spot.PlaySpecial;
        // An empty array means the character stands still; null is not allowed here, as the length
        // is read directly.
        npc.canWalk = spot.MoveTargets.Length > 0;
        npc.walkSpeed = CrewWalkSpeed;
        npc.walkInterval = CrewWalkInterval;
        npc.walkChance = CrewWalkChance;
        npc.moveTargets = spot.MoveTargets;
        // Null, not an empty array, marks a character with one fixed place; the controller then
        // gets false and an empty list.
        npc.multipleSpawnPositions = spot.SpawnPositions is not null;
        npc.spawnPositions = spot.SpawnPositions ?? [];
        return npc;
    }
}
