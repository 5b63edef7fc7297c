/*
 * Checks where a speech bubble is placed relative to its target, the screen edges and the pixel
 * grid. Start builds a scene with a camera, a target and a bubble, and hands the objects back
 * through a Scene holder because they are created inside the scene's builder. Tests then move the
 * target, step the host and compare positions. The placement depends on the target's HasChanged
 * flag, which several tests set up or check on purpose.
 */
using System.Numerics;
using Marrowlane.Platform;
using Marrowlane.Tests.Rendering;
using Marrowlane.UI;

namespace Marrowlane.Tests.UI;

[Collection(SceneCollection.Name)]
public sealed class BubbleTests
{
    /// <summary>
    /// Filled in by the scene builder, so the fields are null until Start has returned.
    /// </summary>
    private sealed class Scene
    {
        public GameObject Target = null!;
        public Bubble Bubble = null!;
    }

    /// <summary>A bubble of extents (1, 0.5) following a target, under a camera whose top-right corner is at (8, 4.5).</summary>
    private static HeadlessHost Start(Scene scene, Vector2 targetAt, float spacing = 0f, Sprite? targetSprite = null, bool pixelPerfect = false)
    {
        return UiHost.Start(w =>
        {
            var camera = UiHost.MainCamera(w);
            if (pixelPerfect)
            {
                camera.GameObject.AddComponent<PixelPerfectCamera>().AssetsPixelsPerUnit = 16;
            }
            scene.Target = w.CreateObject("Customer");
            scene.Target.Transform.SetPosition2D(targetAt);
            if (targetSprite is not null)
            {
                scene.Target.AddComponent<SpriteRenderer>().Sprite = targetSprite;
            }
            var go = w.CreateObject("Bubble");
            // A size of 2 by 1 gives the extents of 1 and 0.5 that the clamping tests count on.
            go.AddComponent<RectTransform>().SizeDelta = new Vector2(2f, 1f);
            scene.Bubble = go.AddComponent<Bubble>();
            scene.Bubble.target = scene.Target;
            scene.Bubble.spacing = spacing;
            // Clamping is off under the pixel perfect camera, so that only the snapping to the
            // grid can alter the position.
            scene.Bubble.clampPosition = !pixelPerfect;
        });
    }

    /// <summary>
    /// The centre may go as far as 8 - 1 = 7 sideways and 4.5 - 0.5 = 4 up or down. Each axis is
    /// limited by itself, and the last case lies within both limits and is left alone.
    /// </summary>
    [Theory]
    [InlineData(9f, 0f, 7f, 0f)]
    [InlineData(0f, 5f, 0f, 4f)]
    [InlineData(-9f, -5f, -7f, -4f)]
    [InlineData(3f, 2f, 3f, 2f)]
    public void A_bubble_stays_inside_the_screen_by_its_own_extents(float x, float y, float expectedX, float expectedY)
    {
        var scene = new Scene();
        using var host = Start(scene, new Vector2(x, y));

        Assert.Equal(new Vector3(expectedX, expectedY, 0f), scene.Bubble.Transform.Position);
    }

    [Fact]
    public void Without_clamping_a_bubble_may_leave_the_screen()
    {
        var scene = new Scene();
        using var host = Start(scene, new Vector2(9f, 0f));

        scene.Bubble.ClampPosition = false;
        // The target has to move as well, since a frame leaves the bubble where it is while its
        // target stands still.
        scene.Target.Transform.SetPosition2D(new Vector2(9.5f, 0f));
        host.Step();

        Assert.Equal(new Vector2(9.5f, 0f), scene.Bubble.Transform.Position2D);
    }

    [Fact]
    public void A_bubble_sits_its_spacing_above_the_top_of_the_targets_sprite()
    {
        var scene = new Scene();
        using var host = Start(scene, new Vector2(1f, -2f), spacing: 0.5f, targetSprite: TestSprites.Solid("cook", 16, 32));

        // The sprite is 2 units high: half of it plus the spacing.
        Assert.Equal(new Vector2(1f, -0.5f), scene.Bubble.Transform.Position2D);
    }

    [Fact]
    public void A_bubble_follows_its_target_after_the_frames_updates_and_only_when_it_moved()
    {
        var scene = new Scene();
        using var host = Start(scene, new Vector2(0f, 0f), spacing: 1f);

        scene.Target.Transform.SetPosition2D(new Vector2(2f, 1f));
        host.Step();
        // The target has no sprite, so only the spacing is added: 1 + 1 = 2.
        Assert.Equal(new Vector2(2f, 2f), scene.Bubble.Transform.Position2D);
        // The bubble clears the flag once it has followed, which is how the next frame knows that
        // the target has not moved.
        Assert.False(scene.Target.Transform.HasChanged);

        // Pushes the bubble away by hand; if it were placed again each frame, the next step would
        // pull it back to (2, 2).
        scene.Bubble.Transform.SetPosition2D(new Vector2(5f, 0f));
        host.Step();
        Assert.Equal(new Vector2(5f, 0f), scene.Bubble.Transform.Position2D);
    }

    [Fact]
    public void A_new_target_is_followed_from_the_next_frame_with_its_own_offset()
    {
        var scene = new Scene();
        using var host = Start(scene, Vector2.Zero);
        var other = host.World.CreateObject("Station");
        other.Transform.SetPosition2D(new Vector2(-3f, -1f));
        other.AddComponent<SpriteRenderer>().Sprite = TestSprites.Solid("station", 16, 16);
        // Creating and moving the object raised the flag. With it cleared, the bubble can only
        // follow because of SetTarget, not because the new target seems to have moved.
        other.Transform.HasChanged = false;

        scene.Bubble.SetTarget(other, 0.25f);
        Assert.Same(other, scene.Bubble.Target);
        host.Step();

        // The sprite is 1 unit high, so y is -1 + 0.5 + 0.25 = -0.25. The spacing is the one given
        // to SetTarget.
        Assert.Equal(new Vector2(-3f, -0.25f), scene.Bubble.Transform.Position2D);
    }

    [Fact]
    public void Showing_a_hidden_bubble_places_it_at_once_and_one_without_target_stays_put()
    {
        var scene = new Scene();
        using var host = Start(scene, Vector2.Zero);
        scene.Bubble.Hide();
        scene.Target.Transform.SetPosition2D(new Vector2(1f, 1f));

        // No step comes between Show and the assertions, so Show itself must place the bubble;
        // otherwise it would appear for a frame at its old position.
        scene.Bubble.Show();
        Assert.True(scene.Bubble.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(1f, 1f), scene.Bubble.Transform.Position2D);

        scene.Bubble.SetTarget(null);
        host.Step();
        // Losing the target neither throws nor sends the bubble back to the origin.
        Assert.Equal(new Vector2(1f, 1f), scene.Bubble.Transform.Position2D);
    }

    [Fact]
    public void Under_a_pixel_perfect_camera_the_bubble_lands_on_the_pixel_grid()
    {
        var scene = new Scene();
        // The y of 1 is already on the grid, at 16 pixels, so only x has to move.
        using var host = Start(scene, new Vector2(0.04f, 1f), pixelPerfect: true);

        // 16 pixels a unit: 0.04 is nearer 1/16 than 0.
        Assert.Equal(new Vector2(0.0625f, 1f), scene.Bubble.Transform.Position2D);
    }
}
