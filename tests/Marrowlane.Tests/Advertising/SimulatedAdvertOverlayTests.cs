/*
 * Plays simulated adverts on a headless host and checks what the player sees, hears no answer from
 * and can click. ClickOn drives the first test through real screen positions, so the overlay has
 * to win the hit test itself. The second test steps frame by frame through many shows and compares
 * the overlay's picture and texts with its current spot. The class belongs to the scene
 * collection, so xUnit runs it one after another with that collection's other tests, which matters
 * because AdvertisementManager.Instance is static.
 */
using Marrowlane.Content.Scenes;
using Marrowlane.Monetization;
using Marrowlane.Platform;
using Marrowlane.Tests.Restaurant;

namespace Marrowlane.Tests.Advertising;

[Collection(SceneCollection.Name)]
public sealed class SimulatedAdvertOverlayTests
{
    /// <summary>
    /// Clicks the middle of the named object's screen rectangle rather than the object, so whatever
    /// lies on top there takes the click. First throws if no undestroyed object has the name. The
    /// two steps let the click's effects show before the caller asserts.
    /// </summary>
    private static void ClickOn(AdvertScene scene, string objectName)
    {
        var element = scene.World.Objects.First(o => o.Name == objectName && !o.IsDestroyed).GetComponent<RectTransform>()!;
        scene.Host.Input.Click(element.ScreenRect.Center);
        scene.Host.Step(2);
    }

    [Fact]
    public void A_showing_advert_covers_the_screen_catches_every_click_and_offers_its_skip_only_after_the_countdown()
    {
        using var scene = AdvertScene.Open(levelsPerAd: 100);
        var overlay = scene.World.FindFirst<SimulatedAdvertOverlay>()!;
        scene.LoseDay();
        Assert.False(overlay.overlayCanvas.Enabled);

        ClickOn(scene, "Continue Button");
        Assert.True(overlay.overlayCanvas.Enabled);
        Assert.Equal("Skip in 3", overlay.skipCountdownText.Value);
        Assert.False(overlay.skipButton.GameObject.ActiveInHierarchy);
        // Where the skip button will be, a click lands on the backdrop and skips nothing.
        ClickOn(scene, "Skip Countdown");
        scene.Host.StepSeconds(1f);
        Assert.Equal("rewardedVideo", scene.Ads.ShowingPlacement);
        Assert.Equal("Skip in 2", overlay.skipCountdownText.Value);

        // The home button lies under the overlay. The scene staying the shop shows that the click
        // never reached it.
        ClickOn(scene, "Game Over Home Button");
        scene.Host.StepSeconds(2f);
        Assert.Equal(AdvertScene.Shop, scene.World.Scenes.ActiveScene.Name);
        Assert.True(overlay.skipButton.GameObject.ActiveInHierarchy);
        Assert.Equal("", overlay.skipCountdownText.Value);
        // A range, because each ClickOn adds two frames to the three seconds stepped.
        Assert.InRange(overlay.progressFill.FillAmount, 0.5f, 0.6f);

        ClickOn(scene, "Skip Advert Button");
        Assert.False(overlay.overlayCanvas.Enabled);
        Assert.Equal(0, scene.Cook.Health);
        Assert.True(scene.Canvas.gameOverCanvas.Enabled);
    }

    [Fact]
    public void Every_show_plays_one_of_the_lanes_shop_spots_animated_never_the_last_one_again_and_never_shows_an_identifier()
    {
        using var game = new GameplayHost(seed: 3);
        game.Host.Step();
        var overlay = game.World.FindFirst<SimulatedAdvertOverlay>()!;
        var ads = game.World.FindFirst<SimulatedAdvertisingService>()!;
        var manager = AdvertisementManager.Instance!;
        // Matched as substrings without regard to case, so "ADVERTISEMENT" would fail through
        // "Advert".
        string[] forbidden = [manager.VideoPlacementId, manager.RewardedVideoPlacementId, AdvertisingBuilder.GameIdAndroid, AdvertisingBuilder.GameIdIOS, "Advert", "placeholder"];
        game.Host.StepUntil(() => ads.IsReady(manager.VideoPlacementId));
        Assert.True(overlay.spots.Length >= 4);
        Assert.Equal(overlay.spots.Length, overlay.spots.Select(s => s.shopName).Distinct().Count());

        var played = new List<AdvertSpot>();
        for (var show = 0; show < 24; show++)
        {
            // Even shows ask for the plain video, odd ones for the rewarded video, so the reward
            // hint is checked both ways.
            ads.Show(show % 2 == 0 ? manager.VideoPlacementId : manager.RewardedVideoPlacementId);
            var pictures = new HashSet<Sprite>();
            // The picture count keeps the loop going until the overlay has drawn at least once;
            // without it, a show that has not begun would look like one that has ended.
            while (ads.ShowingPlacement is not null || pictures.Count == 0)
            {
                game.Host.Step();
                if (!overlay.overlayCanvas.Enabled)
                {
                    continue;
                }
                var spot = overlay.CurrentSpot!;
                Assert.Contains(overlay.spotPicture.Sprite!, spot.frames);
                pictures.Add(overlay.spotPicture.Sprite!);
                var texts = overlay.GameObject.GetComponentsInChildren<Text>().Where(t => t.IsDrawn).Select(t => t.Value).ToList();
                Assert.Contains(spot.shopName, texts);
                Assert.Contains(game.World.Words.Format(spot.slogan), texts);
                // The hint must show for the rewarded placement and stay hidden for the other.
                Assert.Equal(ads.ShowingPlacement == manager.RewardedVideoPlacementId, overlay.rewardHint.ActiveInHierarchy);
                Assert.All(texts, t => Assert.DoesNotContain(forbidden, f => t.Contains(f, StringComparison.OrdinalIgnoreCase)));
            }
            game.Host.Step();
            Assert.False(overlay.overlayCanvas.Enabled);
            Assert.True(pictures.Count > 1, "the spot's picture moves");
            played.Add(overlay.CurrentSpot!);
        }

        // Zipping the list with itself one place on pairs each show with the next: shows 1 and 2,
        // 2 and 3, and so on to 23 and 24.
        Assert.All(played.Zip(played.Skip(1)), pair => Assert.NotSame(pair.First, pair.Second));
        Assert.Equal(overlay.spots.Length, played.Distinct().Count());
    }

    [Fact]
    public void The_advert_made_in_the_first_scene_is_drawn_at_the_restaurants_pixel_scale()
    {
        using var game = new GameplayHost(seed: 1);
        game.Host.Step(2);
        var display = game.World.Objects.First(o => o.Name == "Game Canvas").GetComponent<CanvasScaler>()!;
        var advert = game.World.FindFirst<SimulatedAdvertOverlay>()!.GetComponent<CanvasScaler>()!;

        Assert.Equal(2f, display.ScaleFactor);
        Assert.Equal(display.ScaleFactor, advert.ScaleFactor);
    }
}
