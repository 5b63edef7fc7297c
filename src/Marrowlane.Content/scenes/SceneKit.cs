using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Content.Scenes;

/// <summary>The few shapes every piece of the restaurant is made of.</summary>
internal static class SceneKit
{
    /// <summary>The camera over the restaurant, showing the art's pixels at a whole-number scale.</summary>
    public static Camera MainCamera(World world)
    {
        var go = world.CreateObject("Main Camera");
        go.Tag = Camera.MainCameraTag;
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = RestaurantLayout.CameraSize;
        var pixels = go.AddComponent<PixelPerfectCamera>();
        pixels.AssetsPixelsPerUnit = (int)RestaurantLayout.PixelsPerUnit;
        pixels.RefResolutionX = RestaurantLayout.ReferenceWidth;
        pixels.RefResolutionY = RestaurantLayout.ReferenceHeight;
        pixels.UpscaleRenderTexture = true;
        return camera;
    }

    public static GameObject Place(World world, string name, Vector2 position, Transform? parent = null, int layer = LayerMask.DefaultLayer)
    {
        var go = world.CreateObject(name, parent);
        go.Layer = layer;
        go.Transform.SetPosition2D(position);
        return go;
    }

    public static SpriteRenderer Draw(GameObject go, Sprite sprite, int order = GameLayers.WorldOrder)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>A solid box the cook's path search walks around.</summary>
    public static void Solid(World world, string name, Rect area, Transform? parent = null)
    {
        var go = Place(world, name, area.Center, parent, GameLayers.Obstacle);
        go.AddComponent<BoxCollider2D>().Size = area.Size;
    }

    /// <summary>
    /// Makes an object one the cook can tap and walk to: a trigger area on the interactable
    /// layer and the spot, relative to the object, where the cook stands to use it.
    /// </summary>
    public static BoxCollider2D Interactable(GameObject go, Vector2 areaOffset, Vector2 areaSize, Vector2 standOffset)
    {
        go.Layer = GameLayers.Interactable;
        var area = go.AddComponent<BoxCollider2D>();
        area.IsTrigger = true;
        area.Offset = areaOffset;
        area.Size = areaSize;
        go.AddComponent<InteractionTrigger>().movementOffset = standOffset;
        return area;
    }

    /// <summary>Covers an area with a repeated tile, one unit per tile.</summary>
    public static void Tile(World world, string name, Rect area, Sprite tile, int order = GameLayers.FloorOrder)
    {
        var root = world.CreateObject(name);
        var size = tile.WorldSize;
        for (var y = area.Y; y < area.Y + area.Height - 0.01f; y += size.Y)
        {
            for (var x = area.X; x < area.X + area.Width - 0.01f; x += size.X)
            {
                Draw(Place(world, name, new Vector2(x + (size.X / 2f), y), root.Transform), tile, order);
            }
        }
    }
}
