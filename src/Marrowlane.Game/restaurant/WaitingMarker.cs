using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// A small mark by a customer's head from the moment it reaches the counter until its order is
/// taken, showing the patience it has left; after that the patience bar shows it. Only a picture:
/// it changes nothing about the customer.
/// </summary>
public sealed class WaitingMarker : Behaviour
{
    /// <summary>The mark's pictures from no patience left to full patience.</summary>
    public Sprite[] stages = [];

    private bool isWaiting;
    private IProgressable? customer;
    private CustomerCharacterController? figure;
    private SpriteRenderer? spriteRenderer;

    /// <summary>The mark shows now.</summary>
    public bool IsShown => isWaiting;

    /// <summary>Index in <see cref="stages"/> of the picture shown.</summary>
    public int Stage { get; private set; }

    protected override void Awake()
    {
        customer = GetComponentInParent<IProgressable>();
        figure = GetComponentInParent<CustomerCharacterController>();
        spriteRenderer = GetComponent<SpriteRenderer>();
        SetWaiting(false);
    }

    protected override void OnEnable()
    {
        CustomerCharacterController.OnEnterComplete.Listen(this, CustomerCharacterController_OnEnterComplete);
        if (customer is not null)
        {
            customer.OnProgressStart.Listen(this, Customer_OnProgressEnd);
            customer.OnProgressUpdate.Listen(this, Customer_OnProgressUpdate);
            customer.OnProgressComplete.Listen(this, Customer_OnProgressEnd);
        }
    }

    // Arrival at the counter is when patience starts to run.
    private void CustomerCharacterController_OnEnterComplete(object? sender, EventArgs e)
    {
        if (sender == figure)
        {
            ShowPatience(1f);
            SetWaiting(true);
        }
    }

    private void Customer_OnProgressUpdate(object? sender, ProgressEventArgs e)
    {
        if (isWaiting)
        {
            ShowPatience(e.PercentComplete);
        }
    }

    // The order taken, or the customer leaving.
    private void Customer_OnProgressEnd(object? sender, ProgressEventArgs e) => SetWaiting(false);

    private void ShowPatience(float fractionLeft)
    {
        if (stages.Length == 0)
        {
            return;
        }
        Stage = (int)MathF.Ceiling(MathUtil.Clamp01(fractionLeft) * (stages.Length - 1));
        if (spriteRenderer is not null)
        {
            spriteRenderer.Sprite = stages[Stage];
        }
    }

    private void SetWaiting(bool waiting)
    {
        isWaiting = waiting;
        if (spriteRenderer is not null)
        {
            spriteRenderer.Enabled = waiting;
        }
    }
}
