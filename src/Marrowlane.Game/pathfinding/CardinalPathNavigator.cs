/*
 * Plans a walk as a queue of points and moves the character through it in a coroutine. A request
 * stops the walk under way, then SetPath picks a stretch of the loop, squares it off with
 * GetCardinalPath and fills the queue that Walk empties. Start must have run before the first
 * request, because the route search relies on the loop's neighbouring points being in line with
 * each other. With no loop points, the walk goes directly to the target if the line to it is
 * clear.
 */
using System.Collections;
using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Pathfinding;

/// <summary>
/// The first navigator: routes along a closed loop of points with axis-parallel moves only, and
/// can drive its character's walking animation.
/// </summary>
[Obsolete("Walks are planned on the path grid and walked by PathNavigator.")]
public sealed class CardinalPathNavigator : Behaviour
{
    /// <summary>
    /// Start replaces these points with the squared-off loop, so afterwards the array may be longer
    /// than the one configured.
    /// </summary>
    public Vector2[] intermediatePathNodes = [];
    public int layerMask;
    /// <summary>
    /// Read only in Start, so a later change has no effect.
    /// </summary>
    public bool controlAnimator;

    /// <summary>Called at the end of every walk, while <see cref="IsNavigating"/> still reads true.</summary>
    public readonly List<Action> OnNavigationComplete = [];

    private int animMoving;
    private int animUp;
    private int animDown;
    private int animLeft;
    private int animRight;
    private Animator? animator;
    private Routine? walk;
    /// <summary>
    /// Filled by SetPath and drained by Walk, so only one walk may use it at a time.
    /// </summary>
    private Queue<Vector2> path = new();

    public bool IsNavigating { get; private set; }

    /// <summary>Walks to <paramref name="target"/> along the loop, replacing any walk under way.</summary>
    public void StartPathNavigation(Vector2 target, float moveSpeed)
    {
        // Already at the target: nothing is planned and no completion callback runs.
        if (MathUtil.Approximately(Transform.Position2D, target))
        {
            return;
        }
        if (IsNavigating)
        {
            // The old walk must stop before SetPath refills the queue it reads from. Being cut
            // off, it never reaches its completion callbacks.
            StopCoroutine(walk);
        }
        SetPath(Transform.Position2D, target);
        walk = StartCoroutine(Walk(moveSpeed));
    }

    /// <summary>
    /// The points with a corner inserted before each one that is not in line with its predecessor,
    /// reached vertically first; a loop also joins its last point to its first.
    /// </summary>
    internal static Vector2[] GetCardinalPath(Vector2[] pathArray, bool isLooping)
    {
        // Each point adds at most one corner, so twice the input length is enough room.
        var result = new List<Vector2>(pathArray.Length * 2);
        for (var i = 0; i < pathArray.Length; i++)
        {
            var p = pathArray[i];
            if (i > 0 || isLooping)
            {
                var q = pathArray[i > 0 ? i - 1 : pathArray.Length - 1];
                if (p.X != q.X && p.Y != q.Y)
                {
                    // From q (0,0) to p (3,2) the corner is (0,2): first up, then across.
                    result.Add(new Vector2(q.X, p.Y));
                }
            }
            result.Add(p);
        }
        return [.. result];
    }

    protected override void Start()
    {
        intermediatePathNodes = GetCardinalPath(intermediatePathNodes, isLooping: true);
        path = new Queue<Vector2>();
        if (controlAnimator)
        {
            // Without controlAnimator the animator stays null, and every animation call below is
            // skipped.
            animator = GetComponentInChildren<Animator>();
            animMoving = Animator.StringToHash("Moving");
            animUp = Animator.StringToHash("Up");
            animDown = Animator.StringToHash("Down");
            animLeft = Animator.StringToHash("Left");
            animRight = Animator.StringToHash("Right");
        }
    }

    private void SetPath(Vector2 start, Vector2 finish)
    {
        path.Clear();
        var points = new List<Vector2> { start };
        if (intermediatePathNodes.Length > 0)
        {
            var route = FindShortestIntermediatePath(start, finish, intermediatePathNodes);
            if (route.Length == 0)
            {
                // No route leaves the queue empty, so Walk ends without moving but still runs the
                // completion callbacks.
                return;
            }
            points.AddRange(route);
        }
        else if (World.Physics.Linecast(start, finish, layerMask) is not null)
        {
            return;
        }
        points.Add(finish);
        // The start itself is queued first; Walk passes over it at once, as the character already
        // stands there.
        foreach (var point in GetCardinalPath([.. points], isLooping: false))
        {
            path.Enqueue(point);
        }
    }

    /// <summary>
    /// Follows the loop both ways from the node nearest the start; the first direction to reach a
    /// segment from which the target lies straight and clear wins, forward on ties.
    /// </summary>
    private Vector2[] FindShortestIntermediatePath(Vector2 start, Vector2 finish, Vector2[] intermediatePath)
    {
        var n = intermediatePath.Length;
        var closest = 0;
        for (var i = 1; i < n; i++)
        {
            // The strict comparison keeps the lower index when two nodes are equally near.
            if (Vector2.Distance(intermediatePath[i], start) < Vector2.Distance(intermediatePath[closest], start))
            {
                closest = i;
            }
        }

        var forward = new List<Vector2>();
        var backward = new List<Vector2>();
        int f = closest, b = closest;
        // Each round advances both directions by one segment, so the winner has the fewest
        // segments, not necessarily the shortest distance. With n = 4 and closest = 0, round 0
        // tests 0-1 then 0-3, and round 1 tests 1-2 then 3-2. After n rounds both have gone round
        // the whole loop.
        for (var round = 0; round < n; round++)
        {
            forward.Add(intermediatePath[f]);
            backward.Add(intermediatePath[b]);
            f = (f + 1) % n;
            b = (b - 1 + n) % n;
            if (CanReachTargetFromLine(forward[^1], intermediatePath[f], finish, out var corner))
            {
                // The route leaves the loop at the corner, partway along the segment, instead of
                // going on to its end node.
                forward.Add(corner);
                return [.. forward];
            }
            if (CanReachTargetFromLine(backward[^1], intermediatePath[b], finish, out corner))
            {
                backward.Add(corner);
                return [.. backward];
            }
        }
        return [];
    }

    /// <summary>Finds the foot on the segment's line from which the target is straight ahead and not blocked.</summary>
    private bool CanReachTargetFromLine(Vector2 segmentStart, Vector2 segmentEnd, Vector2 target, out Vector2 corner)
    {
        corner = Vector2.Zero;
        var direction = CardinalDirection.Normalized(segmentEnd - segmentStart);
        // Rounding absorbs small float deviations, so a segment running (4, 0.01) still counts as
        // horizontal.
        direction = new Vector2(MathF.Round(direction.X, MidpointRounding.ToEven), MathF.Round(direction.Y, MidpointRounding.ToEven));
        Vector2 foot;
        if (direction == Vector2.UnitX || direction == -Vector2.UnitX)
        {
            if (IsOutside(target.X, segmentStart.X, segmentEnd.X))
            {
                return false;
            }
            // For a segment from (0,2) to (5,2) and a target at (3,6), the foot is (3,2), and the
            // line tested runs straight up from there.
            foot = new Vector2(target.X, segmentStart.Y);
        }
        else if (direction == Vector2.UnitY || direction == -Vector2.UnitY)
        {
            if (IsOutside(target.Y, segmentStart.Y, segmentEnd.Y))
            {
                return false;
            }
            foot = new Vector2(segmentStart.X, target.Y);
        }
        else
        {
            foot = Vector2.Zero;
        }
        if (World.Physics.Linecast(foot, target, layerMask) is not null)
        {
            return false;
        }
        corner = foot;
        return true;
    }

    /// <summary>
    /// The ends count as inside, and a and b may come in either order: 3 is inside both 0 to 5 and
    /// 5 to 0.
    /// </summary>
    private static bool IsOutside(float value, float a, float b) => (value < a && value < b) || (value > a && value > b);

    private IEnumerator Walk(float moveSpeed)
    {
        IsNavigating = true;
        animator?.SetBool(animMoving, true);
        while (path.Count > 0)
        {
            var point = path.Dequeue();
            // The facing is set once per point, before moving, since each leg keeps a single
            // direction.
            TriggerFacing(CardinalDirection.Normalized(point - Transform.Position2D));
            while (!MathUtil.Approximately(Transform.Position2D, point))
            {
                // MoveTowards stops at the point instead of overshooting, which lets the loop end
                // even when a frame's step is longer than the distance left.
                Transform.SetPosition2D(MathUtil.MoveTowards(Transform.Position2D, point, moveSpeed * World.Clock.DeltaTime));
                yield return null;
            }
        }
        animator?.SetBool(animMoving, false);
        // Iterating over a copy lets a callback add or remove entries in the list; changing it
        // during a direct foreach would throw.
        foreach (var callback in OnNavigationComplete.ToArray())
        {
            callback();
        }
        IsNavigating = false;
    }

    private void TriggerFacing(Vector2 direction)
    {
        var facing = CardinalDirection.Facing(direction);
        // A zero or slanted direction has no facing, so the animation keeps its previous one.
        if (animator is not null && facing != CardinalDirection.None)
        {
            animator.SetTrigger(facing switch
            {
                CardinalDirection.Down => animDown,
                CardinalDirection.Up => animUp,
                CardinalDirection.Left => animLeft,
                _ => animRight,
            });
        }
    }
}
