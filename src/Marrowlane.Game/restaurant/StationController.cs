using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// A fixed kitchen station that makes one food: the cook starts it, may hurry it, and collects
/// the one finished food it holds. Every day starts with every station empty.
/// </summary>
public sealed class StationController : Behaviour, IInteractable, IProgressable, IFoodInventory
{
    public enum StationState
    {
        Idle = 0,
        Preparing = 1,
        Done = 2,
    }

    public Food food;
    public float preparationTime;
    public float speedUpTime;

    private int animIdle;
    private int animPreparing;
    private int animDone;
    private float timer;
    private StationState stationState = StationState.Idle;
    private Animator? animator;
    private PlayerController? player;

    public event EventHandler<EventArgs>? OnFoodInventoryClear;

    public event EventHandler<EventArgs>? OnPlayerInteracted;

    public event EventHandler<EventArgs>? OnProgressSpeedUp;

    public event EventHandler<ProgressEventArgs>? OnProgressStart;

    public event EventHandler<ProgressEventArgs>? OnProgressUpdate;

    public event EventHandler<ProgressEventArgs>? OnProgressComplete;

    public event EventHandler<FoodInventoryEventArgs>? OnFoodInventoryUpdate;

    public int InventorySize => stationState == StationState.Done ? 1 : 0;

    public int MaxInventorySize => 1;

    public StationState State => stationState;

    /// <summary>Preparation time done so far; 0 unless preparing.</summary>
    public float Timer => timer;

    public Food GetFood() => food;

    /// <summary>Answers for the station's own food whatever its state.</summary>
    public bool ContainsFood(Food food) => food == this.food;

    /// <summary>Announces the finished food; the station's state is its own business.</summary>
    public void AddFood(Food[] food) => OnFoodInventoryUpdate?.Invoke(this, new FoodInventoryEventArgs(this.food));

    /// <summary>Announces that the food was collected.</summary>
    public void RemoveFood(Food[] food) => OnFoodInventoryUpdate?.Invoke(this, new FoodInventoryEventArgs());

    public void ClearFoodInventory()
    {
        if (stationState == StationState.Idle)
        {
            return;
        }
        OnFoodInventoryClear?.Invoke(this, EventArgs.Empty);
        ReturnToIdle();
    }

    public void InteractWithPlayer()
    {
        OnPlayerInteracted?.Invoke(this, EventArgs.Empty);
        switch (stationState)
        {
            case StationState.Idle:
                OnProgressStart?.Invoke(this, new ProgressEventArgs(0f, preparationTime));
                animator?.SetTrigger(animPreparing);
                timer = 0f;
                stationState = StationState.Preparing;
                break;
            case StationState.Preparing:
                OnProgressSpeedUp?.Invoke(this, EventArgs.Empty);
                animator?.SetTrigger(animPreparing);
                // Not clamped: the next frame completes the food and reports it as exactly full.
                timer += speedUpTime;
                break;
            default:
                Collect();
                break;
        }
    }

    protected override void Start()
    {
        player = World.FindWithTag("Player")?.GetComponent<PlayerController>();
        animator = GetComponent<Animator>();
        animIdle = Animator.StringToHash("Idle");
        animPreparing = Animator.StringToHash("Preparing");
        animDone = Animator.StringToHash("Done");
    }

    protected override void OnEnable() => DayManager.OnTimerStart += DayManager_OnTimerStart;

    protected override void OnDisable() => DayManager.OnTimerStart -= DayManager_OnTimerStart;

    protected override void Update()
    {
        if (stationState != StationState.Preparing)
        {
            return;
        }
        timer += World.Clock.DeltaTime;
        var progress = new ProgressEventArgs(timer, preparationTime);
        OnProgressUpdate?.Invoke(this, progress);
        if (timer < preparationTime)
        {
            return;
        }
        timer = 0f;
        progress.currentProgress = preparationTime;
        OnProgressComplete?.Invoke(this, progress);
        AddFood([food]);
        animator?.SetTrigger(animDone);
        stationState = StationState.Done;
    }

    private void Collect()
    {
        if (player is null || player.IsInventoryFull)
        {
            // The food waits until the cook has room.
            return;
        }
        player.AddFood([food]);
        RemoveFood([food]);
        animator?.ResetTrigger(animPreparing);
        animator?.SetTrigger(animIdle);
        stationState = StationState.Idle;
    }

    private void ReturnToIdle()
    {
        animator?.ResetTrigger(animPreparing);
        animator?.SetTrigger(animIdle);
        timer = 0f;
        stationState = StationState.Idle;
    }

    private void DayManager_OnTimerStart(object? sender, DayEventArgs e)
    {
        if (stationState == StationState.Preparing)
        {
            // The interrupted preparation ends where it stood, not as full.
            OnProgressComplete?.Invoke(this, new ProgressEventArgs(timer, preparationTime));
        }
        ClearFoodInventory();
    }
}
