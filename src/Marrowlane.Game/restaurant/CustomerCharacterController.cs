using System.Numerics;
using Marrowlane.Pathfinding;
using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// The walking figure of one customer place: comes in from a start point along the entry path
/// wearing a random look, and leaves along the exit path, or back the way it came when sent away
/// before its last leg.
/// </summary>
public sealed class CustomerCharacterController : Behaviour
{
    public enum NavigationState
    {
        Exited = 0,
        Exiting = 1,
        Entered = 2,
        Entering = 3,
    }

    public AnimatorController[] animatorControllers = [];
    public AnimatorController[] easterEggAnimatorControllers = [];
    public bool isDrivethruCustomer;
    public float moveSpeed;
    public Vector2[] startPoints = [];
    public Vector2[] endPoints = [];
    public Vector2[] enterPath = [];
    public Vector2[] exitPath = [];

    private int animDown;
    private NavigationState navigationState = NavigationState.Exited;
    private Animator? animator;
    private DayManager? dayManager;
    private GameManager? gameManager;
    private PathNavigator? pathNavigator;
    private SpriteRenderer? spriteRenderer;

    static CustomerCharacterController() => ClassWideState.Register(ResetEvents);

    public static GameEvent<EventArgs> OnEnterComplete { get; } = new();

    public static GameEvent<EventArgs> OnExitComplete { get; } = new();

    public bool IsDrivethruCustomer => isDrivethruCustomer;

    public bool IsNavigating => pathNavigator!.IsNavigating;

    public Vector2 EnterTarget => enterPath[^1];

    public SpriteRenderer? GetSpriteRenderer() => spriteRenderer;

    public void BeginEnter()
    {
        if (navigationState is NavigationState.Entering or NavigationState.Entered)
        {
            return;
        }
        Transform.SetPosition2D(RandomPoint(startPoints));
        ChooseLook();
        Walk(NavigationState.Entering, enterPath);
    }

    public void BeginExit()
    {
        if (navigationState is NavigationState.Exited or NavigationState.Exiting)
        {
            return;
        }
        if (navigationState == NavigationState.Entering && !MathUtil.Approximately(pathNavigator!.Target, EnterTarget))
        {
            // Turned back before the last leg: retrace the entry points already passed.
            var k = Array.FindIndex(enterPath, p => MathUtil.Approximately(p, pathNavigator.Target));
            var passed = enterPath[..Math.Max(k, 0)].Reverse();
            Walk(NavigationState.Exiting, [.. passed, RandomPoint(startPoints)]);
        }
        else
        {
            Walk(NavigationState.Exiting, [.. exitPath, RandomPoint(endPoints)]);
        }
    }

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        pathNavigator = GetComponent<PathNavigator>();
        spriteRenderer = GetComponent<SpriteRenderer>();
    }

    protected override void OnEnable() => pathNavigator!.OnNavigationComplete.Listen(this, PathNavigator_OnNavigationComplete);

    protected override void Start()
    {
        dayManager = DayManager.Instance;
        gameManager = GameManager.Instance;
        animDown = Animator.StringToHash("Down");
        Transform.SetPosition2D(startPoints[0]);
    }

    private static void ResetEvents()
    {
        OnEnterComplete.Clear();
        OnExitComplete.Clear();
    }

    private Vector2 RandomPoint(Vector2[] points) => points[World.Random.Range(0, points.Length)];

    /// <summary>Grayscale days bring only easter-egg looks; otherwise the level says whether they mix in.</summary>
    private void ChooseLook()
    {
        var regular = animatorControllers.Length;
        var all = regular + easterEggAnimatorControllers.Length;
        var level = gameManager!.CurrentLevel;
        var index = (level.grayscaleDays & dayManager!.GetDayOfWeek()) != 0 ? World.Random.Range(regular, all)
            : level.allowGrayscaleCustomers ? World.Random.Range(0, all)
            : World.Random.Range(0, regular);
        animator!.Controller = index < regular ? animatorControllers[index] : easterEggAnimatorControllers[index - regular];
    }

    /// <summary>
    /// The state changes before the walk starts, because a walk can complete inside its starting
    /// call (a pending skip to the end), and its completion must find the new state.
    /// </summary>
    private void Walk(NavigationState state, Vector2[] path)
    {
        navigationState = state;
        pathNavigator!.StartPathNavigation(path, moveSpeed);
    }

    private void PathNavigator_OnNavigationComplete(object? sender, EventArgs e)
    {
        switch (navigationState)
        {
            case NavigationState.Exiting:
                navigationState = NavigationState.Exited;
                OnExitComplete.Raise(this, EventArgs.Empty);
                break;
            case NavigationState.Entering:
                navigationState = NavigationState.Entered;
                animator!.SetTrigger(animDown);
                OnEnterComplete.Raise(this, EventArgs.Empty);
                break;
        }
    }
}
