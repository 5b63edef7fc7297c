/*
 * Checks that the advertising manager starts its service with the game identifier for the
 * platform, and that the game's own boot sequence yields a manager that works. The first test
 * opens a small advert scene per platform; the second runs the whole game through its first day
 * and a win to a showing advert.
 */
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Tests.Restaurant;

namespace Marrowlane.Tests.Advertising;

[Collection(SceneCollection.Name)]
public sealed class AdvertisementManagerTests
{
    [Theory]
    [InlineData(GamePlatform.Linux, AdvertisingBuilder.GameIdAndroid)]
    [InlineData(GamePlatform.Windows, AdvertisingBuilder.GameIdAndroid)]
    [InlineData(GamePlatform.MacOS, AdvertisingBuilder.GameIdIOS)]
    public void The_manager_starts_its_service_once_with_the_systems_game_identifier_outside_test_mode(GamePlatform platform, string gameId)
    {
        using var scene = AdvertScene.Open(levelsPerAd: 1, platform);

        Assert.Equal((true, gameId, false), (scene.Ads.IsInitialized, scene.Ads.GameId, scene.Ads.IsTestMode));
        Assert.Equal(("video", "rewardedVideo"), (scene.Manager.VideoPlacementId, scene.Manager.RewardedVideoPlacementId));
    }

    [Fact]
    public void The_boot_scene_starts_the_runs_advertising_and_the_restaurant_plays_through_it()
    {
        using var game = new GameplayHost(seed: 1);
        game.StartFirstDay();
        game.Host.Step(2);
        var manager = Monetization.AdvertisementManager.Instance!;

        Assert.Equal("PersistentSingletons", manager.Transform.Parent?.GameObject.Name);
        Assert.Single(game.World.Objects, o => o.Name == "Advertising" && !o.IsDestroyed);
        var ads = manager.GetComponent<SimulatedAdvertisingService>()!;
        // One finished day per advert makes the single win below enough. The wait for readiness
        // comes first, because showing a placement that is not ready fails instead of waiting.
        manager.levelsPerAd = 1;
        game.Host.StepUntil(() => ads.IsReady(manager.VideoPlacementId));
        DayManager.Instance!.WinDay();
        // Long enough to outlast the pause between the end of the day and the advert.
        game.Host.StepSeconds(1.5f);
        Assert.Equal("video", ads.ShowingPlacement);
    }
}
