using System.Numerics;
using Marrowlane.Content.Scenes;
using Marrowlane.Monetization;
using Marrowlane.Pathfinding;
using Marrowlane.Platform;
using Marrowlane.Tests.Restaurant;

namespace Marrowlane.Tests.Pathfinding;

[Collection(SceneCollection.Name)]
public sealed class DayStartSkipTests
{
    /// <summary>
    /// The cook is still walking when the rewarded continue starts the lost day again, and is sent
    /// somewhere else on the day's first frame, before its walk has honoured the day start's skip.
    /// </summary>
    [Fact]
    public void A_walk_started_while_the_day_starts_skip_is_pending_ends_in_its_starting_call_and_takes_the_skip_with_it()
    {
        using var game = new GameplayHost(seed: 5, arcade: true);
        // No automatic advert holds the continue back, and the rewarded one is over in a frame.
        AdvertisementManager.Instance!.levelsPerAd = 100;
        var ads = game.World.FindFirst<SimulatedAdvertisingService>()!;
        ads.AdvertDuration = 0f;
        var continueButton = game.World.Objects.First(o => o.Name == GameplayInterface.ContinueButtonName).GetComponent<Button>()!;
        game.StartFirstDay();
        game.Host.StepUntil(() => continueButton.Interactable, maxFrames: 120);

        var cook = game.Cook;
        var navigator = cook.GetComponent<PathNavigator>()!;
        var stations = game.Stations.OrderByDescending(s => Vector2.Distance(s.Transform.Position2D, cook.Transform.Position2D)).ToList();
        var events = new List<string>();
        navigator.OnNavigationStart.Add((_, _) => events.Add("walk starts"));
        navigator.OnNavigationComplete.Add((_, _) => events.Add("walk completes"));
        PlayerController.OnPathNavigationStart.Add((_, _) => events.Add("tap handled"));
        var dayStarted = false;
        DayManager.OnTimerStart.Add((_, _) => dayStarted = true);

        game.Tap(stations[0]);
        game.Host.Step();
        while (cook.Health > 0)
        {
            cook.LoseHealth();
        }
        game.Host.Step();
        continueButton.Click();
        game.Host.StepUntil(() => dayStarted, maxFrames: 10);
        Assert.True(navigator.IsNavigating, "the cook arrived before the day started again");
        events.Clear();

        // The day's first frame: the cook's taps are handled before its walk resumes.
        var second = stations[1].GetComponent<InteractionTrigger>()!;
        game.Tap(second);
        game.Host.Step();

        Assert.Equal(["walk starts", "walk completes", "tap handled"], events);
        Assert.Equal(second.MovementTarget, cook.Transform.Position2D);

        // The skip ended with that walk: the next one walks.
        events.Clear();
        var third = stations[^1].GetComponent<InteractionTrigger>()!;
        game.Tap(third);
        game.Host.Step();

        Assert.Equal(["walk starts", "tap handled"], events);
        Assert.True(navigator.IsNavigating);
        Assert.NotEqual(third.MovementTarget, cook.Transform.Position2D);
    }
}
