using System.Collections;
using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane;

/// <summary>
/// Looks after every customer place: hands out each day's values, counts who is inside, sends
/// someone in when the restaurant has stood empty too long, and wins the day when the last
/// customer leaves after the clock has run out.
/// </summary>
public sealed class CustomerManager : MonoSingleton<CustomerManager>, IRestaurantOccupancy
{
    public CustomerController[] customers = [];
    public float maxEmptyTime;

    private DayManager? dayManager;
    private GameManager? gameManager;
    private float entryGap;
    private float lastEntryTime = float.NegativeInfinity;

    static CustomerManager() => ClassWideState.Register(OnAllCustomersExited.Clear);

    public static GameEvent<EventArgs> OnAllCustomersExited { get; } = new();

    /// <summary>Customers that have begun to enter and not yet begun to leave.</summary>
    public int CustomersInRestaurant { get; private set; }

    public IReadOnlyList<CustomerController> Customers => customers;

    /// <summary>Long enough has passed since the last customer began to enter for another to roll its way in.</summary>
    public bool IsEntryGapOver => World.Clock.Time - lastEntryTime >= entryGap;

    protected override void Start()
    {
        dayManager = DayManager.Instance;
        gameManager = GameManager.Instance;
    }

    protected override void OnEnable()
    {
        CustomerController.OnEnterBegin.Listen(this, CustomerController_OnEnterBegin);
        CustomerController.OnExitBegin.Listen(this, CustomerController_OnExitBegin);
        DayManager.OnTimerStart.Listen(this, DayManager_OnTimerStart);
    }

    private void CustomerController_OnEnterBegin(object? sender, EventArgs e)
    {
        CustomersInRestaurant++;
        lastEntryTime = World.Clock.Time;
    }

    private void CustomerController_OnExitBegin(object? sender, EventArgs e)
    {
        CustomersInRestaurant--;
        if (CustomersInRestaurant != 0)
        {
            return;
        }
        OnAllCustomersExited.Raise(this, EventArgs.Empty);
        if (dayManager is null)
        {
            return;
        }
        if (dayManager.IsDayActive && !dayManager.IsTimerRunning)
        {
            dayManager.WinDay();
        }
        else if (dayManager.IsOpenForCustomers)
        {
            StartCoroutine(EnsureCustomerEntry());
        }
    }

    private void DayManager_OnTimerStart(object? sender, DayEventArgs e)
    {
        InitializeCustomers(e.day);
        lastEntryTime = float.NegativeInfinity;
        StartCoroutine(EnsureCustomerEntry());
    }

    private void InitializeCustomers(int day)
    {
        var level = gameManager!.CurrentLevel;
        var mode = SettingsManager.ReadPlayMode(World.Prefs);
        var (minimum, maximum) = level.OrderLengthRange(day);
        var orderChance = mode.OrderChance(level.OrderChance(day));
        var waitTime = mode.WaitTime(level.WaitTime(day));
        entryGap = mode.EntryGap(level.minimumEntryGap);
        foreach (var customer in customers)
        {
            customer.Initialize(minimum, maximum, orderChance, waitTime);
        }
    }

    // Once the time is reached someone is sent in, even if the restaurant filled or the clock
    // ran out during the last frame waited; but never into a day that is over.
    private IEnumerator EnsureCustomerEntry()
    {
        var timer = 0f;
        while (true)
        {
            if (timer >= maxEmptyTime)
            {
                if (dayManager is { IsDayActive: true })
                {
                    RandomCustomerEnter();
                }
                yield break;
            }
            if (CustomersInRestaurant > 0 || dayManager is not { IsOpenForCustomers: true })
            {
                yield break;
            }
            timer += World.Clock.DeltaTime;
            yield return null;
        }
    }

    private void RandomCustomerEnter()
    {
        var idle = Array.FindAll(customers, c => c.CanEnter);
        if (idle.Length == 0)
        {
            return;
        }
        idle[World.Random.Range(0, idle.Length)].EnterRestaurant();
    }
}
