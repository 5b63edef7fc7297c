using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Monetization;

/// <summary>
/// The game-over screen's continue: plays the "rewardedVideo" advert, and a show watched to the
/// end gives the cook full health and runs the lost day again. It unlocks itself when the
/// placement is ready and never locks itself again. The game clock stands still from the show
/// request to its end.
/// </summary>
public sealed class RewardedAdsButton : Behaviour, IAdvertisingListener
{
    private const string AdvertClaim = "advert";

    private string rewardedVideoPlacementId = "";
    private Button button = null!;
    private GameCanvas gameCanvas = null!;
    private DayManager dayManager = null!;
    private PlayerController player = null!;
    private IAdvertisingService? advertisement;

    public bool IsReady => advertisement?.IsReady(rewardedVideoPlacementId) ?? false;

    /// <summary>The click: asks for the rewarded advert.</summary>
    public void ShowRewardedVideo()
    {
        // A service may answer inside Show, so the claim comes first.
        World.Clock.TakeClaim(this, AdvertClaim);
        advertisement!.Show(rewardedVideoPlacementId);
    }

    public void OnReady(string placementId)
    {
        if (placementId == rewardedVideoPlacementId)
        {
            button.Interactable = true;
        }
    }

    public void OnStart(string placementId)
    {
    }

    public void OnError(string message)
    {
    }

    public void OnFinish(string placementId, ShowResult result)
    {
        if (placementId != rewardedVideoPlacementId)
        {
            return;
        }
        World.Clock.ReleaseClaim(this, AdvertClaim);
        switch (result)
        {
            case ShowResult.Failed:
                World.Log.Warning("The ad did not finish due to an error.");
                break;
            case ShowResult.Finished:
                player.ResetHealth();
                gameCanvas.ShowGameOverScreen(false);
                dayManager.StartDay();
                break;
            case ShowResult.Skipped:
                break;
        }
    }

    protected override void Start()
    {
        gameCanvas = GetComponentInParent<GameCanvas>()
            ?? throw new InvalidOperationException($"A {nameof(RewardedAdsButton)} belongs on a screen of the {nameof(GameCanvas)}.");
        dayManager = DayManager.Instance!;
        player = World.FindWithTag("Player")!.GetComponent<PlayerController>()!;
        var manager = AdvertisementManager.Required;
        advertisement = manager.Advertisement;
        rewardedVideoPlacementId = manager.RewardedVideoPlacementId;
        button = GetComponent<Button>()!;
        button.Interactable = IsReady;
        button.OnClick.AddListener(ShowRewardedVideo);
        advertisement.AddListener(this);
    }

    protected override void OnDestroy() => advertisement?.RemoveListener(this);
}
