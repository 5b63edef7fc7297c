using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Monetization;

/// <summary>
/// Draws the offline service's adverts: while it shows a placement, its canvas covers the screen
/// above everything, catching every click, and plays one of the <see cref="spots"/> (never the
/// one of the show before) with a bar of the time played. The skip button shows only once the
/// service allows a skip; until then a label counts down to it. A rewarded advert also says
/// that only watching it to the end earns the reward. Escape or Back skips it once a skip is
/// allowed, and before that does nothing: the pause must not open under an advert.
/// </summary>
public sealed class SimulatedAdvertOverlay : Behaviour, IDialog
{
    [Required]
    public SimulatedAdvertisingService service = null!;
    [Required]
    public Canvas overlayCanvas = null!;
    public AdvertSpot[] spots = [];
    [Required]
    public Image spotPicture = null!;
    [Required]
    public Text shopText = null!;
    [Required]
    public Text sloganText = null!;
    [Required]
    public Image progressFill = null!;
    [Required]
    public Text skipCountdownText = null!;
    [Required]
    public Button skipButton = null!;
    public string rewardedPlacementId = "";
    [Required]
    public GameObject rewardHint = null!;

    private int spotIndex = -1;
    private bool isShowing;

    /// <inheritdoc />
    public bool IsOpen => service.ShowingPlacement is not null;

    /// <inheritdoc />
    public int SortingOrder => overlayCanvas.SortingOrder;

    /// <inheritdoc />
    public void Close()
    {
        if (service.CanSkip)
        {
            skipButton.Click();
        }
    }

    /// <summary>The spot of the advert showing or last shown, or null before the first.</summary>
    public AdvertSpot? CurrentSpot => spotIndex < 0 ? null : spots[spotIndex];

    // After the service's Update, so the last second and the end show on the frame they happen.
    protected override void LateUpdate()
    {
        var showing = service.ShowingPlacement is not null;
        overlayCanvas.Enabled = showing;
        if (showing && !isShowing)
        {
            ChooseSpot();
        }
        isShowing = showing;
        if (!showing || CurrentSpot is not { } spot)
        {
            return;
        }
        rewardHint.SetActive(service.ShowingPlacement == rewardedPlacementId);
        var played = service.ElapsedSeconds;
        spotPicture.Sprite = spot.FrameAt(played);
        progressFill.FillAmount = service.AdvertDuration > 0f ? played / service.AdvertDuration : 1f;
        var canSkip = service.CanSkip;
        skipButton.GameObject.SetActive(canSkip);
        skipCountdownText.Message = canSkip ? null : Line.Of("advert-skip-in", ("seconds", (int)MathF.Ceiling(service.SkipAfter - played)));
    }

    private void ChooseSpot()
    {
        if (spots.Length == 0)
        {
            return;
        }
        // Drawn among the others, so two adverts in a row never look the same.
        var last = spots.Length > 1 ? spotIndex : -1;
        var next = World.Random.Range(0, last < 0 ? spots.Length : spots.Length - 1);
        spotIndex = last >= 0 && next >= last ? next + 1 : next;
        shopText.Value = spots[spotIndex].shopName;
        sloganText.Message = new Line(spots[spotIndex].slogan);
    }
}
