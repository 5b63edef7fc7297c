using System.Collections;
using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Pathfinding;

/// <summary>
/// Walks its object along waypoints at a steady speed, one straight segment after another,
/// moving once per frame after the frame's updates.
/// </summary>
public sealed class PathNavigator : Behaviour
{
    public bool moveToTargetOnDisable;

    private bool skipToEnd;
    private Routine? walk;

    public GameEvent<EventArgs> OnNavigationStart { get; } = new();

    public GameEvent<EventArgs> OnNavigationComplete { get; } = new();

    public bool IsNavigating { get; private set; }

    public Vector2 Target { get; private set; }

    /// <summary>
    /// Replaces any walk under way (which then never completes) with a walk along <paramref name="path"/>.
    /// The walk's first step is taken before this returns.
    /// </summary>
    public void StartPathNavigation(Vector2[] path, float moveSpeed)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (IsNavigating)
        {
            StopCoroutine(walk);
        }
        walk = StartCoroutine(Walk(path, moveSpeed));
    }

    /// <summary>Asks the walk under way to finish at once, on its last waypoint.</summary>
    public void SkipToPathNavigationEnd()
    {
        if (IsNavigating)
        {
            skipToEnd = true;
        }
    }

    protected override void OnEnable() => DayManager.OnTimerStart.Listen(this, DayManager_OnTimerStart);

    protected override void OnDisable()
    {
        // Hiding ends the walk, and its skip with it: the walker's next walk, maybe days later,
        // is a walk of its own. A walk replaced before honouring a skip still takes it over.
        skipToEnd = false;
        if (moveToTargetOnDisable && IsNavigating)
        {
            StopCoroutine(walk);
            Transform.SetPosition2D(Target);
            IsNavigating = false;
        }
    }

    /// <summary>A new day finds every walker where it was going.</summary>
    private void DayManager_OnTimerStart(object? sender, DayEventArgs e) => SkipToPathNavigationEnd();

    private IEnumerator Walk(Vector2[] path, float moveSpeed)
    {
        IsNavigating = true;
        OnNavigationStart.Raise(this, EventArgs.Empty);
        foreach (var waypoint in path)
        {
            Target = waypoint;
            while (!MathUtil.Approximately(Transform.Position2D, Target))
            {
                // A skip places the walker outright, so it ends the same way at any frame time,
                // a stopped clock included.
                if (skipToEnd)
                {
                    Transform.SetPosition2D(Target);
                    break;
                }
                Transform.SetPosition2D(MathUtil.MoveTowards(Transform.Position2D, Target, moveSpeed * World.Clock.DeltaTime));
                yield return null;
            }
        }
        IsNavigating = false;
        skipToEnd = false;
        OnNavigationComplete.Raise(this, EventArgs.Empty);
    }
}
