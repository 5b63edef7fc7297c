/*
 * Checks when the automatic video advert falls due after a finished day, and what it does to the
 * end-of-day buttons. A test picks levelsPerAd, ends days by winning or losing them, lets the
 * delay pass and then reads the service's showing placement or the manager's LevelsPlayed. That
 * count lives in the manager, which outlasts scene loads, while the player that listens to the
 * service goes with its scene.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Advertising;

[Collection(SceneCollection.Name)]
public sealed class AutomaticVideoAdsPlayerTests
{
    [Theory]
    [InlineData(1, new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(3, new[] { 3, 6 })]
    public void An_advert_follows_every_levelsPerAd_finished_days_won_or_lost(int levelsPerAd, int[] expected)
    {
        using var scene = AdvertScene.Open(levelsPerAd);
        var advertDays = new List<int>();

        for (var day = 1; day <= 6; day++)
        {
            // Odd days are won and even days lost, so with levelsPerAd 3 the adverts follow a win
            // on day 3 and a loss on day 6.
            if (day % 2 == 0)
            {
                scene.LoseDay();
            }
            else
            {
                scene.Days.WinDay();
            }
            if (scene.WaitForAdvertDelay())
            {
                Assert.Equal("video", scene.Ads.ShowingPlacement);
                advertDays.Add(day);
                scene.WatchToTheEnd();
            }
            // A lost day leaves the cook at zero health, so it is refilled before the next day
            // starts.
            scene.Cook.ResetHealth();
            scene.Days.StartNextDay();
            scene.Host.Step();
        }

        Assert.Equal(expected, advertDays);
    }

    [Fact]
    public void Finished_days_count_across_scene_loads_and_returns_to_the_menu()
    {
        using var scene = AdvertScene.Open(levelsPerAd: 3);
        var manager = scene.Manager;

        // Win, loss, win brings the count to 1, 2 and 3. The loss must show nothing, since 2 is
        // below 3, and the last win must, which fails if any load in between resets the count.
        scene.Days.WinDay();
        scene.Load(AdvertScene.Menu);
        scene.Load(AdvertScene.Shop);
        scene.LoseDay();
        Assert.False(scene.WaitForAdvertDelay());
        scene.Load(AdvertScene.Shop);
        scene.Days.WinDay();

        Assert.True(scene.WaitForAdvertDelay());
        Assert.Same(manager, scene.Manager);
        Assert.Single(scene.World.Objects, o => o.Name == "Advertising" && !o.IsDestroyed);
    }

    [Theory]
    [InlineData(ShowResult.Finished, 0)]
    [InlineData(ShowResult.Skipped, 0)]
    [InlineData(ShowResult.Failed, 1)]
    public void The_end_of_day_buttons_stay_locked_until_the_advert_ends_and_only_a_failed_one_stays_due(ShowResult result, int levelsPlayedAfter)
    {
        using var scene = AdvertScene.Open(levelsPerAd: 1);
        if (result == ShowResult.Failed)
        {
            // With "video" gone from the placements the automatic show cannot play, which is how
            // the failed case is brought about.
            scene.Ads.PlacementIds = ["rewardedVideo"];
        }

        scene.Days.WinDay();
        // The two steps bracket the delay: at 0.9 s nothing has happened yet, and at 1.1 s the
        // advert has been tried.
        scene.Host.StepSeconds(0.9f);
        Assert.False(scene.NextDay.Interactable);
        scene.Host.StepSeconds(0.2f);
        // A failed show ends at once; a shown one keeps the buttons locked while it runs.
        Assert.Equal(result != ShowResult.Failed, scene.Ads.ShowingPlacement is not null);
        Assert.Equal(result == ShowResult.Failed, scene.NextDay.Interactable);
        if (result == ShowResult.Skipped)
        {
            scene.SkipAdvert();
        }
        scene.WatchToTheEnd();

        Assert.True(scene.NextDay.Interactable);
        Assert.Equal(levelsPlayedAfter, scene.Manager.LevelsPlayed);
    }

    [Fact]
    public void A_failed_advert_is_tried_again_after_the_next_day()
    {
        using var scene = AdvertScene.Open(levelsPerAd: 1);
        scene.Ads.PlacementIds = ["rewardedVideo"];
        scene.Days.WinDay();
        scene.WaitForAdvertDelay();
        scene.Host.Step();
        // Put back only after the first show has failed. The count stayed at 1, the next win makes
        // it 2, and it still reads 2 below because only the end of a show that played clears it.
        scene.Ads.PlacementIds = ["video", "rewardedVideo"];

        scene.Days.StartNextDay();
        scene.Host.Step();
        scene.Days.WinDay();

        Assert.True(scene.WaitForAdvertDelay());
        Assert.Equal(2, scene.Manager.LevelsPlayed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_advert_the_continue_comes_back_only_when_its_placement_is_ready(bool rewardedReady)
    {
        using var scene = AdvertScene.Open(levelsPerAd: 1);
        Assert.True(scene.Continue.Interactable);
        if (!rewardedReady)
        {
            scene.Ads.PlacementIds = ["video"];
        }

        scene.LoseDay();
        // Losing the day locks the continue at once, before the advert's delay has passed.
        Assert.False(scene.Continue.Interactable);
        Assert.True(scene.WaitForAdvertDelay());
        scene.WatchToTheEnd();

        Assert.Equal(rewardedReady, scene.Continue.Interactable);
        Assert.True(scene.Home.Interactable);
        // The video's end is not the rewarded advert's: nothing is granted.
        Assert.Equal(0, scene.Cook.Health);
        Assert.True(scene.Canvas.gameOverCanvas.Enabled);
    }

    [Fact]
    public void Leaving_the_scene_stops_the_player_listening_to_the_service()
    {
        using var scene = AdvertScene.Open(levelsPerAd: 100);
        scene.Days.WinDay();
        scene.Load(AdvertScene.Menu);

        // Started by hand, as one finished day out of 100 brings no advert. A player still
        // listening would take this video's end for its own and clear the count from 1 to 0.
        scene.Ads.Show("video");
        scene.Host.Step();
        scene.WatchToTheEnd();

        Assert.Equal(1, scene.Manager.LevelsPlayed);
    }
}
