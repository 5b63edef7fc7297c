namespace Marrowlane.UI;

/// <summary>
/// Food bubbles for customers: on levels with timed bubbles each bubble hides after the day's
/// visibility time, and it shows again whenever the cook talks to its customer.
/// </summary>
public sealed class CustomerFoodBubbleCanvas : FoodBubbleCanvas
{
    private GameManager? gameManager;

    protected override void OnEnable()
    {
        DayManager.OnTimerStart.Listen(this, DayManager_OnTimerStart);
        foreach (var target in targetObjects)
        {
            target.GetComponent<CustomerController>()?.OnPlayerInteracted.Listen(this, Customer_OnPlayerInteracted);
        }
    }

    protected override void Start() => gameManager = GameManager.Instance;

    private void Customer_OnPlayerInteracted(object? sender, EventArgs e)
    {
        if (sender is CustomerController customer)
        {
            BubbleOf(customer.GameObject)?.Show();
        }
    }

    private void DayManager_OnTimerStart(object? sender, DayEventArgs e)
    {
        if (gameManager?.CurrentLevel.BubbleVisibilityTime(e.day) is not { } visibleTime)
        {
            return;
        }
        foreach (var bubble in FoodBubbles)
        {
            bubble.EnableVisibilityTime(visibleTime);
        }
    }
}
