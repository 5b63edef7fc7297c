/*
 * Lays out the restaurant's fixed scenery in one pass over the rectangles and points of
 * RestaurantLayout. Build tiles the floors first, then sends walls and the counter through Wall
 * and standing pieces through Furniture. Both helpers pair a picture with a solid area, while
 * floors, the door mat and the hatch are only drawn here. Sprites come from SpriteSlots, so a slot
 * with no art yet still shows a block of the size given.
 */
using System.Numerics;
using Marrowlane.Platform;
using static Marrowlane.Content.RestaurantLayout;

namespace Marrowlane.Content;

/// <summary>Floors, walls and furniture: what is drawn and what the cook walks around.</summary>
internal static class SceneryBuilder
{
    public static void Build(World world)
    {
        SceneKit.Tile(world, "Street", Street, SpriteSlots.Sprite("floor.street", 16, 16));
        SceneKit.Tile(world, "Footer", FooterFloor, SpriteSlots.Sprite("floor.street", 16, 16));
        SceneKit.Tile(world, "Lane", DriveThruLane, SpriteSlots.Sprite("floor.lane.marking", 16, 16));
        SceneKit.Tile(world, "Dining floor", DiningFloor, SpriteSlots.Sprite("floor.dining", 16, 16));
        SceneKit.Tile(world, "Kitchen floor", KitchenFloor, SpriteSlots.Sprite("floor.kitchen", 16, 16));

        foreach (var wall in BackWall)
        {
            Wall(world, "Back wall", wall, SpriteSlots.Sprite("wall.back", 16, 16));
        }
        Wall(world, "Left wall", LeftWall, SpriteSlots.Sprite("wall.side", 8, 16));
        Wall(world, "Right wall", RightWall, SpriteSlots.Sprite("wall.side", 8, 16));
        Wall(world, "Kitchen wall", KitchenWall, SpriteSlots.Sprite("wall.kitchen", 16, 16));
        Wall(world, "Counter", Counter, SpriteSlots.Sprite("counter", 16, 20));
        // The mat is drawn at the floor's order rather than the default one, because it lies flat.
        SceneKit.Draw(SceneKit.Place(world, "Door", new Vector2(Door.Center.X, Door.Y)), SpriteSlots.Sprite("door.mat", 40, 8), GameLayers.FloorOrder);
        SceneKit.Draw(SceneKit.Place(world, "Hatch", new Vector2(DriveThruWindow.Center.X, DriveThruWindow.Y)), SpriteSlots.Sprite("window.drivethru", 8, 32));

        // Passing the bottom middle as the feet and the full size as the footprint makes the solid
        // area match the KitchenIsland rectangle again.
        Furniture(world, "Island", new Vector2(KitchenIsland.Center.X, KitchenIsland.Y), SpriteSlots.Sprite("kitchen.island", 64, 20), KitchenIsland.Size);
        foreach (var table in Tables)
        {
            Furniture(world, "Table", table, SpriteSlots.Sprite("table", 32, 20), new Vector2(1.8f, 0.8f));
            // Both chairs are placed relative to their table, so moving a table's point moves all
            // three pieces and their solid areas.
            Furniture(world, "Chair", table - new Vector2(ChairGap, 0f), SpriteSlots.Sprite("chair", 12, 14), new Vector2(0.6f, 0.5f));
            Furniture(world, "Chair", table + new Vector2(ChairGap, 0f), SpriteSlots.Sprite("chair", 12, 14), new Vector2(0.6f, 0.5f));
        }
        foreach (var plant in Plants)
        {
            Furniture(world, "Plant", plant, SpriteSlots.Sprite("plant", 14, 22), new Vector2(0.7f, 0.5f));
        }
    }

    /// <summary>
    /// One rectangle serves for both the tiles and the solid area, so what is seen and what blocks
    /// cannot drift apart.
    /// </summary>
    private static void Wall(World world, string name, Rect area, Sprite tile)
    {
        SceneKit.Tile(world, name, area, tile, GameLayers.WorldOrder);
        SceneKit.Solid(world, name, area);
    }

    // Furniture stands on its feet: the solid part is its footprint just above them.
    private static void Furniture(World world, string name, Vector2 feet, Sprite sprite, Vector2 footprint)
    {
        var go = SceneKit.Place(world, name, feet);
        SceneKit.Draw(go, sprite);
        // Raising the centre by half the depth puts the footprint's lower edge at the feet: a
        // table at y = 2 with depth 0.8 is centred on 2.4 and blocks from 2 to 2.8.
        SceneKit.Solid(world, name, Rect.FromCenter(feet + new Vector2(0f, footprint.Y / 2f), footprint), go.Transform);
    }
}
