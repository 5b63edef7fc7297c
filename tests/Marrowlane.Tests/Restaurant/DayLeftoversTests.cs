using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Tests.Restaurant;

/// <summary>A new day opens on a clear restaurant: nothing the day before set going still hangs in the air.</summary>
[Collection(SceneCollection.Name)]
public sealed class DayLeftoversTests
{
    [Fact]
    public void The_last_customers_coin_and_the_days_remarks_are_gone_when_the_next_day_starts()
    {
        using var game = new GameplayHost(seed: 9);
        var cook = new ScriptedCook(game);
        CustomerController? lastPaid = null;
        CustomerController.OnOrderSuccess.Add((sender, _) => lastPaid = (CustomerController)sender!);
        var shownAtTheWin = new List<string>();
        DayManager.OnDayWon.Add((_, _) =>
        {
            // A car at the hatch pays and drives off in one moment, which wins the day as its coin
            // starts to rise: the coin has all its time still to go.
            lastPaid!.GetComponentInChildren<CoinEffectController>(includeInactive: true)!.Play();
            shownAtTheWin.AddRange(Shown(game));
        });
        var leftAtTheStart = new List<string>();
        game.StartFirstDay();
        game.PlayToTheWin(cook);
        Assert.Contains(shownAtTheWin, s => s.StartsWith("the coin", StringComparison.Ordinal));
        DayManager.OnTimerStart.Add((_, _) => leftAtTheStart.AddRange(Shown(game).Intersect(shownAtTheWin)));

        // A quick player goes on at once.
        game.Click("Next Day Button");
        game.Host.StepUntil(() => game.Day.IsTimerRunning, maxFrames: 60 * 30, DayPlay.Frame);

        Assert.Equal(2, game.Day.Day);
        Assert.Empty(leftAtTheStart);
        Assert.DoesNotContain(Shown(game), s => s.StartsWith("the coin", StringComparison.Ordinal));
    }

    // Coins in the air, remarks and food bubbles shown, each named by what it is over.
    private static IEnumerable<string> Shown(GameplayHost game)
    {
        var coins = game.World.Objects.Where(o => !o.IsDestroyed && o.GetComponent<CoinEffectController>() is not null && o.GetComponent<SpriteRenderer>() is { IsVisible: true })
            .Select(o => $"the coin of {o.Transform.Parent?.GameObject.Name}");
        var remarks = game.World.Objects.Select(o => o.GetComponent<SpeechBubble>()).OfType<SpeechBubble>()
            .Where(b => b.GameObject.ActiveInHierarchy)
            .Select(b => $"'{b.dialogueText!.Value}' over {b.Target?.Name}");
        var bubbles = game.World.Objects.Select(o => o.GetComponent<FoodBubble>()).OfType<FoodBubble>()
            .Where(b => b.GameObject.ActiveInHierarchy)
            .Select(b => $"the food bubble over {b.Target?.Name}");
        return [.. coins, .. remarks, .. bubbles];
    }
}
