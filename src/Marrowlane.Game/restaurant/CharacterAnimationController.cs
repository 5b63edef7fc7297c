/*
 * Compares the character's position with the last one noted at each update, and drives the
 * Animator that Awake looked up from the difference. Awake must run first, since it also notes the
 * starting position and the parameter hashes used later. Update sets the flag and passes new
 * directions to TriggerAnimatorDirection, which other code can also call for a figure that stands
 * still. Without an Animator nothing is animated.
 */
using System.Numerics;
using Marrowlane.Pathfinding;
using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// Turns a character's movement into its animation: a facing trigger whenever the direction
/// changes to one of the four cardinal ones, and the "Moving" flag while it moves.
/// </summary>
public sealed class CharacterAnimationController : Behaviour
{
    private int up;
    private int down;
    private int left;
    private int right;
    private int moving;
    /// <summary>
    /// The last direction handled, cardinal or not; zero after a stop, so that setting off again
    /// triggers a facing even when the direction is the same as before.
    /// </summary>
    private Vector2 previousDirection;
    private Vector2 previousPosition;
    private Animator? animator;

    /// <summary>Faces an exact cardinal direction; any other direction leaves the facing as it was.</summary>
    public void TriggerAnimatorDirection(Vector2 direction)
    {
        var facing = CardinalDirection.Facing(direction);
        if (animator is null || facing == CardinalDirection.None)
        {
            return;
        }
        animator.SetTrigger(facing switch
        {
            CardinalDirection.Down => down,
            CardinalDirection.Up => up,
            CardinalDirection.Left => left,
            _ => right,
        });
    }

    protected override void Awake()
    {
        previousPosition = Transform.Position2D;
        animator = GetComponentInChildren<Animator>();
        up = Animator.StringToHash("Up");
        down = Animator.StringToHash("Down");
        left = Animator.StringToHash("Left");
        right = Animator.StringToHash("Right");
        moving = Animator.StringToHash("Moving");
    }

    protected override void Update()
    {
        if (animator is null)
        {
            return;
        }
        var wasMoving = animator.GetBool(moving);
        var position = Transform.Position2D;
        if (!MathUtil.Approximately(position, previousPosition))
        {
            if (!wasMoving)
            {
                animator.SetBool(moving, true);
            }
            var direction = CardinalDirection.Normalized(position - previousPosition);
            if (!MathUtil.Approximately(direction, previousDirection))
            {
                TriggerAnimatorDirection(direction);
                previousDirection = direction;
            }
            // Noted only after a step big enough to count, so slower drift adds up until it passes
            // the tolerance instead of being lost.
            previousPosition = position;
        }
        else if (wasMoving)
        {
            animator.SetBool(moving, false);
            previousDirection = Vector2.Zero;
        }
    }

    protected override void OnDisable()
    {
        animator?.SetBool(moving, false);
        previousDirection = Vector2.Zero;
    }
}
