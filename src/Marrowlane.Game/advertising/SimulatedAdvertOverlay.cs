using Marrowlane.Platform;

namespace Marrowlane.Monetization;

/// <summary>
/// Draws the offline service's placeholder advert: while it shows a placement, its canvas covers
/// the screen above everything, catching every click, with the placement and the seconds left.
/// </summary>
public sealed class SimulatedAdvertOverlay : Behaviour
{
    public SimulatedAdvertisingService service = null!;
    public Canvas overlayCanvas = null!;
    public Text placementText = null!;
    public Text countdownText = null!;

    // After the service's Update, so the last second and the end show on the frame they happen.
    protected override void LateUpdate()
    {
        var placement = service.ShowingPlacement;
        overlayCanvas.Enabled = placement is not null;
        if (placement is null)
        {
            return;
        }
        placementText.Value = placement;
        countdownText.Value = ((int)MathF.Ceiling(service.RemainingSeconds)).ToString();
    }
}
