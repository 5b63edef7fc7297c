/*
 * Builds a small world in which a food bubble can run: a main camera, a customer with a fake
 * inventory, and a bubble wired to it. Start returns the running host and hands out the scene,
 * while Template makes the bubble alone for tests that build their own world. With mirroring on, a
 * test raises events on Inventory and reads the outcome through Pictures and ActiveSlots.
 */
using System.Numerics;
using Marrowlane.Platform;
using Marrowlane.Tests.Rendering;
using Marrowlane.UI;

namespace Marrowlane.Tests.UI;

/// <summary>A food bubble with one slot named "Food", optionally mirroring a fake inventory.</summary>
internal sealed class FoodBubbleScene
{
    public static readonly Sprite Burger = TestSprites.Solid("burger", 8, 8);
    public static readonly Sprite Fries = TestSprites.Solid("fries", 8, 8);
    public static readonly Sprite Drink = TestSprites.Solid("drink", 8, 8);
    public static readonly Sprite IceCream = TestSprites.Solid("ice cream", 8, 8);

    public FakeInventory Inventory { get; private set; } = null!;

    public FoodBubble Bubble { get; private set; } = null!;

    public GameObject Root => Bubble.GameObject;

    /// <summary>The name of each slot's picture, "none" for none.</summary>
    public string[] Pictures => [.. Bubble.FoodImages.Select(i => i.Sprite?.Name ?? "none")];

    /// <summary>
    /// Reads each slot's own flag, so a slot can be true here while the hidden root keeps it from
    /// showing.
    /// </summary>
    public bool[] ActiveSlots => [.. Bubble.FoodImages.Select(i => i.GameObject.ActiveSelf)];

    public static HeadlessHost Start(out FoodBubbleScene scene, int capacity = 3, bool mirror = true, bool hideOnEmpty = true)
    {
        // A lambda can't capture an out parameter, so the builder fills this local, which refers
        // to the same object as scene.
        var made = new FoodBubbleScene();
        scene = made;
        return UiHost.Start(w =>
        {
            UiHost.MainCamera(w);
            made.Inventory = w.CreateObject("Customer").AddComponent<FakeInventory>();
            made.Inventory.MaxInventorySize = capacity;
            made.Bubble = Template(w, made.Inventory.GameObject, mirror, hideOnEmpty);
        });
    }

    /// <summary>A bubble object with its first slot as a child, set up as a designer would.</summary>
    public static FoodBubble Template(World w, GameObject? inventory = null, bool mirror = false, bool hideOnEmpty = true)
    {
        var go = w.CreateObject("Bubble");
        go.AddComponent<RectTransform>().SizeDelta = new Vector2(1f, 0.5f);
        go.AddComponent<Image>();
        var bubble = go.AddComponent<FoodBubble>();
        var slot = w.CreateObject("Food", go.Transform);
        slot.AddComponent<RectTransform>();
        bubble.foodImage = slot.AddComponent<Image>();
        bubble.hideOnEmpty = hideOnEmpty;
        // Only this link depends on mirror; target is set either way.
        bubble.inventoryTarget = mirror ? inventory : null;
        bubble.target = inventory;
        // The sprite names given above are what Pictures returns, so tests compare foods by name.
        bubble.foodPictures = [
            new() { food = Food.Burger, sprite = Burger },
            new() { food = Food.Fries, sprite = Fries },
            new() { food = Food.Drink, sprite = Drink },
            new() { food = Food.IceCream, sprite = IceCream },
        ];
        return bubble;
    }
}
