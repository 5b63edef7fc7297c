using System.Collections;
using Marrowlane.Platform;

namespace Marrowlane.Monetization;

/// <summary>
/// Plays the "video" advert after a finished day once the manager says one is due, keeping the
/// end-of-day buttons locked until the service reports the show's end. The game clock stands
/// still from the show request to that end.
/// </summary>
public sealed class AutomaticVideoAdsPlayer : Behaviour, IAdvertisingListener
{
    private const string AdvertClaim = "advert";

    /// <summary>Real seconds between the day's end and the advert (the end screens hold the game clock meanwhile).</summary>
    public float videoDelayTime = 1f;

    /// <summary>The buttons that stay locked until the advert has played.</summary>
    public Button[] buttonsToDisable = [];

    private string videoPlacementId = "";
    private AdvertisementManager advertisementManager = null!;
    private RewardedAdsButton[] rewardedAdsButtons = [];
    private ShowOptions options = null!;
    private IAdvertisingService? advertisement;

    public void OnReady(string placementId)
    {
    }

    public void OnStart(string placementId)
    {
    }

    public void OnError(string message)
    {
    }

    public void OnFinish(string placementId, ShowResult result)
    {
        if (placementId != videoPlacementId)
        {
            return;
        }
        World.Clock.ReleaseClaim(this, AdvertClaim);
        if (result is ShowResult.Skipped or ShowResult.Finished)
        {
            advertisementManager.ResetLevelsPlayed();
        }
        var c = 0;
        foreach (var b in buttonsToDisable)
        {
            // A continue whose advert is not ready stays locked until its own ready notice.
            if (c < rewardedAdsButtons.Length && b.GameObject == rewardedAdsButtons[c].GameObject && !rewardedAdsButtons[c].IsReady)
            {
                c++;
                continue;
            }
            b.Interactable = true;
        }
    }

    protected override void Awake() => options = new ShowOptions();

    protected override void OnEnable()
    {
        DayManager.OnDayWon.Listen(this, DayManager_OnDayWon);
        DayManager.OnDayLost.Listen(this, DayManager_OnDayLost);
    }

    protected override void Start()
    {
        advertisementManager = AdvertisementManager.Required;
        advertisement = advertisementManager.Advertisement;
        videoPlacementId = advertisementManager.VideoPlacementId;
        rewardedAdsButtons = [.. buttonsToDisable.Select(b => b.GetComponent<RewardedAdsButton>()).OfType<RewardedAdsButton>()];
        advertisement.AddListener(this);
    }

    protected override void OnDisable()
    {
        advertisement?.RemoveListener(this);
    }

    private void DayManager_OnDayWon(object? sender, DayEventArgs e) => PlayIfDue();

    private void DayManager_OnDayLost(object? sender, DayEventArgs e) => PlayIfDue();

    private void PlayIfDue()
    {
        if (advertisementManager.IsLevelLimitReached)
        {
            StartCoroutine(PlayVideo());
        }
    }

    private IEnumerator PlayVideo()
    {
        foreach (var button in buttonsToDisable)
        {
            button.Interactable = false;
        }
        yield return Wait.RealSeconds(videoDelayTime);
        // No readiness check: the service answers every show with a finish, which gives the buttons
        // back and the clock; a service may answer inside Show, so the claim comes first.
        World.Clock.TakeClaim(this, AdvertClaim);
        advertisement!.Show(videoPlacementId, options);
    }
}
