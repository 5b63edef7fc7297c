using System.Numerics;
using Marrowlane.Monetization;
using Marrowlane.Platform;
using static Marrowlane.Content.Scenes.GameplayInterface;
using static Marrowlane.Content.Scenes.InterfaceParts;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// The run's advertising: the manager with the offline service it starts, and the placeholder
/// advert drawn over everything while that service shows one.
/// </summary>
internal static class AdvertisingBuilder
{
    // The account's identifiers are not secrets: every build ships them.
    public const string GameIdAndroid = "marrowlane-android-4410";
    public const string GameIdIOS = "marrowlane-ios-4411";

    /// <summary>Above the fade and every screen, so the advert hides and blocks all of them.</summary>
    public const int OverlayOrder = 1000;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Builds the manager's object; the service sits on it ahead of the manager, which starts it.</summary>
    public static AdvertisementManager Build(World w)
    {
        var go = w.CreateObject("Advertising");
        var service = go.AddComponent<SimulatedAdvertisingService>();
        service.ReadyDelay = 2f;
        service.AdvertDuration = 5f;
        var manager = go.AddComponent<AdvertisementManager>();
        manager.levelsPerAd = 3;
        manager.gameIdAndroid = GameIdAndroid;
        manager.gameIdIOS = GameIdIOS;
        service.PlacementIds = [manager.VideoPlacementId, manager.RewardedVideoPlacementId];
        Overlay(w, go.Transform, service);
        return manager;
    }

    private static void Overlay(World w, Transform parent, SimulatedAdvertisingService service)
    {
        var layer = Layer(w, parent, "Advert Canvas", OverlayOrder, shown: false);
        var overlay = layer.GameObject.AddComponent<SimulatedAdvertOverlay>();
        overlay.service = service;
        overlay.overlayCanvas = layer;
        // The backdrop catches every click that misses the card.
        Fill(w, layer.Transform, "Advert Backdrop").GameObject.AddComponent<Image>().Color = new Color(0.1f, 0.08f, 0.14f, 0.9f);
        var card = Picture(w, layer.Transform, "Advert Card", "screen.advert.panel", Centre, Vector2.Zero, new Vector2(120f, 96f)).Transform;
        Label(w, card, "Title", "Advert", Centre, new Vector2(0f, TitleRow), new Vector2(108f, 14f));
        overlay.placementText = Label(w, card, "Placement Text", "", Centre, new Vector2(0f, BodyRow), new Vector2(108f, 10f), fontSize: SmallFont);
        overlay.countdownText = Label(w, card, "Countdown Text", "", Centre, new Vector2(0f, BodyRow - 9f), new Vector2(108f, 10f), fontSize: SmallFont);
        Button(w, card, "Skip Advert Button", "button.normal", "Skip", Centre, new Vector2(0f, ButtonRow), service.Skip);
    }
}
