/*
 * Turns taps into walks and failed orders into lost health. Each frame a touch or click becomes a
 * world point, the trigger found there is queued or walked to at once, and the cook turns to face
 * it when the navigator reports the end of the path. SendTo joins the same route without a screen
 * position. The target set here also tells the queueing code whether the cook is still busy. Day
 * events open and close the gate on input, and Start must have fetched the camera, pathfinder and
 * navigator before a tap is handled.
 */
using System.Numerics;
using Marrowlane.Pathfinding;
using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// The cook: walks to tapped interactable objects along planned paths, carries foods and keeps
/// the health that failed orders cost.
/// </summary>
public sealed partial class PlayerController : Behaviour, IFoodInventory
{
    public float moveSpeed;
    public int maxHealth = 3;
    public int inventoryCapacity;
    /// <summary>
    /// Passed to the overlap query as a layer mask, like the shifted bit the tap on the cook uses,
    /// so it holds bits and not a layer number.
    /// </summary>
    public int interactableLayer;
    public AnimatorController? dorrinAnimatorController;
    public AnimatorController? odalieAnimatorController;

    private bool canMove = true;
    private PlayerCharacter playerCharacter;
    private Camera? mainCamera;
    private CharacterAnimationController? characterAnimation;
    private Pathfinder? pathfinder;
    private PathNavigator? pathNavigator;
    private DayManager? dayManager;
    private GameManager? gameManager;
    /// <summary>
    /// Stays set after arrival, which is how a repeated tap on the same trigger is told from a new
    /// target.
    /// </summary>
    private InteractionTrigger? targetTrigger;
    /// <summary>
    /// Means something only while IsMoving is true; it keeps the last destination afterwards.
    /// </summary>
    private Vector2 walkDestination;

    static PlayerController() => ClassWideState.Register(ResetEvents);

    public static GameEvent<EventArgs> OnPathNavigationStart { get; } = new();

    public static GameEvent<EventArgs> OnHealthChanged { get; } = new();

    public int Health { get; private set; }

    public bool IsMoving => pathNavigator?.IsNavigating ?? false;

    /// <summary>The walk under way ends on <paramref name="point"/>.</summary>
    internal bool IsWalkingTo(Vector2 point) => IsMoving && MathUtil.Approximately(walkDestination, point);

    /// <summary>
    /// With 3 health, three calls go 3, 2, 1, 0: each raises the change event, and the third also
    /// loses the day. Further calls do nothing.
    /// </summary>
    public void LoseHealth()
    {
        if (Health == 0)
        {
            return;
        }
        Health--;
        OnHealthChanged.Raise(this, EventArgs.Empty);
        if (Health == 0)
        {
            // Set here as well as on the day-lost event, because LoseDay raises nothing when the
            // day is no longer active.
            canMove = false;
            dayManager?.LoseDay();
        }
    }

    /// <summary>Back to full health; taps stay ignored until the next day starts.</summary>
    public void ResetHealth() => SetHealth(maxHealth);

    protected override void Start()
    {
        mainCamera = World.MainCamera;
        characterAnimation = GetComponent<CharacterAnimationController>();
        pathfinder = GetComponent<Pathfinder>();
        pathNavigator = GetComponent<PathNavigator>();
        dayManager = DayManager.Instance;
        gameManager = GameManager.Instance;
        // List capacity throws on a negative number, hence the floor of 0.
        inventory.Capacity = Math.Max(inventoryCapacity, 0);
        // A continued week keeps the health its day began with.
        SetHealth(gameManager?.ContinuedWeek is { } week ? Math.Clamp(week.Health, 1, maxHealth) : maxHealth);
        // Must come before ApplyCharacterLook, which picks the animator controller from this
        // field.
        playerCharacter = gameManager?.Player ?? playerCharacter;
        ApplyCharacterLook();
        pathNavigator!.OnNavigationComplete.Listen(this, PathNavigator_OnNavigationComplete);
    }

    protected override void OnEnable()
    {
        CustomerController.OnOrderFail.Listen(this, CustomerController_OnOrderFail);
        DayManager.OnTimerStart.Listen(this, DayManager_OnTimerStart);
        DayManager.OnDayWon.Listen(this, DayManager_OnDayWon);
        DayManager.OnDayLost.Listen(this, DayManager_OnDayLost);
    }

    protected override void Update()
    {
        // Returning here also holds back FollowPlan, so queued targets wait while input is
        // ignored.
        if (!canMove || !CookCommands.AreHeard(World))
        {
            return;
        }
        if (Tap.TouchBegan(World.Input, out var screenPosition))
        {
            WalkToTapped(screenPosition);
        }
        if (Tap.MousePressed(World.Input, out screenPosition))
        {
            WalkToTapped(screenPosition);
        }
        // Runs after the taps, so a new tap joins behind the targets already waiting before the
        // first of them is taken.
        FollowPlan();
    }

    private void SetHealth(int health)
    {
        // Assigned before the event, so listeners read the new value.
        Health = health;
        OnHealthChanged.Raise(this, EventArgs.Empty);
    }

    private static void ResetEvents()
    {
        OnPathNavigationStart.Clear();
        OnHealthChanged.Clear();
    }

    private void ApplyCharacterLook()
    {
        var animator = GetComponentInChildren<Animator>();
        switch (playerCharacter)
        {
            case PlayerCharacter.Dorrin:
                SetController(animator, dorrinAnimatorController);
                break;
            case PlayerCharacter.Odalie:
                SetController(animator, odalieAnimatorController);
                break;
            default:
                World.Log.Error("Player Character not detected!");
                break;
        }
    }

    private static void SetController(Animator? animator, AnimatorController? controller)
    {
        if (animator is not null)
        {
            animator.Controller = controller;
        }
    }

    /// <summary>Walks to a tapped trigger's standing point; the trigger already walked to handles its own taps.</summary>
    private void WalkToTapped(Vector2 screenPosition)
    {
        var point = mainCamera!.ScreenToWorld(screenPosition);
        // The order matters: a tap that forgets the plan must not also pick a trigger under the
        // cook, and TryQueue comes last because it changes the queue. It also returns true when
        // the plan is full, which drops the tap.
        if (TappedOnSelf(point) || !FindInteractionTriggerAtPosition(point, out var trigger) || TryQueue(trigger))
        {
            return;
        }
        if (trigger != targetTrigger)
        {
            WalkTo(trigger);
        }
    }

    /// <summary>
    /// Sends the cook to a trigger as a tap on it would: to its standing point, or, standing
    /// there already, one more interaction. Ignored while a tap would be: the clock stopped, the
    /// day over, or the object's tap area off.
    /// </summary>
    internal void SendTo(InteractionTrigger trigger)
    {
        // TryQueue is last so that a refused command never enters the queue.
        if (!canMove || !CookCommands.AreHeard(World) || !trigger.IsTappable || TryQueue(trigger))
        {
            return;
        }
        if (trigger == targetTrigger)
        {
            // No real tap reaches the trigger on this route, so the repeat is passed on
            // explicitly.
            trigger.InteractAgain();
        }
        else
        {
            WalkTo(trigger);
        }
    }

    private void WalkTo(InteractionTrigger trigger)
    {
        // Set before navigation starts, so listeners to the start event already find the new
        // target.
        targetTrigger = trigger;
        StartPathNavigation(trigger.MovementTarget);
    }

    private bool FindInteractionTriggerAtPosition(Vector2 position, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out InteractionTrigger? interactionTrigger)
    {
        interactionTrigger = World.Physics.OverlapPoint(position, interactableLayer)?.GameObject.GetComponent<InteractionTrigger>();
        return interactionTrigger is not null;
    }

    private void StartPathNavigation(Vector2 target)
    {
        var position = Transform.Position2D;
        // Already on the spot, or with no path, no navigation starts, no event is raised and the
        // old destination stays.
        if (MathUtil.Approximately(position, target) || !pathfinder!.FindPath(position, target, out var path))
        {
            return;
        }
        walkDestination = target;
        pathNavigator!.StartPathNavigation(path, moveSpeed);
        OnPathNavigationStart.Raise(this, EventArgs.Empty);
    }

    private void PathNavigator_OnNavigationComplete(object? sender, EventArgs e) => FaceTargetInteractable();

    private void FaceTargetInteractable()
    {
        if (targetTrigger is null)
        {
            return;
        }
        // An offset of (3, 4, 0) becomes (0.6, 0.8); only X and Y reach the animation.
        var direction = Vector3.Normalize(targetTrigger.Transform.Position - Transform.Position);
        characterAnimation?.TriggerAnimatorDirection(new Vector2(direction.X, direction.Y));
    }

    // In practice a wrong hand-over costs no heart (and no one gives up).
    private void CustomerController_OnOrderFail(object? sender, EventArgs e)
    {
        // With no DayAssists instance the pattern does not match, so the heart is lost as in
        // normal play.
        if (DayAssists.Instance is not { Current.Practice: true })
        {
            LoseHealth();
        }
    }

    /// <summary>
    /// Runs for a replayed day as well as the next one, since both start the countdown; health is
    /// left as it is.
    /// </summary>
    private void DayManager_OnTimerStart(object? sender, DayEventArgs e)
    {
        ClearPlan();
        ClearFoodInventory();
        canMove = true;
    }

    /// <summary>
    /// Stops new commands only; a walk under way is not cancelled here.
    /// </summary>
    private void DayManager_OnDayWon(object? sender, DayEventArgs e) => canMove = false;

    private void DayManager_OnDayLost(object? sender, DayEventArgs e) => canMove = false;
}
