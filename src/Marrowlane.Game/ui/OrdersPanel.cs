using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// The side panel of the waiting orders: every customer whose patience runs (at the counter,
/// order taken or not), least patience left first, one row each; customers showing the same whole
/// seconds of patience keep the customer manager's order of places, so rows never swap back and forth. Rows beyond the waiting orders are
/// hidden, and <see cref="emptyText"/> shows when nobody waits. A row shows the foods only while
/// the customer's own food bubble does: where bubbles hide after a while, the panel keeps the
/// secret too. Each row names its customer's place as the key plates do.
/// </summary>
public sealed class OrdersPanel : Behaviour
{
    public OrderRow[] rows = [];
    [Required]
    public Text emptyText = null!;
    public FoodBubbleCanvas[] bubbleCanvases = [];

    /// <summary>The keys that send the cook to each place, which name the rows' places.</summary>
    [Required]
    public KeyboardCook keys = null!;

    private readonly List<CustomerController> waiting = [];
    private CustomerManager? customerManager;

    /// <summary>
    /// Fills <paramref name="into"/> with the customers whose patience runs, least whole seconds of
    /// patience left first; ties keep the order of <paramref name="customers"/>.
    /// </summary>
    public static void CollectWaiting(IReadOnlyList<CustomerController> customers, List<CustomerController> into)
    {
        into.Clear();
        foreach (var customer in customers)
        {
            if (customer.State is CustomerController.CustomerState.ReadyToOrder or CustomerController.CustomerState.Ordered)
            {
                into.Add(customer);
            }
        }
        // Insertion sort: stable, allocation-free, and there are only a handful of places.
        for (var i = 1; i < into.Count; i++)
        {
            var customer = into[i];
            var left = OrderRow.PatienceLeft(customer);
            var j = i - 1;
            for (; j >= 0 && OrderRow.PatienceLeft(into[j]) > left; j--)
            {
                into[j + 1] = into[j];
            }
            into[j + 1] = customer;
        }
    }

    protected override void Start() => customerManager = CustomerManager.Instance;

    private bool IsBubbleShown(CustomerController customer)
    {
        foreach (var canvas in bubbleCanvases)
        {
            if (canvas.BubbleOf(customer.GameObject) is { } bubble)
            {
                return bubble.GameObject.ActiveSelf;
            }
        }
        return true;
    }

    protected override void Update()
    {
        if (customerManager is null)
        {
            return;
        }
        CollectWaiting(customerManager.Customers, waiting);
        for (var i = 0; i < rows.Length; i++)
        {
            var shown = i < waiting.Count;
            if (rows[i].GameObject.ActiveSelf != shown)
            {
                rows[i].GameObject.SetActive(shown);
            }
            if (shown)
            {
                rows[i].Show(waiting[i], keys.PlaceName(waiting[i]), IsBubbleShown(waiting[i]));
            }
        }
        var empty = waiting.Count == 0;
        if (emptyText.GameObject.ActiveSelf != empty)
        {
            emptyText.GameObject.SetActive(empty);
        }
    }
}
