using System.Collections;

namespace Marrowlane.Platform;

/// <summary>
/// The handle of a running routine: yield it to wait for it, pass it to
/// <see cref="Behaviour.StopCoroutine"/> to stop it.
/// </summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    /// <summary>The behaviour the routine runs on; it dies with its object's activity.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal IEnumerator Body { get; }

    internal WaitKind Kind { get; set; }

    internal long ResumeFrame { get; set; }

    internal double ResumeTime { get; set; }

    internal ConditionWait? Condition { get; set; }

    /// <summary>A routine that waits for this one and resumes the moment it ends.</summary>
    internal Routine? Waiter { get; set; }

    /// <summary>A nested routine this one started by yielding an enumerator; stopped with it.</summary>
    internal Routine? OwnedChild { get; set; }
}

internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    GameSeconds,
    RealSeconds,
    Condition,
    OtherRoutine,
}
