/*
 * Keeps a flat list of delayed calls, each tied to an owning behaviour, and runs those whose due
 * time the game clock has reached. The cancelling methods only flag entries; RunDue and IsPending
 * skip flagged ones, and Compact later takes them out. Positions in the list therefore stay stable
 * while a called method schedules or cancels others.
 */
namespace Marrowlane.Platform;

/// <summary>
/// Timed and repeating calls of a behaviour's methods on game time, run after the frame's
/// routines. A call made due by a long frame runs as many times as its period fits.
/// </summary>
public sealed class TimedCallScheduler
{
    private static readonly Predicate<TimedCall> IsCancelledMatch = c => c.IsCancelled;
    private readonly World world;
    private readonly List<TimedCall> calls = [];

    internal TimedCallScheduler(World world) => this.world = world;

    internal void Schedule(Behaviour owner, Action method, float delay, float rate)
    {
        ArgumentNullException.ThrowIfNull(method);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            return;
        }
        // A negative delay counts as zero. The stored frame number keeps even a zero-delay call
        // from running in the frame that scheduled it.
        calls.Add(new TimedCall(owner, method, world.Clock.TimeAsDouble + Math.Max(0f, delay), rate, world.Clock.FrameCount));
    }

    internal void Cancel(Behaviour owner, Action method)
    {
        foreach (var c in calls)
        {
            // Delegates compare by target and method, so a newly made delegate for the same method
            // still matches.
            if (c.Owner == owner && c.Method.Equals(method))
            {
                c.IsCancelled = true;
            }
        }
    }

    internal void CancelAll(Behaviour owner)
    {
        foreach (var c in calls)
        {
            if (c.Owner == owner)
            {
                c.IsCancelled = true;
            }
        }
    }

    internal bool IsPending(Behaviour owner, Action? method)
    {
        foreach (var c in calls)
        {
            if (!c.IsCancelled && c.Owner == owner && (method is null || c.Method.Equals(method)))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Cancels the calls of every behaviour whose object is no longer active.</summary>
    internal void CancelInactive()
    {
        foreach (var c in calls)
        {
            // Only the object's active state counts here: a behaviour that is merely disabled
            // keeps its calls.
            if (c.Owner.IsDestroyed || !c.Owner.GameObject.ActiveInHierarchy)
            {
                c.IsCancelled = true;
            }
        }
    }

    internal void RunDue()
    {
        var time = world.Clock.TimeAsDouble;
        var frame = world.Clock.FrameCount;
        // Calls added by the methods run below land past this count and wait for a later pass.
        var count = calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = calls[i];
            // Due at 1.0 with rate 0.5, at time 2.1 it runs for 1.0, 1.5 and 2.0, leaving 2.5.
            // Cancelling itself ends the catch-up.
            while (!call.IsCancelled && frame > call.ScheduledFrame && time >= call.DueTime)
            {
                // Updated before the call, so a throwing method is not retried for the same due
                // time, and a one-shot is no longer pending while it runs.
                if (call.Rate > 0f)
                {
                    call.DueTime += call.Rate;
                }
                else
                {
                    call.IsCancelled = true;
                }
                try
                {
                    call.Method();
                }
                catch (Exception ex)
                {
                    world.ReportException(ex, $"timed call of {call.Owner}");
                }
            }
        }
    }

    internal void Compact() => calls.RemoveAll(IsCancelledMatch);

    internal void Clear() => calls.Clear();

    private sealed class TimedCall(Behaviour owner, Action method, double dueTime, float rate, long scheduledFrame)
    {
        public Behaviour Owner { get; } = owner;

        public Action Method { get; } = method;

        public float Rate { get; } = rate;

        public long ScheduledFrame { get; } = scheduledFrame;

        public double DueTime { get; set; } = dueTime;

        public bool IsCancelled { get; set; }
    }
}
