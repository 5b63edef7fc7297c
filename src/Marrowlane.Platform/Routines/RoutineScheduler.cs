/*
 * Steps enumerator bodies and records in each routine what it waits for. Starting a routine runs
 * it at once up to its first real wait; after that two resume passes, one for frame, time and
 * condition waits and one for end-of-frame waits, step it again when it is due. Ending a routine
 * can step its waiter within the same call, so one stop may run a chain of routine code. Ended
 * routines are only flagged and stay in the shared list until it is compacted, which belongs
 * outside the resume passes because they walk it by index.
 */
using System.Collections;

namespace Marrowlane.Platform;

/// <summary>
/// Runs routines for a world. Frame waits resume after Update (step 5 of the frame), end-of-frame
/// waits after drawing (step 8); a routine waiting for another resumes the moment that one ends.
/// Nothing here allocates per frame: waits are read from the yielded value and the list is
/// walked by index.
/// </summary>
public sealed class RoutineScheduler
{
    private static readonly Predicate<Routine> IsDoneMatch = r => r.IsDone;
    private readonly World world;
    private readonly List<Routine> routines = [];

    internal RoutineScheduler(World world) => this.world = world;

    /// <summary>The number of routines that have not ended.</summary>
    public int RunningCount
    {
        get
        {
            // Counted by flag, since the list still holds ended routines until the next
            // compaction.
            var count = 0;
            foreach (var r in routines)
            {
                count += r.IsDone ? 0 : 1;
            }
            return count;
        }
    }

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            // The handle comes back already done, so a routine that yields it carries on at once
            // instead of waiting.
            world.Log.Warning($"Routine not started: '{owner.Name}' is inactive.");
            routine.IsDone = true;
            return routine;
        }
        // Listed before its first step, so that a StopAll called from inside that step finds it.
        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine? routine)
    {
        if (routine is null || routine.IsDone)
        {
            return;
        }
        // The waiter takes its next step before this call returns, as if the routine had finished
        // by itself.
        End(routine, resumeWaiter: true);
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in routines)
        {
            if (!r.IsDone && r.Owner == owner)
            {
                // No waiter is resumed here: its code could start a routine, and adding to the
                // list would break this foreach.
                End(r, resumeWaiter: false);
            }
        }
    }

    /// <summary>Ends the routines of every behaviour whose object is no longer active.</summary>
    internal void StopInactive()
    {
        foreach (var r in routines)
        {
            if (!r.IsDone && (r.Owner.IsDestroyed || !r.Owner.GameObject.ActiveInHierarchy))
            {
                End(r, resumeWaiter: false);
            }
        }
    }

    internal void ResumeFrameWaits()
    {
        var frame = world.Clock.FrameCount;
        var time = world.Clock.TimeAsDouble;
        var realTime = world.Clock.RealTimeAsDouble;
        // Fixed up front, so routines started during the pass, which have already had their first
        // step, are not visited.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            // A wait recorded in frame 10 has ResumeFrame 11, so even a zero-second wait lasts
            // until the next frame.
            if (r.IsDone || frame < r.ResumeFrame)
            {
                continue;
            }
            // End-of-frame waits and waits for another routine fall to the last arm;
            // ResumeEndOfFrame and End resume those.
            var due = r.Kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.GameSeconds => time >= r.ResumeTime,
                WaitKind.RealSeconds => realTime >= r.ResumeTime,
                WaitKind.Condition => r.Condition!.Condition() == r.Condition.ResumeWhen,
                _ => false,
            };
            if (due)
            {
                Advance(r);
            }
        }
    }

    internal void ResumeEndOfFrame()
    {
        var frame = world.Clock.FrameCount;
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!r.IsDone && r.Kind == WaitKind.EndOfFrame && frame >= r.ResumeFrame)
            {
                Advance(r);
            }
        }
    }

    internal void Compact() => routines.RemoveAll(IsDoneMatch);

    internal void Clear()
    {
        foreach (var r in routines)
        {
            // Flagged without End, so no waiter runs, and handles held elsewhere still read as
            // done.
            r.IsDone = true;
        }
        routines.Clear();
    }

    private void Advance(Routine routine)
    {
        // Goes round again only when Suspend finds nothing to wait for, such as a yielded routine
        // that has already ended.
        while (!routine.IsDone)
        {
            bool more;
            try
            {
                more = routine.Body.MoveNext();
            }
            catch (Exception ex)
            {
                // A failed routine counts as ended: its waiter resumes normally, without seeing
                // the exception, and runs before the report is made.
                End(routine, resumeWaiter: true);
                world.ReportException(ex, $"routine of {routine.Owner}");
                return;
            }
            if (!more)
            {
                End(routine, resumeWaiter: true);
                return;
            }
            if (routine.IsDone)
            {
                // Stopped during its own step (its object was destroyed, say): what it yielded no longer matters.
                return;
            }
            if (Suspend(routine, routine.Body.Current))
            {
                return;
            }
        }
    }

    /// <summary>Records what the routine waits for; false when it may go on at once.</summary>
    private bool Suspend(Routine routine, object? yielded)
    {
        var clock = world.Clock;
        routine.ResumeFrame = clock.FrameCount + 1;
        switch (yielded)
        {
            case null:
                routine.Kind = WaitKind.NextFrame;
                return true;
            case EndOfFrameWait:
                routine.Kind = WaitKind.EndOfFrame;
                // Yielded earlier in frame 10, it resumes at the end of frame 10; yielded during
                // the end-of-frame phase, it waits for frame 11, so it cannot be stepped twice in
                // one pass.
                routine.ResumeFrame = world.Phase == FramePhase.EndOfFrame ? clock.FrameCount + 1 : clock.FrameCount;
                return true;
            case SecondsWait seconds:
                routine.Kind = WaitKind.GameSeconds;
                routine.ResumeTime = clock.TimeAsDouble + seconds.Duration;
                return true;
            case RealSecondsWait real:
                routine.Kind = WaitKind.RealSeconds;
                routine.ResumeTime = clock.RealTimeAsDouble + real.Duration;
                return true;
            case ConditionWait condition:
                routine.Kind = WaitKind.Condition;
                routine.Condition = condition;
                return true;
            case Routine other:
                return WaitFor(routine, other);
            case IEnumerator nested:
                // The child's first step runs inside Start; if it ends there, WaitFor returns
                // false and the parent continues in the same frame.
                var child = Start(routine.Owner, nested);
                routine.OwnedChild = child;
                return WaitFor(routine, child);
            default:
                // Anything else counts as a plain frame wait, so a stray value cannot stall a routine.
                routine.Kind = WaitKind.NextFrame;
                return true;
        }
    }

    private static bool WaitFor(Routine routine, Routine other)
    {
        if (other.IsDone)
        {
            return false;
        }
        routine.Kind = WaitKind.OtherRoutine;
        other.Waiter = routine;
        return true;
    }

    private void End(Routine routine, bool resumeWaiter)
    {
        // Set before any other routine is touched, so code run by the waiter already sees this one
        // as ended.
        routine.IsDone = true;
        if (routine.OwnedChild is { IsDone: false } child)
        {
            // The child is ended along with its parent, and the recursion carries on down through
            // deeper nested routines.
            child.Waiter = null;
            End(child, resumeWaiter: false);
        }
        var waiter = routine.Waiter;
        routine.Waiter = null;
        if (resumeWaiter && waiter is { IsDone: false } && waiter.Owner.GameObject.ActiveInHierarchy)
        {
            Advance(waiter);
        }
    }
}
