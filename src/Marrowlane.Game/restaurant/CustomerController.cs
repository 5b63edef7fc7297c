using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// One waiting place at the counter, from time to time occupied by a walking customer: decides
/// when one comes in, what it orders, how long it waits, whether a delivery satisfies it and
/// when it leaves. Served orders score; failed ones cost the cook a health.
/// </summary>
public sealed partial class CustomerController : Behaviour, IInteractable, IProgressable, IFoodInventory
{
    public enum CustomerState
    {
        None = 0,
        Entering = 1,
        Exiting = 2,
        ReadyToOrder = 3,
        Ordered = 4,
    }

    public float partialOrderTimeBonus;
    public System.Numerics.Vector2 characterOffset;

    private CustomerState customerState = CustomerState.None;
    private int minimumOrderLength;
    private int maximumOrderLength;
    private int orderChance;
    private int waitTime;
    private int scaledWaitTime;
    private int initialOrderLength;
    private float timer;
    private readonly List<Food> order = new(4);
    private CoinEffectController? coinEffect;
    private DayManager? dayManager;
    private CustomerManager? customerManager;
    private PlayerController? player;
    private DayAssists? assists;

    static CustomerController() => ClassWideState.Register(ResetClassWide);

    public static GameEvent<EventArgs> OnEnterBegin { get; } = new();

    public static GameEvent<EventArgs> OnExitBegin { get; } = new();

    public static GameEvent<EventArgs> OnOrderSet { get; } = new();

    public static GameEvent<EventArgs> OnOrderSuccess { get; } = new();

    public static GameEvent<EventArgs> OnOrderFail { get; } = new();

    /// <summary>The foods of one hand-over that the customer wanted, whether or not the order is complete.</summary>
    public static GameEvent<FoodInventoryEventArgs> OnFoodsHandedOver { get; } = new();

    public GameEvent<EventArgs> OnPlayerInteracted { get; } = new();

    public GameEvent<EventArgs> OnFoodInventoryClear { get; } = new();

    public GameEvent<ProgressEventArgs> OnProgressStart { get; } = new();

    public GameEvent<ProgressEventArgs> OnProgressUpdate { get; } = new();

    public GameEvent<ProgressEventArgs> OnProgressComplete { get; } = new();

    public GameEvent<FoodInventoryEventArgs> OnFoodInventoryUpdate { get; } = new();

    public CustomerCharacterController CharacterController { get; private set; } = null!;

    public bool CanEnter => customerState == CustomerState.None;

    public CustomerState State => customerState;

    /// <summary>Someone stands at this place (or the hatch) waiting: to order, or for the food.</summary>
    public bool IsAtCounter => customerState is CustomerState.ReadyToOrder or CustomerState.Ordered;

    public int InventorySize => order.Count;

    public int MaxInventorySize => Math.Max(maximumOrderLength, 1);

    /// <summary>Patience of the current visit, in whole seconds.</summary>
    public int ScaledWaitTime => scaledWaitTime;

    /// <summary>Patience used so far in the current visit.</summary>
    public float Timer => timer;

    /// <summary>Seconds of patience left in the current visit, never below 0.</summary>
    public float PatienceLeft => MathF.Max(0f, scaledWaitTime - timer) * PatienceFactor;

    // The patience assist slows the timer rather than lengthening the visit, so a change mid-visit keeps the bar where it is.
    private float PatienceFactor => assists?.Current.Patience ?? 1f;

    /// <summary>The foods still owed, in the order drawn.</summary>
    public IReadOnlyList<Food> Order => order;

    /// <summary>
    /// The cap for one food over all customers together, not for this one: with orders of up to 3,
    /// SetOrder draws no more burgers while 6 are owed.
    /// </summary>
    private int MaxFoodCount => 2 * maximumOrderLength;

    /// <summary>Sets the day's values; they apply from the next entry.</summary>
    public void Initialize(int minimumOrderLength, int maximumOrderLength, int orderChance, int waitTime)
    {
        // A customer already inside keeps its drawn length and scaled patience, but
        // maximumOrderLength also feeds MaxFoodCount, which changes at once.
        this.minimumOrderLength = minimumOrderLength;
        this.maximumOrderLength = maximumOrderLength;
        this.orderChance = orderChance;
        this.waitTime = waitTime;
    }

    public void EnterRestaurant()
    {
        if (customerState == CustomerState.Entering)
        {
            return;
        }
        // Raised first so that CustomerManager notes the entry time straight away, and other
        // places rolling in the same frame are held back by the entry gap.
        OnEnterBegin.Raise(this, EventArgs.Empty);
        CharacterController.BeginEnter();
        // Range leaves out its upper bound, hence the + 1. The length must be drawn before the
        // patience is scaled by it: with a base of 20, a length of 3 gives 34 (1.73 times 20, cut
        // to whole seconds), while a length of 1 stays at 20.
        initialOrderLength = World.Random.Range(minimumOrderLength, maximumOrderLength + 1);
        scaledWaitTime = ScaleWaitTime(waitTime);
        customerState = CustomerState.Entering;
    }

    public void ExitRestaurant()
    {
        // Keeps one exit to each entry, so that CustomerManager's count stays right: a lost day
        // calls this on empty places too, and a listener to OnOrderFail may already have ended the
        // visit.
        if (customerState is CustomerState.None or CustomerState.Exiting)
        {
            return;
        }
        OnExitBegin.Raise(this, EventArgs.Empty);
        CharacterController.BeginExit();
        // Gives undelivered foods back to the class-wide counts; otherwise they would go on using
        // up the caps for other customers.
        ClearFoodInventory();
        OnProgressComplete.Raise(this, new ProgressEventArgs(0f, scaledWaitTime));
        // EnterRestaurant does not reset the timer, so the next visit relies on this.
        timer = 0f;
        customerState = CustomerState.Exiting;
    }

    public void InteractWithPlayer()
    {
        switch (customerState)
        {
            // The first interaction only draws the order, even if the cook already carries the
            // right food; delivering takes another one.
            case CustomerState.ReadyToOrder:
                SetOrder();
                OnPlayerInteracted.Raise(this, EventArgs.Empty);
                OnProgressStart.Raise(this, new ProgressEventArgs(scaledWaitTime, scaledWaitTime));
                customerState = CustomerState.Ordered;
                break;
            case CustomerState.Ordered:
                OnPlayerInteracted.Raise(this, EventArgs.Empty);
                TakeDelivery();
                break;
        }
    }

    protected override void Awake()
    {
        coinEffect = GetComponentInChildren<CoinEffectController>(includeInactive: true);
        CharacterController = GetComponentInChildren<CustomerCharacterController>(includeInactive: true)!;
    }

    protected override void Start()
    {
        dayManager = DayManager.Instance;
        customerManager = CustomerManager.Instance;
        player = World.FindWithTag("Player")?.GetComponent<PlayerController>();
        assists = DayAssists.Instance;
    }

    protected override void OnEnable() => DayManager.OnDayLost.Listen(this, DayManager_OnDayLost);

    protected override void OnDisable()
    {
        // The restaurant is going away; the next one starts owing nothing.
        ResetFoodCounts();
    }

    protected override void Update()
    {
        switch (customerState)
        {
            case CustomerState.None:
                if (dayManager is { IsOpenForCustomers: true } && !World.Clock.IsStopped && customerManager is not { IsEntryGapOver: false }
                    && World.Random.Range(0, orderChance) == 0)
                {
                    EnterRestaurant();
                }
                break;
            case CustomerState.Entering:
                if (!CharacterController.IsNavigating)
                {
                    customerState = CustomerState.ReadyToOrder;
                }
                break;
            case CustomerState.Exiting:
                if (!CharacterController.IsNavigating)
                {
                    customerState = CustomerState.None;
                }
                break;
            default:
                RunPatience();
                break;
        }
    }

    /// <summary>Longer orders earn more patience: the square root of the length times the base.</summary>
    private int ScaleWaitTime(int unscaledWaitTime) =>
        initialOrderLength < 2 ? unscaledWaitTime : (int)(MathF.Sqrt(initialOrderLength) * unscaledWaitTime);

    // Patience runs from arrival at the counter, ordered or not, and is not reset by ordering.
    private void RunPatience()
    {
        timer += World.Clock.DeltaTime / PatienceFactor;
        if (assists is { Current.Practice: true })
        {
            // In practice no one gives up: the patience runs out and the customer stays.
            timer = MathF.Min(timer, scaledWaitTime);
        }
        OnProgressUpdate.Raise(this, new ProgressEventArgs(scaledWaitTime - timer, scaledWaitTime));
        if (timer >= scaledWaitTime && assists is not { Current.Practice: true })
        {
            OnOrderFail.Raise(this, EventArgs.Empty);
            ExitRestaurant();
        }
    }

    private void TakeDelivery()
    {
        if (player is null || player.IsInventoryEmpty)
        {
            return;
        }
        var handedOver = TakeFoodFromPlayer();
        if (handedOver.Length > 0)
        {
            OnFoodsHandedOver.Raise(this, new FoodInventoryEventArgs(handedOver));
        }
        if (handedOver.Length == 0)
        {
            // Only unwanted foods: the visit ends as a failure and the cook keeps them.
            OnOrderFail.Raise(this, EventArgs.Empty);
            ExitRestaurant();
        }
        else if (order.Count > 0)
        {
            var refillTo = (1f - partialOrderTimeBonus) * scaledWaitTime;
            if (timer > refillTo)
            {
                timer = refillTo;
            }
        }
        else
        {
            OnOrderSuccess.Raise(this, EventArgs.Empty);
            coinEffect?.Play();
            ExitRestaurant();
        }
    }

    private Food[] TakeFoodFromPlayer()
    {
        var handedOver = new List<Food>();
        foreach (var food in order.ToArray())
        {
            if (order.Contains(food) && player!.ContainsFood(food))
            {
                Food[] one = [food];
                RemoveFood(one);
                player.RemoveFood(one);
                handedOver.Add(food);
            }
        }
        return [.. handedOver];
    }

    private void DayManager_OnDayLost(object? sender, DayEventArgs e) => ExitRestaurant();

    private static void ResetClassWide()
    {
        OnEnterBegin.Clear();
        OnExitBegin.Clear();
        OnOrderSet.Clear();
        OnOrderSuccess.Clear();
        OnOrderFail.Clear();
        OnFoodsHandedOver.Clear();
        ResetFoodCounts();
    }
}
