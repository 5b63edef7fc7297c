using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// Shakes a waiting customer once a set share of its patience is used up, faster as the rest runs out.
/// </summary>
public sealed class CustomerShakeController : Behaviour
{
    public float impatientThreshold;
    public float maximumShakeSpeed = 1f;

    private bool impatientThresholdReached;
    private int animShakeNone;
    private int animShakeImpatient;
    private Animator? animator;

    // The customer is reached through its patience progress, the only part of it the shake follows.
    private IProgressable? customer;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        customer = GetComponentInParent<IProgressable>();
        animShakeNone = Animator.StringToHash("None");
        animShakeImpatient = Animator.StringToHash("Impatient");
    }

    protected override void OnEnable()
    {
        if (customer is not null)
        {
            customer.OnProgressUpdate.Listen(this, Customer_OnProgressUpdate);
            customer.OnProgressComplete.Listen(this, Customer_OnProgressComplete);
        }
    }

    private void Customer_OnProgressUpdate(object? sender, ProgressEventArgs e)
    {
        var used = 1f - (e.currentProgress / e.maximumProgress);
        if (impatientThresholdReached)
        {
            var t = MathUtil.Clamp01(used - impatientThreshold);
            animator!.Speed = 1f + ((maximumShakeSpeed - 1f) * t);
        }
        else if (used >= impatientThreshold)
        {
            impatientThresholdReached = true;
            animator!.SetTrigger(animShakeImpatient);
            animator.ResetTrigger(animShakeNone);
        }
    }

    private void Customer_OnProgressComplete(object? sender, ProgressEventArgs e)
    {
        impatientThresholdReached = false;
        animator!.SetTrigger(animShakeNone);
        animator.ResetTrigger(animShakeImpatient);
        animator.Speed = 1f;
    }
}
