/*
 * Runs one scenario over two listener and event pairs: raise the event while the listener is
 * disabled, then again once it is enabled, and read the result after each. The switch turns the
 * case's name into a listener, an action that raises and a function that reads, so the steps below
 * it are common to both.
 */
using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Tests.Restaurant;

/// <summary>Listeners wired by the shipped restaurant hear only while enabled, and once each time.</summary>
[Collection(SceneCollection.Name)]
public sealed class ShippedListenerTests
{
    [Theory]
    [InlineData("score on an order served", "0", "5")]
    [InlineData("pause on the focus lost", "False", "True")]
    public void A_disabled_listener_stops_hearing_and_enabled_again_hears_once(string listening, string before, string after)
    {
        using var game = new GameplayHost(seed: 1);
        game.StartFirstDay();
        game.WaitForFade();
        var pause = game.World.FindFirst<PauseScreen>()!;
        var (listener, raise, reading) = listening switch
        {
            "score on an order served" => ((Behaviour)game.Game, (Action)(() => CustomerController.OnOrderSuccess.Raise(game.Customers.Customers[0], EventArgs.Empty)), (Func<object>)(() => game.Game.Score)),
            _ => (pause, () =>
            {
                game.World.App.SetFocus(false);
                game.Host.Step();
                game.World.App.SetFocus(true);
            }, () => pause.IsPaused),
        };
        // Readings are compared as text so that a number and a Boolean fit the same parameters.
        Assert.Equal(before, $"{reading()}");

        listener.Enabled = false;
        raise();
        Assert.Equal(before, $"{reading()}");

        listener.Enabled = true;
        raise();
        // A score of 5 means one hearing: a missed event replayed on enabling, or a doubled
        // subscription, would have added to it again. The pause is read after the focus has
        // returned, so it must outlast the loss.
        Assert.Equal(after, $"{reading()}");
    }
}
