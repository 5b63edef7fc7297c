namespace Marrowlane.Platform;

/// <summary>
/// What a routine may yield besides null (the next frame), another <see cref="Routine"/> or a
/// nested <see cref="System.Collections.IEnumerator"/> (both: until that routine ends).
/// A wait holds no state of its own, so one instance may be cached and yielded again.
/// </summary>
public abstract record Wait
{
    /// <summary>Until the end of this frame, after drawing; from an end-of-frame step, the next frame's end.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Seconds of game time; stands still while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds);

    /// <summary>Seconds of real time; runs on while the game clock is stopped.</summary>
    public static Wait RealSeconds(float seconds) => new RealSecondsWait(seconds);

    /// <summary>Until the condition holds, tested once a frame after Update.</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, true);

    /// <summary>While the condition holds, tested once a frame after Update.</summary>
    public static Wait While(Func<bool> condition) => new ConditionWait(condition, false);
}

/// <summary>Waits for the end of the frame.</summary>
public sealed record EndOfFrameWait : Wait;

/// <summary>Waits seconds of game time.</summary>
/// <param name="Duration">How long, in seconds.</param>
public sealed record SecondsWait(float Duration) : Wait;

/// <summary>Waits seconds of real time.</summary>
/// <param name="Duration">How long, in seconds.</param>
public sealed record RealSecondsWait(float Duration) : Wait;

/// <summary>Waits until a condition reaches the wanted value.</summary>
/// <param name="Condition">Tested once a frame.</param>
/// <param name="ResumeWhen">The value at which the routine goes on.</param>
public sealed record ConditionWait(Func<bool> Condition, bool ResumeWhen) : Wait;
