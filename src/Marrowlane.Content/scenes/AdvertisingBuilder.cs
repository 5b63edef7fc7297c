using System.Numerics;
using Marrowlane.Monetization;
using Marrowlane.Platform;
using static Marrowlane.Content.Scenes.InterfaceParts;
using static Marrowlane.Content.Scenes.MenuParts;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// The run's advertising: the manager with the offline service it starts, and that service's
/// own adverts for shops on the lane, drawn over everything while it shows one.
/// </summary>
internal static class AdvertisingBuilder
{
    // The account's identifiers are not secrets: every build ships them.
    public const string GameIdAndroid = "marrowlane-android-4410";
    public const string GameIdIOS = "marrowlane-ios-4411";

    /// <summary>Above the fade and every screen, so the advert hides and blocks all of them.</summary>
    public const int OverlayOrder = 1000;

    /// <summary>Real seconds one advert plays.</summary>
    public const float AdvertDuration = 6f;

    /// <summary>Real seconds of an advert before it may be skipped.</summary>
    public const float SkipAfter = 3f;

    // The spot's street scene, drawn at twice its art size; the rest hangs off it.
    private const int PictureScale = 2;
    private static readonly Vector2 PictureSize = new Vector2(96f, 64f) * PictureScale;
    private const float PictureY = 20f;
    private static readonly Color Backdrop = new(0.1f, 0.08f, 0.14f, 1f);
    private static readonly Color BarBack = Color.FromRgba32(0x3A2E45FF);
    private static readonly Color BarFill = Color.FromRgba32(0xF5C542FF);

    /// <summary>Builds the manager's object; the service sits on it ahead of the manager, which starts it.</summary>
    public static AdvertisementManager Build(World w)
    {
        var go = w.CreateObject("Advertising");
        var service = go.AddComponent<SimulatedAdvertisingService>();
        service.ReadyDelay = 2f;
        service.AdvertDuration = AdvertDuration;
        service.SkipAfter = SkipAfter;
        var manager = go.AddComponent<AdvertisementManager>();
        manager.levelsPerAd = 3;
        manager.gameIdAndroid = GameIdAndroid;
        manager.gameIdIOS = GameIdIOS;
        service.PlacementIds = [manager.VideoPlacementId, manager.RewardedVideoPlacementId];
        Overlay(w, go.Transform, service, manager.RewardedVideoPlacementId);
        return manager;
    }

    private static void Overlay(World w, Transform parent, SimulatedAdvertisingService service, string rewardedPlacementId)
    {
        var layer = Layer(w, parent, "Advert Canvas", OverlayOrder, shown: false);
        var overlay = layer.GameObject.AddComponent<SimulatedAdvertOverlay>();
        overlay.service = service;
        overlay.overlayCanvas = layer;
        overlay.spots = AdvertSpots.Build();
        // The backdrop catches every click that misses the skip button.
        Fill(w, layer.Transform, "Advert Backdrop").GameObject.AddComponent<Image>().Color = Backdrop;
        var screen = layer.Transform;

        overlay.shopText = Label(w, screen, "Shop Name", "", Centre, new Vector2(0f, PictureY + (PictureSize.Y / 2f) + 14f), new Vector2(PictureSize.X, 14f));
        overlay.shopText.Color = Gold;
        var frame = Element(w, screen, "Advert Frame", Centre, new Vector2(0f, PictureY), PictureSize + new Vector2(4f, 4f));
        frame.GameObject.AddComponent<Image>().Color = Ink;
        overlay.spotPicture = Element(w, frame.Transform, "Advert Picture", Centre, Vector2.Zero, PictureSize).GameObject.AddComponent<Image>();
        overlay.spotPicture.Sprite = overlay.spots[0].frames[0];
        overlay.progressFill = Bar(w, screen, new Vector2(0f, PictureY - (PictureSize.Y / 2f) - 6f));
        overlay.sloganText = Label(w, screen, "Slogan", "", Centre, new Vector2(0f, PictureY - (PictureSize.Y / 2f) - 24f), new Vector2(PictureSize.X, 22f));
        overlay.sloganText.Color = Cream;
        overlay.rewardedPlacementId = rewardedPlacementId;
        var hint = Label(w, screen, "Reward Hint", Msg("advert-reward-hint"), Centre, new Vector2(0f, PictureY - (PictureSize.Y / 2f) - 42f), new Vector2(RestaurantLayout.ReferenceWidth - 16f, 10f));
        hint.Color = Gold;
        overlay.rewardHint = hint.GameObject;

        var controls = new Vector2(0f, PictureY - (PictureSize.Y / 2f) - 62f);
        overlay.skipCountdownText = Label(w, screen, "Skip Countdown", "", Centre, controls, new Vector2(96f, 18f));
        overlay.skipCountdownText.Color = Cream;
        overlay.skipButton = Button(w, screen, "Skip Advert Button", "button.normal", "advert-skip", Centre, controls, service.Skip);
        overlay.skipButton.GameObject.SetActive(false);
    }

    /// <summary>A thin bar under the picture that fills as the advert plays.</summary>
    private static Image Bar(World w, Transform screen, Vector2 position)
    {
        var back = Element(w, screen, "Advert Progress", Centre, position, new Vector2(PictureSize.X, 4f));
        back.GameObject.AddComponent<Image>().Color = BarBack;
        var fill = Fill(w, back.Transform, "Advert Progress Fill").GameObject.AddComponent<Image>();
        fill.Color = BarFill;
        fill.Type = ImageType.FilledHorizontal;
        fill.FillAmount = 0f;
        return fill;
    }
}
