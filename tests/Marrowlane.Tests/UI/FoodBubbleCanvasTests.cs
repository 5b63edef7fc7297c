/*
 * Checks that a canvas given a template and a list of targets makes one bubble per target, places
 * it by that target and fills it from that target's inventory. The scene is built in the callback
 * given to UiHost.Start, and the locals set there are read only after it returns.
 */
using System.Numerics;
using Marrowlane.UI;

namespace Marrowlane.Tests.UI;

[Collection(SceneCollection.Name)]
public sealed class FoodBubbleCanvasTests
{
    [Fact]
    public void Each_target_gets_a_named_bubble_that_follows_it_and_mirrors_its_inventory()
    {
        FakeInventory cook = null!;
        FakeInventory fryer = null!;
        FoodBubbleCanvas canvas = null!;
        using var host = UiHost.Start(w =>
        {
            UiHost.MainCamera(w);
            var templates = w.CreateObject("Templates");
            // The inactive parent keeps the template out of the active scene without touching the
            // template's own flag.
            templates.SetActive(false);
            var template = FoodBubbleScene.Template(w);
            template.Transform.SetParent(templates.Transform);
            cook = w.CreateObject("Cook").AddComponent<FakeInventory>();
            cook.MaxInventorySize = 2;
            fryer = w.CreateObject("Fryer").AddComponent<FakeInventory>();
            fryer.MaxInventorySize = 1;
            fryer.Transform.SetPosition2D(new Vector2(3f, -1f));
            canvas = w.CreateObject("Food Bubbles").AddComponent<FoodBubbleCanvas>();
            canvas.foodBubbleTemplate = template;
            canvas.targetObjects = [cook.GameObject, fryer.GameObject];
            canvas.spacing = 0.5f;
        });
        var (cookBubble, fryerBubble) = (canvas.FoodBubbles[0], canvas.FoodBubbles[1]);

        Assert.Equal(["Cook Food Bubble", "Fryer Food Bubble"], canvas.FoodBubbles.Select(b => b.Name));
        Assert.All(canvas.FoodBubbles, b => Assert.Same(canvas.Transform, b.Transform.Parent));
        // The capacities differ, 2 and 1, so slots counted from the wrong inventory would show
        // here.
        Assert.Equal([2, 1], canvas.FoodBubbles.Select(b => b.FoodImages.Count));
        Assert.Same(fryer.GameObject, fryerBubble.Target);

        fryer.Raise(Food.Fries);
        Assert.False(cookBubble.GameObject.ActiveSelf);
        Assert.True(fryerBubble.GameObject.ActiveSelf);
        // The fryer stands at (3, -1) and the spacing is 0.5, so y is -1 + 0.5 = -0.5.
        Assert.Equal(new Vector2(3f, -0.5f), fryerBubble.Transform.Position2D);
    }
}
