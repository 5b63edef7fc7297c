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

    public GameEvent<EventArgs> OnFoodInventoryClear { get; } = new();

    public GameEvent<EventArgs> OnPlayerInteracted { get; } = new();

    public GameEvent<EventArgs> OnProgressSpeedUp { get; } = new();

    public GameEvent<ProgressEventArgs> OnProgressStart { get; } = new();

    public GameEvent<ProgressEventArgs> OnProgressUpdate { get; } = new();

    public GameEvent<ProgressEventArgs> OnProgressComplete { get; } = new();

    public GameEvent<FoodInventoryEventArgs> OnFoodInventoryUpdate { get; } = new();

    public int InventorySize => stationState == StationState.Done ? 1 : 0;

    public int MaxInventorySize => 1;

    public StationState State => stationState;

    /// <summary>Preparation time done so far; 0 unless preparing.</summary>
    public float Timer => timer;

    public Food GetFood() => food;

    /// <summary>Answers for the station's own food whatever its state.</summary>
    public bool ContainsFood(Food food) => food == this.food;

    /// <summary>Announces the finished food; the station's state is its own business.</summary>
    public void AddFood(Food[] food) => OnFoodInventoryUpdate.Raise(this, new FoodInventoryEventArgs(this.food));

    /// <summary>Announces that the food was collected.</summary>
    public void RemoveFood(Food[] food) => OnFoodInventoryUpdate.Raise(this, new FoodInventoryEventArgs());

    public void ClearFoodInventory()
    {
        if (stationState == StationState.Idle)
        {
            return;
        }
        OnFoodInventoryClear.Raise(this, EventArgs.Empty);
        ReturnToIdle();
    }

    public void InteractWithPlayer()
    {
        OnPlayerInteracted.Raise(this, EventArgs.Empty);
        switch (stationState)
        {
            case StationState.Idle:
                OnProgressStart.Raise(this, new ProgressEventArgs(0f, preparationTime));
                animator?.SetTrigger(animPreparing);
                timer = 0f;
                stationState = StationState.Preparing;
                break;
            case StationState.Preparing:
                OnProgressSpeedUp.Raise(this, EventArgs.Empty);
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

    protected override void OnEnable() => DayManager.OnTimerStart.Listen(this, DayManager_OnTimerStart);

    protected override void Update()
    {
        if (stationState != StationState.Preparing)
        {
            return;
        }
        timer += World.Clock.DeltaTime;
        var progress = new ProgressEventArgs(timer, preparationTime);
        OnProgressUpdate.Raise(this, progress);
        if (timer < preparationTime)
        {
            return;
        }
        timer = 0f;
        progress.currentProgress = preparationTime;
        OnProgressComplete.Raise(this, progress);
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
            OnProgressComplete.Raise(this, new ProgressEventArgs(timer, preparationTime));
        }
        ClearFoodInventory();
    }
}
