using System.Numerics;
using Marrowlane.Saving;

namespace Marrowlane;

/// <summary>
/// Planning ahead (a setting, off by default): while the cook is busy, taps queue up, to
/// <see cref="MaxPlanned"/> with the walk under way, and the cook walks to each in turn and acts
/// on arrival. A tap on the cook, or Escape, forgets what is queued. Off, a tap replaces the target.
/// </summary>
public sealed partial class PlayerController
{
    /// <summary>Most targets a plan holds, the one walked to now included.</summary>
    public const int MaxPlanned = 3;

    private readonly List<InteractionTrigger> queued = new(MaxPlanned);

    /// <summary>Where the cook will act, in order: the target walked to now, then the queued ones. Empty unless planning ahead.</summary>
    public IReadOnlyList<InteractionTrigger> Plan =>
        !PlansAhead ? [] : IsOnTheWay ? [targetTrigger!, .. queued] : queued;

    /// <summary>Some tap waits its turn.</summary>
    public bool HasQueuedPlan => queued.Count > 0;

    private bool PlansAhead => SettingsManager.ReadPlanAhead(World.Prefs);

    // Walking to the target, or standing on it with the arrival still to be handled.
    private bool IsOnTheWay => targetTrigger is not null && (IsMoving || targetTrigger.IsArrivalPending);

    /// <summary>Forgets the queued taps; the walk under way goes on.</summary>
    public void ClearPlan() => queued.Clear();

    /// <summary>Queues the tap when planning ahead and the cook is busy; false when the tap is for now.</summary>
    private bool TryQueue(InteractionTrigger trigger)
    {
        if (!PlansAhead || (!IsOnTheWay && queued.Count == 0))
        {
            return false;
        }
        if (Plan.Count < MaxPlanned)
        {
            queued.Add(trigger);
        }
        return true;
    }

    /// <summary>A tap on the cook while planning ahead: forgets the plan. True when it was one.</summary>
    private bool TappedOnSelf(Vector2 point)
    {
        if (!PlansAhead || queued.Count == 0)
        {
            return false;
        }
        var tapped = World.Physics.OverlapPoint(point, 1 << GameObject.Layer)?.GameObject == GameObject;
        if (tapped)
        {
            ClearPlan();
        }
        return tapped;
    }

    /// <summary>Once the arrival has been handled, on to the next queued target.</summary>
    private void FollowPlan()
    {
        if (queued.Count == 0 || IsOnTheWay)
        {
            return;
        }
        if (!PlansAhead)
        {
            ClearPlan();
            return;
        }
        var next = queued[0];
        if (next == targetTrigger && next.ArrivedThisFrame)
        {
            // The same spot again: one interaction a frame.
            return;
        }
        queued.RemoveAt(0);
        if (!next.IsTappable)
        {
            return;
        }
        if (next == targetTrigger && next.TakesAnotherTap)
        {
            next.InteractAgain();
        }
        else
        {
            WalkTo(next);
        }
    }
}
