/*
 * Checks the timer that hides a bubble a set time after it appears. Each test sets a limit, raises
 * a food to show the bubble and steps the host in half-second frames, so a limit of 3 s takes six
 * frames at normal speed. The period starts when a hidden bubble is shown, and it counts game
 * time, not frames.
 */
namespace Marrowlane.Tests.UI;

[Collection(SceneCollection.Name)]
public sealed class FoodBubbleTimingTests
{
    /// <summary>
    /// Half a second has an exact float value, so sums of frames meet the limits without rounding.
    /// </summary>
    private const float Frame = 0.5f;

    [Fact]
    public void A_timed_bubble_hides_its_visible_time_after_each_showing()
    {
        using var host = FoodBubbleScene.Start(out var scene);
        scene.Bubble.EnableVisibilityTime(3f);

        scene.Inventory.Raise(Food.Burger);
        // Five frames make 2.5 s, inside the limit; the sixth reaches 3 s, and reaching it is
        // enough to hide.
        host.Step(5, Frame);
        Assert.True(scene.Root.ActiveSelf);
        host.Step(1, Frame);
        Assert.False(scene.Root.ActiveSelf);

        // A changed order shows it again for another period.
        scene.Inventory.Raise(Food.Burger, Food.Fries);
        Assert.True(scene.Root.ActiveSelf);
        host.Step(6, Frame);
        Assert.False(scene.Root.ActiveSelf);
    }

    [Fact]
    public void Showing_an_already_visible_bubble_does_not_restart_its_timer()
    {
        using var host = FoodBubbleScene.Start(out var scene);
        scene.Bubble.EnableVisibilityTime(3f);
        scene.Inventory.Raise(Food.Burger);
        host.Step(4, Frame);

        // At 2 s, neither call may restart the period, so two more frames end it at 3 s.
        scene.Bubble.Show();
        scene.Inventory.Raise(Food.Fries);
        host.Step(2, Frame);

        Assert.False(scene.Root.ActiveSelf);
    }

    [Fact]
    public void A_bubble_hidden_early_is_not_hidden_later_by_the_old_timer()
    {
        using var host = FoodBubbleScene.Start(out var scene);
        scene.Bubble.EnableVisibilityTime(3f);
        scene.Inventory.Raise(Food.Burger);
        host.Step(2, Frame);

        // Hidden at 1 s and shown again at 2 s: the old period would end at 3 s, the new one ends
        // at 5 s.
        scene.Bubble.Hide();
        host.Step(2, Frame);
        scene.Bubble.Show();
        host.Step(4, Frame);

        // 4 s after the first showing, 2 s after the second.
        Assert.True(scene.Root.ActiveSelf);
        host.Step(2, Frame);
        Assert.False(scene.Root.ActiveSelf);
    }

    [Fact]
    public void A_paused_clock_keeps_a_timed_bubble_showing()
    {
        using var host = FoodBubbleScene.Start(out var scene);
        scene.Bubble.EnableVisibilityTime(3f);
        scene.Inventory.Raise(Food.Burger);

        host.World.Clock.TimeScale = 0f;
        // Twenty frames at scale 0 use up none of the 3 s, so six frames are still needed
        // afterwards.
        host.Step(20, Frame);
        Assert.True(scene.Root.ActiveSelf);

        host.World.Clock.TimeScale = 1f;
        host.Step(6, Frame);
        Assert.False(scene.Root.ActiveSelf);
    }

    [Fact]
    public void Turning_the_timer_off_cancels_a_pending_hide()
    {
        using var host = FoodBubbleScene.Start(out var scene);
        scene.Bubble.EnableVisibilityTime(1f);
        scene.Inventory.Raise(Food.Burger);

        scene.Bubble.DisableVisibilityTime();
        host.Step(10, Frame);

        Assert.True(scene.Root.ActiveSelf);
    }
}
