/*
 * Checks how a character's movement between frames becomes animator state: the Moving flag and the
 * four facing triggers. Each test builds an object with an animator and the controller in a
 * headless host, moves it by setting its position, steps a frame and reads the triggers through
 * TakeFacings. Reading also clears them, so each check sees only what was set since the last one.
 */
using System.Numerics;
using Marrowlane.Platform;
using static Marrowlane.Tests.Restaurant.AnimatorProbe;

namespace Marrowlane.Tests.Restaurant;

[Collection(SceneCollection.Name)]
public sealed class CharacterAnimationControllerTests
{
    private static (GameObject Character, Animator Animator, CharacterAnimationController Controller) Character(HeadlessHost host)
    {
        var go = host.World.CreateObject("Character");
        var animator = go.AddComponent<Animator>();
        var controller = go.AddComponent<CharacterAnimationController>();
        return (go, animator, controller);
    }

    [Fact]
    public void Moving_sets_the_facing_once_per_new_direction_and_a_stop_forgets_it()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var (go, animator, _) = Character(host);
        // Each row is one frame: the step taken, the facings it triggers and the Moving flag after
        // it. The second step left triggers nothing, as the direction is unchanged, and the
        // diagonal moves without a facing. Left triggers again in row five because the stop came
        // between.
        var moves = new (Vector2 Step, string[] Facings, bool Moving)[]
        {
            (new(-1, 0), ["Left"], true),
            (new(-1, 0), [], true),
            (new(1, 1), [], true),
            (new(0, 0), [], false),
            (new(-1, 0), ["Left"], true),
            (new(0, -2), ["Down"], true),
        };

        foreach (var (step, facings, moving) in moves)
        {
            go.Transform.SetPosition2D(go.Transform.Position2D + step);
            host.Step();
            Assert.Equal(facings, TakeFacings(animator));
            Assert.Equal(moving, animator.GetBool("Moving"));
        }
    }

    [Theory]
    [InlineData(0f, -1f, "Down")]
    [InlineData(0f, 1f, "Up")]
    [InlineData(-1f, 0f, "Left")]
    [InlineData(1f, 0f, "Right")]
    [InlineData(0.7071f, 0.7071f, null)]
    [InlineData(0f, 0f, null)]
    public void Only_exact_cardinal_directions_turn_the_character(float x, float y, string? facing)
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var (_, animator, controller) = Character(host);

        controller.TriggerAnimatorDirection(new Vector2(x, y));

        Assert.Equal(facing is null ? [] : [facing], TakeFacings(animator));
    }

    [Fact]
    public void Disabling_stops_the_walk_animation_and_forgets_the_direction()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var (go, animator, controller) = Character(host);
        go.Transform.SetPosition2D(new Vector2(1, 0));
        host.Step();
        TakeFacings(animator);

        controller.Enabled = false;
        Assert.False(animator.GetBool("Moving"));

        // This is a second step to the right, so Right can only trigger again if disabling dropped
        // the remembered direction.
        controller.Enabled = true;
        go.Transform.SetPosition2D(new Vector2(2, 0));
        host.Step();
        Assert.Equal(["Right"], TakeFacings(animator));
    }
}
