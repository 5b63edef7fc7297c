using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// The side panel of the day: the time left on the day's clock, the customers still to come, the
/// cook's hearts, and key hints once something supplies them. It reads the day manager, the
/// customer manager and the cook every frame and rewrites a label only when its value changed.
/// </summary>
public sealed class ShiftPanel : Behaviour
{
    [Required]
    public Text clockText = null!;
    [Required]
    public Text toComeText = null!;
    [Required]
    public Image healthIcon = null!;
    public Sprite[] healthSprites = [];
    [Required]
    public Text keyHintsText = null!;
    public string closedText = "Closed";

    private DayManager? dayManager;
    private CustomerManager? customerManager;
    private PlayerController? player;
    private int shownSeconds = -1;
    private int shownToCome = -1;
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

    /// <summary>
    /// The customers still to come: those walking in, and while the doors are open every empty place,
    /// since each empty place's customer comes in before the clock runs out.
    /// </summary>
    public static int CustomersToCome(IReadOnlyList<CustomerController> customers, bool isOpen)
    {
        var count = 0;
        foreach (var customer in customers)
        {
            if (customer.State == CustomerController.CustomerState.Entering || (isOpen && customer.CanEnter))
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
            // The closed clock shows as -1 seconds, so opening and closing both rewrite it.
            var seconds = dayManager.IsTimerRunning ? (int)MathF.Ceiling(MathF.Max(0f, dayManager.DayTimer)) : -1;
            if (seconds != shownSeconds)
            {
                shownSeconds = seconds;
                clockText.Value = seconds < 0 ? closedText : ClockText(seconds);
            }
        }
        if (customerManager is not null)
        {
            var toCome = CustomersToCome(customerManager.Customers, dayManager?.IsOpenForCustomers ?? false);
            if (toCome != shownToCome)
            {
                shownToCome = toCome;
                toComeText.Value = toCome.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        if (player is not null && player.Health != shownHealth && player.Health >= 0 && player.Health < healthSprites.Length)
        {
            shownHealth = player.Health;
            healthIcon.Sprite = healthSprites[shownHealth];
        }
    }

    private void ShowKeyHints()
    {
        keyHintsText.Value = keyHints ?? "";
        keyHintsText.GameObject.SetActive(!string.IsNullOrEmpty(keyHints));
    }
}
