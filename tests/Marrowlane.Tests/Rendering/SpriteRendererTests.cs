/*
 * Checks where a SpriteRenderer's bounds fall, the order Graphics draws renderers in, and how an
 * Animator drives the renderer on its object. Each test builds a bare World by hand, with no scene
 * loaded, and adds only the components it needs. The animator tests step that world by chosen
 * times, so which frame is due can be worked out exactly. AllocatedOver serves the last test,
 * which measures one world with its animator on and then off.
 */
using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Rendering;

[Collection(SceneCollection.Name)]
public sealed class SpriteRendererTests
{
    [Theory]
    // sprite 32x16 px at 16 ppu = 2x1 units; pivot bottom-centre; object at (3, 4)
    [InlineData(1f, 1f, false, 2f, 4f, 2f, 1f)]
    [InlineData(2f, 3f, false, 1f, 4f, 4f, 3f)]
    // flipping mirrors about the pivot: a pivot at 25% from the left lands at 75%
    [InlineData(1f, 1f, true, 1.5f, 4f, 2f, 1f)]
    [InlineData(-1f, 1f, false, 1.5f, 4f, 2f, 1f)]
    public void Bounds_follow_pivot_scale_and_flip(float scaleX, float scaleY, bool flip, float x, float y, float w, float h)
    {
        using var world = new World(new SceneRegistry());
        var go = world.CreateObject("Thing");
        go.Transform.Position = new Vector3(3f, 4f, 0f);
        go.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.FlipX = flip;
        // A centred pivot would hide a mirroring mistake, as 0.5 mirrors to itself, so the
        // mirrored rows use 0.25. There the left edge is 3 - 0.75 * 2 = 1.5. In the row scaled by
        // 2 and 3 the width is 4, so the left edge is 3 - 0.5 * 4 = 1.
        var pivot = flip || scaleX < 0 ? new Vector2(0.25f, 0f) : new Vector2(0.5f, 0f);
        renderer.Sprite = TestSprites.Solid("s", 32, 16, pivot: pivot);

        Assert.Equal(new Rect(x, y, w, h), renderer.Bounds);
    }

    [Fact]
    public void Draw_order_is_layer_then_order_then_lower_on_screen_later_and_skips_hidden_ones()
    {
        using var world = new World(new SceneRegistry());
        // Layers are drawn in the order they are added, so Floor lies under Characters.
        world.Graphics.SortingLayers.Add("Floor").Add("Characters");
        SpriteRenderer Make(string name, string layer, int order, float y)
        {
            var go = world.CreateObject(name);
            go.Transform.Position = new Vector3(0f, y, 0f);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = TestSprites.Solid(name, 1, 1);
            r.SortingLayer = layer;
            r.SortingOrder = order;
            return r;
        }
        var front = Make("front", "Characters", 0, -2f);
        var back = Make("back", "Characters", 0, 3f);
        var floor = Make("floor", "Floor", 5, -9f);
        var overlay = Make("overlay", "Characters", 1, 9f);
        // These two tie on layer, order and height, and must come out in the order they were made.
        var sameA = Make("sameA", "Characters", 0, 0f);
        var sameB = Make("sameB", "Characters", 0, 0f);
        // This layer was never added. The renderer is still drawn, beneath both layers that were.
        var typo = Make("typo", "Charcters", 0, 0f);
        var hidden = Make("hidden", "Characters", 0, 0f);
        // Three separate ways to be left out follow: a disabled renderer, an inactive object and a
        // missing sprite.
        hidden.Enabled = false;
        var inactive = Make("inactive", "Characters", 0, 0f);
        inactive.GameObject.SetActive(false);
        var noSprite = Make("noSprite", "Characters", 0, 0f);
        noSprite.Sprite = null;

        var order = new List<SpriteRenderer>();
        world.Graphics.GetDrawOrder(order);

        // Layer outweighs the rest: floor has order 5 yet comes before all of Characters. Order
        // outweighs height: overlay is highest, at 9, yet comes last for its order of 1. Among
        // equals y falls from 3 through 0 to -2.
        Assert.Equal([typo, floor, back, sameA, sameB, front, overlay], order);
    }

    [Fact]
    public void An_animator_hands_its_current_frame_to_the_renderer_on_its_object()
    {
        using var world = new World(new SceneRegistry());
        var go = world.CreateObject("Walker");
        var renderer = go.AddComponent<SpriteRenderer>();
        var frames = new[] { TestSprites.Solid("a", 1, 1), TestSprites.Solid("b", 1, 1) };
        var animator = go.AddComponent<Animator>();
        // At 10 frames a second each frame lasts 0.1 seconds: after 0.05 the first still shows,
        // and after 0.05 + 0.06 = 0.11 the second does.
        animator.Controller = new AnimatorController("c").AddState("Walk", new AnimationClip("walk", frames, 10f, Loop: true));

        world.Step(0.05f);
        Assert.Same(frames[0], renderer.Sprite);
        world.Step(0.06f);
        Assert.Same(frames[1], renderer.Sprite);
    }

    [Fact]
    public void An_animator_weighing_its_transitions_each_frame_makes_no_garbage()
    {
        using var world = new World(new SceneRegistry());
        var go = world.CreateObject("Walker");
        go.AddComponent<SpriteRenderer>();
        var animator = go.AddComponent<Animator>();
        var clip = new AnimationClip("walk", [TestSprites.Solid("a", 1, 1)], 10f, Loop: true);
        animator.Controller = new AnimatorController("c").AddState("Idle", clip).AddState("Walk", clip)
            .AddTransition(new AnimatorTransition("Idle", "Walk", null, new Dictionary<string, bool> { ["moving"] = true }))
            .AddTransition(new AnimatorTransition(null, "Idle", "stop", new Dictionary<string, bool>()))
            .AddTransition(new AnimatorTransition("Walk", "Idle", null, new Dictionary<string, bool>()));
        // One step before measuring keeps the cost of the first frame out of the count.
        world.Step(0.016f);

        // The world's own bookkeeping may allocate; the animator must add nothing to it.
        var weighing = AllocatedOver(world);
        // The same world with its animator off gives the baseline for the same number of steps.
        animator.Enabled = false;
        Assert.Equal(AllocatedOver(world), weighing);
    }

    /// <summary>
    /// Counts the bytes allocated by the calling thread alone over 20 steps, so tests on other
    /// threads do not disturb the figure.
    /// </summary>
    private static long AllocatedOver(World world)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            world.Step(0.016f);
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
