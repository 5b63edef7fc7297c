using Marrowlane.Content.Scenes;
using Marrowlane.Platform;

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
        var folder = Path.Combine(Path.GetTempPath(), "marrowlane-tests-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(Scenes.Create());
            host.World.DataFolder = folder;
            host.LoadScene(BootScene.Name).StepUntil(() => host.World.Scenes.ActiveScene.Name == GameplayScene.Name).Step(2);
            var manager = Monetization.AdvertisementManager.Instance!;

            Assert.Equal("PersistentSingletons", manager.Transform.Parent?.GameObject.Name);
            Assert.Single(host.World.Objects, o => o.Name == "Advertising" && !o.IsDestroyed);
            var ads = manager.GetComponent<SimulatedAdvertisingService>()!;
            manager.levelsPerAd = 1;
            host.StepUntil(() => ads.IsReady(manager.VideoPlacementId));
            DayManager.Instance!.WinDay();
            host.StepSeconds(1.5f);
            Assert.Equal("video", ads.ShowingPlacement);
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }
}
