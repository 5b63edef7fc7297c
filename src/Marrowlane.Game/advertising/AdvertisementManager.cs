using Marrowlane.Platform;

namespace Marrowlane.Monetization;

/// <summary>
/// Lives for the whole run: starts the advertising service found on its own object and counts
/// finished days, so the automatic advert falls due every <see cref="levelsPerAd"/> days
/// across scene loads.
/// </summary>
public sealed class AdvertisementManager : MonoSingleton<AdvertisementManager>, IPersistentSingleton
{
    private const string VIDEO_PLACEMENT_ID = "video";
    private const string REWARDED_VIDEO_PLACEMENT_ID = "rewardedVideo";
    private const bool TEST_MODE = false;

    /// <summary>Finished days after which the automatic advert is due; at least 1.</summary>
    public int levelsPerAd = 1;

    /// <summary>The advertising account's identifier of the Android build.</summary>
    public string gameIdAndroid = "";

    /// <summary>The advertising account's identifier of the iOS build.</summary>
    public string gameIdIOS = "";

    private int levelsPlayed;
    private IAdvertisingService? advertisement;

    public string VideoPlacementId => VIDEO_PLACEMENT_ID;

    public string RewardedVideoPlacementId => REWARDED_VIDEO_PLACEMENT_ID;

    public string GameIdAndroid => gameIdAndroid;

    public string GameIdIOS => gameIdIOS;

    /// <summary>Days finished since the automatic advert was last skipped or watched.</summary>
    public int LevelsPlayed => levelsPlayed;

    public bool IsLevelLimitReached => levelsPlayed >= levelsPerAd;

    /// <summary>The service the advert players and buttons talk to.</summary>
    public IAdvertisingService Advertisement =>
        advertisement ?? throw new InvalidOperationException($"The {nameof(AdvertisementManager)} has not started its advertising service.");

    /// <summary>The live manager, which the advert players need from the first scene on.</summary>
    public static AdvertisementManager Required =>
        Instance ?? throw new InvalidOperationException($"The first scene needs an {nameof(AdvertisementManager)}.");

    Transform IPersistentSingleton.transform => Transform;

    public void ResetLevelsPlayed() => levelsPlayed = 0;

    /// <summary>Sets the days played since the last advert as a recording found it.</summary>
    internal void RestoreLevelsPlayed(int days) => levelsPlayed = Math.Max(0, days);

    protected override void Initialize()
    {
        advertisement = GetComponent<IAdvertisingService>()
            ?? throw new InvalidOperationException($"The {nameof(AdvertisementManager)} needs an advertising service on its object.");
        advertisement.Initialize(GameIdFor(World.App.Platform), TEST_MODE);
    }

    protected override void OnEnable()
    {
        DayManager.OnDayWon.Listen(this, DayManager_OnDayWon);
        DayManager.OnDayLost.Listen(this, DayManager_OnDayLost);
    }

    protected override void Start() => PersistentSingletonManager.Required.Register(this);

    // The account knows the two phone systems; Apple's desktop shares the iOS identifier, every other system the Android one.
    private string GameIdFor(GamePlatform platform) => platform == GamePlatform.MacOS ? GameIdIOS : GameIdAndroid;

    private void DayManager_OnDayWon(object? sender, DayEventArgs e) => levelsPlayed++;

    private void DayManager_OnDayLost(object? sender, DayEventArgs e) => levelsPlayed++;
}
