using System.Numerics;
using Marrowlane.Pathfinding;
using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// A non-player character of the restaurant: stands around, and if allowed wanders between its
/// home spot and a few nearby spots, now and then playing its special animation.
/// </summary>
public class NPCController : Behaviour
{
    public NonPlayerCharacter character;
    public bool playSpecial;
    public bool canWalk;
    public float walkSpeed;
    public float walkInterval;
    public int walkChance = 1;
    public Vector2[] moveTargets = [];
    public bool multipleSpawnPositions;
    public Vector2[] spawnPositions = [];

    protected Animator? animator;
    protected CharacterAnimationController? animationController;
    protected PathNavigator pathNavigator = null!;

    private int animSpecial;
    private float walkTimer;
    private Vector2 startPosition;

    public NonPlayerCharacter Character => character;

    /// <summary>Wandering is suspended (a kitchen worker holding food).</summary>
    public bool IsBehaviorPaused { get; protected set; }

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        animationController = GetComponent<CharacterAnimationController>();
        pathNavigator = GetComponent<PathNavigator>()!;
        animSpecial = Animator.StringToHash("Special");
        startPosition = Transform.Position2D;
    }

    protected override void OnEnable()
    {
        if (playSpecial)
        {
            animator?.SetTrigger(animSpecial);
        }
    }

    protected override void Start()
    {
        if (playSpecial)
        {
            animator?.SetTrigger(animSpecial);
        }
        if (multipleSpawnPositions)
        {
            // The home spot stays where the character was placed; its first walk goes there.
            Transform.SetPosition2D(spawnPositions[World.Random.Range(0, spawnPositions.Length)]);
        }
    }

    protected override void Update()
    {
        if (!canWalk || IsBehaviorPaused || pathNavigator.IsNavigating)
        {
            return;
        }
        walkTimer += World.Clock.DeltaTime;
        if (walkTimer < walkInterval)
        {
            return;
        }
        walkTimer = 0f;
        if (World.Random.Range(0, walkChance) == 0)
        {
            StartWalkNavigation();
        }
    }

    // Alternates between home and a random nearby spot, in a straight line.
    private void StartWalkNavigation()
    {
        var position = Transform.Position2D;
        var target = MathUtil.Approximately(position, startPosition)
            ? position + moveTargets[World.Random.Range(0, moveTargets.Length)]
            : startPosition;
        pathNavigator.StartPathNavigation([target], walkSpeed);
    }
}
