using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// A kitchen worker: every so often makes one food from its list, stops wandering, faces down
/// and waits for the cook to collect it. It can be tapped or reached only while it holds food.
/// </summary>
public sealed class KitchenNPCController : NPCController, IInteractable, IFoodInventory
{
    public Food[] foods = [];

    private float preparationTime = 1f;
    private float preparationTimer;
    private Food preparedFood;
    private Collider2D? collider2d;
    private DayManager? dayManager;
    private PlayerController? player;

    public GameEvent<EventArgs> OnFoodInventoryClear { get; } = new();

    public GameEvent<EventArgs> OnPlayerInteracted { get; } = new();

    public GameEvent<FoodInventoryEventArgs> OnFoodInventoryUpdate { get; } = new();

    public bool IsFoodPrepared { get; private set; }

    public int InventorySize => IsFoodPrepared ? 1 : 0;

    public int MaxInventorySize => 1;

    public float PreparationTime => preparationTime;

    public bool ContainsFood(Food food) => IsFoodPrepared && food == preparedFood;

    /// <summary>Holds the first given food, unless it already holds one.</summary>
    public void AddFood(Food[] food)
    {
        if (IsFoodPrepared || food.Length == 0)
        {
            return;
        }
        IsFoodPrepared = true;
        preparedFood = food[0];
        OnFoodInventoryUpdate.Raise(this, new FoodInventoryEventArgs(food));
        SetHolding(true);
        animationController?.TriggerAnimatorDirection(new Vector2(0f, -1f));
    }

    /// <summary>Hands over the held food when asked for it, or when asked for nothing in particular.</summary>
    public void RemoveFood(Food[] food)
    {
        if (!IsFoodPrepared || (food.Length != 0 && Array.IndexOf(food, preparedFood) < 0))
        {
            return;
        }
        OnFoodInventoryUpdate.Raise(this, new FoodInventoryEventArgs());
        IsFoodPrepared = false;
        SetHolding(false);
    }

    public void ClearFoodInventory()
    {
        if (IsFoodPrepared)
        {
            IsFoodPrepared = false;
            SetHolding(false);
            OnFoodInventoryClear.Raise(this, EventArgs.Empty);
        }
        preparationTimer = 0f;
        IsFoodPrepared = false;
        SetHolding(false);
    }

    /// <summary>The day's preparation time; any food still held is discarded.</summary>
    public void Initialize(int preparationTime)
    {
        this.preparationTime = preparationTime;
        ClearFoodInventory();
    }

    public void InteractWithPlayer()
    {
        OnPlayerInteracted.Raise(this, EventArgs.Empty);
        if (canWalk && player is not null)
        {
            // Only an exact cardinal direction turns the worker.
            animationController?.TriggerAnimatorDirection(Vector2.Normalize(player.Transform.Position2D - Transform.Position2D));
        }
        if (!IsFoodPrepared || player is null || player.IsInventoryFull)
        {
            return;
        }
        Food[] one = [preparedFood];
        player.AddFood(one);
        RemoveFood(one);
    }

    protected override void Awake()
    {
        base.Awake();
        collider2d = GetComponent<Collider2D>();
        player = World.FindWithTag("Player")?.GetComponent<PlayerController>();
        SetHolding(false);
    }

    protected override void Start()
    {
        base.Start();
        preparationTime = GameManager.Instance!.CurrentLevel.preparationTime;
        dayManager = DayManager.Instance;
    }

    protected override void Update()
    {
        base.Update();
        if (dayManager is not { IsDayActive: true } || IsFoodPrepared)
        {
            return;
        }
        preparationTimer += World.Clock.DeltaTime;
        // A worker on its feet finishes the food once it stands still.
        if (preparationTimer < preparationTime || pathNavigator.IsNavigating)
        {
            return;
        }
        preparationTimer = 0f;
        if (foods.Length > 0)
        {
            AddFood([foods[World.Random.Range(0, foods.Length)]]);
        }
    }

    // Holding food pauses wandering and makes the worker reachable.
    private void SetHolding(bool holding)
    {
        IsBehaviorPaused = holding;
        if (collider2d is not null)
        {
            collider2d.Enabled = holding;
        }
    }
}
