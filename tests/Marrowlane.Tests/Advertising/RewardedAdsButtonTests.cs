/*
 * Checks the game-over continue button by losing a day, clicking it and letting the simulated
 * service finish, skip or fail the advert. The result reaches the button through the service's
 * notifications, so tests step the host before asserting. Each test opens its own scene, whose log
 * is cleared once the placements are ready, so the warnings seen come from the test's own steps.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Advertising;

[Collection(SceneCollection.Name)]
public sealed class RewardedAdsButtonTests
{
    private const string FailedWarning = "The ad did not finish due to an error.";

    [Theory]
    [InlineData(ShowResult.Finished)]
    [InlineData(ShowResult.Skipped)]
    [InlineData(ShowResult.Failed)]
    public void Only_a_rewarded_advert_watched_to_the_end_restores_health_and_replays_the_lost_day(ShowResult result)
    {
        // No automatic advert falls due, so every notification here is the continue's own.
        using var scene = AdvertScene.Open(levelsPerAd: 100);
        scene.Days.StartNextDay();
        scene.Host.Step();
        // Earns scorePerCustomer, so a score put back to 0 by the replay differs from one left
        // alone.
        scene.Game.Game.CustomerController_OnOrderSuccess(null, EventArgs.Empty);
        // Subscribed after day 2 has started, so the list holds just the replay's start: [2] when
        // granted, empty otherwise.
        var dayStarts = new List<int>();
        DayManager.OnTimerStart.Add((_, e) => dayStarts.Add(e.day));
        scene.LoseDay();
        if (result == ShowResult.Failed)
        {
            // Emptied after Open, which waits for the rewarded placement to be ready; the click's
            // show then fails.
            scene.Ads.PlacementIds = [];
        }

        scene.Continue.Click();
        scene.Host.Step();
        if (result == ShowResult.Skipped)
        {
            scene.SkipAdvert();
        }
        scene.WatchToTheEnd();

        var granted = result == ShowResult.Finished;
        Assert.Equal(granted ? scene.Cook.maxHealth : 0, scene.Cook.Health);
        Assert.Equal(!granted, scene.Canvas.gameOverCanvas.Enabled);
        Assert.Equal(granted, scene.Days.IsDayActive);
        Assert.Equal(granted ? [2] : [], dayStarts);
        Assert.Equal(2, scene.Days.Day);
        // The replay starts from the money the day began with.
        Assert.Equal(granted ? 0 : scene.Game.Game.scorePerCustomer, scene.Game.Game.Score);
        Assert.Equal(result == ShowResult.Failed ? [FailedWarning] : [], scene.Warnings);
        // The continue's advert is not the automatic one: the day count stays.
        Assert.Equal(1, scene.Manager.LevelsPlayed);
    }

    [Fact]
    public void The_replayed_day_runs_its_full_time_again()
    {
        using var scene = AdvertScene.Open(levelsPerAd: 100);
        // Uses up ten seconds, so a timer that merely resumed would fall below the 0.1 second
        // tolerance checked at the end.
        scene.Host.StepSeconds(10f);
        scene.LoseDay();

        scene.Continue.Click();
        scene.WatchToTheEnd();
        scene.Host.Step();

        Assert.InRange(scene.Days.DayTimer, scene.Days.DayTime - 0.1f, scene.Days.DayTime);
        Assert.True(scene.Days.IsTimerRunning);
    }

    [Fact]
    public void The_continue_unlocks_itself_on_the_ready_notice_and_never_locks_itself()
    {
        using var scene = AdvertScene.Open(levelsPerAd: 100);
        // Locked by hand, so a later true can come only from the ready notice.
        scene.Continue.Interactable = false;
        scene.Ads.Show("video");
        scene.Host.Step();
        Assert.False(scene.Continue.Interactable);

        // The service announces its placements again when the show ends.
        scene.WatchToTheEnd();
        Assert.True(scene.Continue.Interactable);

        scene.Ads.Show("video");
        scene.Host.Step();
        // The placement is not ready during a show, yet the button keeps its unlocked state.
        Assert.False(scene.World.FindFirst<Monetization.RewardedAdsButton>()!.IsReady);
        Assert.True(scene.Continue.Interactable);
    }

    [Fact]
    public void A_continue_whose_scene_was_left_no_longer_hears_the_service()
    {
        using var scene = AdvertScene.Open(levelsPerAd: 100);
        scene.Load(AdvertScene.Menu);
        // Makes the next show fail, which a continue still listening would log as FailedWarning.
        scene.Ads.PlacementIds = [];

        scene.Ads.Show("rewardedVideo");
        scene.Host.Step(2);

        Assert.Empty(scene.Warnings);
    }
}
