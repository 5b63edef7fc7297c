/*
 * Follows one customer's hourglass through a real day in a GameplayHost. The first test checks the
 * hand-over: hidden while entering, full on arrival, draining while the customer is ready to
 * order, then replaced by the patience bar once the order is taken. The second leaves the customer
 * alone for the whole wait and records when each stage begins. Stages are indexes into the
 * marker's pictures and count down from the last one.
 */
using Marrowlane.Content.Art;
using Marrowlane.Platform;
using Marrowlane.UI;
using static Marrowlane.CustomerController;

namespace Marrowlane.Tests.Restaurant;

[Collection(SceneCollection.Name)]
public sealed class WaitingMarkerTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(11)]
    public void A_customers_hourglass_shows_from_its_arrival_drains_and_hands_over_to_the_patience_bar_when_it_orders(int seed)
    {
        using var game = new GameplayHost(seed);
        game.StartFirstDay();
        game.Host.StepUntil(() => game.Customers.Customers.Any(c => c.State == CustomerState.Entering));
        var customer = game.Customers.Customers.First(c => c.State == CustomerState.Entering);
        var marker = customer.GetComponentInChildren<WaitingMarker>()!;
        var picture = marker.GetComponent<SpriteRenderer>()!;
        var bar = game.World.Objects.Single(o => o.Name == customer.GameObject.Name + " Progress Bar").GetComponent<ProgressBar>()!;
        var arrived = false;
        // The event fires for other customers too, so the sender is compared; the |= keeps a later
        // arrival from setting the flag back to false.
        CustomerCharacterController.OnEnterComplete.Add((sender, _) => arrived |= sender == customer.CharacterController);

        while (!arrived)
        {
            // Checked before each step, so the frame that raises the event leaves the loop and is
            // judged by the asserts below instead.
            Assert.False(picture.Enabled);
            game.Host.Step();
        }
        // Full from the frame of arrival, in the art's own picture; the bar waits for the order.
        Assert.True(marker.IsShown && picture.Enabled);
        Assert.Equal(marker.stages.Length - 1, marker.Stage);
        Assert.Same(SpriteCatalogue.Default.Sprite("waiting." + (marker.stages.Length - 1)), picture.Sprite);
        Assert.False(bar.background.ActiveSelf);

        var stages = new List<int>();
        game.Host.StepUntil(() =>
        {
            // Recorded on each frame up to the threshold. Just under 0.6 of the patience the stage
            // is 5, because 5/8 is 0.625, well below the full 8.
            stages.Add(marker.Stage);
            return customer.PatienceLeft() < customer.ScaledWaitTime * 0.6f;
        });
        Assert.Equal(CustomerState.ReadyToOrder, customer.State);
        Assert.True(picture.Enabled);
        Assert.True(marker.Stage < marker.stages.Length - 1, "the hourglass did not drain");
        // Equal to its own descending sort means the stage never rose: 8, 8, 7 passes, 8, 7, 8
        // fails.
        Assert.Equal(stages.OrderByDescending(s => s), stages);
        Assert.Same(marker.stages[marker.Stage], picture.Sprite);
        Assert.False(bar.background.ActiveSelf);

        game.Tap(customer);
        // Steps one frame beyond the change of state before the marker and the bar are read.
        game.Host.StepUntil(() => customer.State == CustomerState.Ordered, maxFrames: 60 * 10).Step();
        Assert.False(picture.Enabled);
        Assert.True(bar.background.ActiveSelf);
        Assert.Equal(customer.PatienceLeft() / customer.ScaledWaitTime, bar.fill.Transform.LocalScale.X, 2);

        game.Host.StepUntil(() => customer.State != CustomerState.Ordered);
        Assert.False(picture.Enabled);
        Assert.False(bar.background.ActiveSelf);
    }

    [Fact]
    public void Over_a_whole_wait_the_hourglass_runs_through_every_stage_an_eighth_of_the_patience_each()
    {
        using var game = new GameplayHost(seed: 4);
        game.StartFirstDay();
        game.Host.StepUntil(() => game.Customers.Customers.Any(c => c.State == CustomerState.ReadyToOrder), maxFrames: 60 * 60);
        var customer = game.Customers.Customers.First(c => c.State == CustomerState.ReadyToOrder);
        var marker = customer.GetComponentInChildren<WaitingMarker>()!;
        var seen = new List<(int Stage, float Left)>();

        game.Host.StepUntil(() =>
        {
            // Leaves before recording, so a stage shown after the wait has ended cannot join the
            // list.
            if (customer.State != CustomerState.ReadyToOrder)
            {
                return true;
            }
            // Adds an entry only when the stage changes, so each holds the share of patience left
            // on the first frame of its stage.
            if (seen.Count == 0 || seen[^1].Stage != marker.Stage)
            {
                seen.Add((marker.Stage, customer.PatienceLeft() / customer.ScaledWaitTime));
            }
            return false;
        }, maxFrames: 60 * 120);

        // Eight steps the player can see, from full to the last grains, as the side panel counts the seconds down.
        Assert.Equal(9, marker.stages.Length);
        // Nine pictures but eight stages: index 0 does not appear while the customer is still
        // waiting.
        Assert.Equal([8, 7, 6, 5, 4, 3, 2, 1], seen.Select(s => s.Stage));
        // Each stage begins as the patience left falls to its eighth.
        Assert.All(seen.Skip(1), s => Assert.InRange(s.Left, (s.Stage / 8f) - 0.02f, s.Stage / 8f));
    }
}
