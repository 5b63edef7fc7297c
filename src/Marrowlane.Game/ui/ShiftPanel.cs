using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// The side panel of the day: the time left on the day's clock, the customers still to come, the
/// cook's hearts, and key hints once something supplies them. It reads the day manager, the
/// customer manager and the cook every frame and rewrites a label only when its value changed.
/// A lost day says so in place of the clock.
/// </summary>
public sealed class ShiftPanel : Behaviour
{
    // What the clock and the count stand at besides a number of seconds or of customers.
    private const int DoorsClosed = -1;
    private const int DayLost = -2;
    private const int DoorsOpen = -1;

    [Required]
    public Text clockText = null!;
    [Required]
    public Text toComeText = null!;
    [Required]
    public Image healthIcon = null!;
    public Sprite[] healthSprites = [];
    [Required]
    public Text keyHintsText = null!;
    public Line closedText = new("shift-closed");
    public Line lostText = new("shift-lost");
    /// <summary>While the doors are open: customers roll their way in until closing, so no count is known yet.</summary>
    public Line openText = new("shift-until-closing");
    public Line noMoreText = new("shift-none-today");

    private DayManager? dayManager;
    private CustomerManager? customerManager;
    private PlayerController? player;
    private int shownClock = int.MinValue;
    private int shownToCome = int.MinValue;
    // The fewest customers seen walking in since the doors closed: the count never rises.
    private int walkingInSinceClosing = int.MaxValue;
    private int shownHealth = -1;
    private string? keyHints;

    /// <summary>
    /// What the keys do, one hint a line, shown at the panel's foot; null (the default) hides the
    /// hints. The keyboard's bindings set it once keys are in use.
    /// </summary>
    public string? KeyHints
    {
        get => keyHints;
        set
        {
            keyHints = value;
            ShowKeyHints();
        }
    }

    /// <summary>The customers walking in: once the doors are closed, the only ones who can still arrive.</summary>
    public static int CustomersWalkingIn(IReadOnlyList<CustomerController> customers)
    {
        var count = 0;
        foreach (var customer in customers)
        {
            if (customer.State == CustomerController.CustomerState.Entering)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>Time left on the clock as minutes and seconds, whole seconds rounded up.</summary>
    public static string ClockText(int seconds) => $"{seconds / 60}:{seconds % 60:00}";

    protected override void Start()
    {
        dayManager = DayManager.Instance;
        customerManager = CustomerManager.Instance;
        player = World.FindWithTag("Player")?.GetComponent<PlayerController>();
        ShowKeyHints();
    }

    protected override void Update()
    {
        if (dayManager is not null)
        {
            var clock = ClockValue(dayManager);
            if (clock != shownClock)
            {
                shownClock = clock;
                // The minutes and seconds read the same in every language.
                if (clock is DayLost or DoorsClosed)
                {
                    clockText.Message = clock == DayLost ? lostText : closedText;
                }
                else
                {
                    clockText.Value = ClockText(clock);
                }
            }
            if (customerManager is not null)
            {
                var toCome = ToComeValue(dayManager, customerManager);
                if (toCome != shownToCome)
                {
                    shownToCome = toCome;
                    if (toCome is DoorsOpen or 0)
                    {
                        toComeText.Message = toCome == 0 ? noMoreText : openText;
                    }
                    else
                    {
                        toComeText.Value = toCome.ToString(System.Globalization.CultureInfo.InvariantCulture);
                    }
                }
            }
        }
        if (player is not null && player.Health != shownHealth && player.Health >= 0 && player.Health < healthSprites.Length)
        {
            shownHealth = player.Health;
            healthIcon.Sprite = healthSprites[shownHealth];
        }
    }

    // Read from the day's state, not its events: a panel hidden in a narrow window hears none.
    private bool IsDayLost(DayManager day) => !day.IsDayActive && player is { Health: <= 0 };

    /// <summary>Whole seconds left, rounded up, or <see cref="DoorsClosed"/> or <see cref="DayLost"/>.</summary>
    private int ClockValue(DayManager day) =>
        IsDayLost(day) ? DayLost
        : day.IsTimerRunning ? (int)MathF.Ceiling(MathF.Max(0f, day.DayTimer))
        : DoorsClosed;

    /// <summary>Customers who can still arrive (0: none), or <see cref="DoorsOpen"/> while anyone may still roll their way in.</summary>
    private int ToComeValue(DayManager day, CustomerManager customers)
    {
        if (!day.IsDayActive)
        {
            return 0;
        }
        if (day.IsOpenForCustomers)
        {
            walkingInSinceClosing = int.MaxValue;
            return DoorsOpen;
        }
        walkingInSinceClosing = Math.Min(walkingInSinceClosing, CustomersWalkingIn(customers.Customers));
        return walkingInSinceClosing;
    }

    private void ShowKeyHints()
    {
        keyHintsText.Value = keyHints ?? "";
        keyHintsText.GameObject.SetActive(!string.IsNullOrEmpty(keyHints));
    }
}
