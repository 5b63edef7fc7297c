/*
 * Places the player's object at its start, on the player layer, and adds in turn the walking grid
 * and path components, the sprite and animation, the body collider and the controller, which is
 * returned for other builders to wire up.
 */
using Marrowlane.Pathfinding;
using Marrowlane.Platform;
using static Marrowlane.Content.RestaurantLayout;

namespace Marrowlane.Content;

/// <summary>The cook, with the kitchen's walking grid.</summary>
internal static class CookBuilder
{
    public static PlayerController Build(World world)
    {
        var cook = SceneKit.Place(world, "Cook", CookStart, layer: GameLayers.Player);
        cook.Tag = "Player";
        var grid = cook.AddComponent<PathGrid>();
        grid.center = GridCenter;
        grid.gridSize = GridSize;
        grid.nodeSize = GridNodeSize;
        grid.nodePadding = GridNodePadding;
        // The mask holds one bit for each layer, so layer 8 becomes 1 << 8 = 256. The bare number
        // 8 would select layer 3 instead.
        grid.obstacleLayerMask = 1 << GameLayers.Obstacle;
        cook.AddComponent<Pathfinder>();
        cook.AddComponent<PathNavigator>();
        SceneKit.Draw(cook, SpriteSlots.Standing("player.dorrin", 16, 28));
        cook.AddComponent<Animator>();
        cook.AddComponent<CharacterAnimationController>();
        var body = cook.AddComponent<BoxCollider2D>();
        body.Offset = CookBodyOffset;
        body.Size = CookBodySize;
        var player = cook.AddComponent<PlayerController>();
        player.moveSpeed = CookSpeed;
        player.maxHealth = CookHealth;
        player.inventoryCapacity = CookCarries;
        player.interactableLayer = 1 << GameLayers.Interactable;
        // Both looks are handed over, while the Animator above gets no controller here and the
        // standing sprite is dorrin's.
        player.dorrinAnimatorController = SpriteSlots.Controller("player.dorrin");
        player.odalieAnimatorController = SpriteSlots.Controller("player.odalie");
        return player;
    }
}
