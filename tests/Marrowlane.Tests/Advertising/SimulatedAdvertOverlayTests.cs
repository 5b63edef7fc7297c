using Marrowlane.Monetization;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Advertising;

[Collection(SceneCollection.Name)]
public sealed class SimulatedAdvertOverlayTests
{
    private static void ClickOn(AdvertScene scene, string objectName)
    {
        var element = scene.World.Objects.First(o => o.Name == objectName && !o.IsDestroyed).GetComponent<RectTransform>()!;
        scene.Host.Input.Click(element.ScreenRect.Center);
        scene.Host.Step(2);
    }

    [Fact]
    public void A_showing_advert_covers_the_screen_with_its_countdown_and_catches_every_click_but_its_skip()
    {
        using var scene = AdvertScene.Open(levelsPerAd: 100);
        var overlay = scene.World.FindFirst<SimulatedAdvertOverlay>()!;
        scene.LoseDay();
        Assert.False(overlay.overlayCanvas.Enabled);

        ClickOn(scene, "Continue Button");
        Assert.True(overlay.overlayCanvas.Enabled);
        Assert.Equal(("rewardedVideo", "5"), (overlay.placementText.Value, overlay.countdownText.Value));
        scene.Host.StepSeconds(2f);
        Assert.Equal("3", overlay.countdownText.Value);

        ClickOn(scene, "Game Over Home Button");
        scene.Host.StepSeconds(1f);
        Assert.Equal(AdvertScene.Shop, scene.World.Scenes.ActiveScene.Name);

        ClickOn(scene, "Skip Advert Button");
        Assert.False(overlay.overlayCanvas.Enabled);
        Assert.Equal(0, scene.Cook.Health);
        Assert.True(scene.Canvas.gameOverCanvas.Enabled);
    }
}
