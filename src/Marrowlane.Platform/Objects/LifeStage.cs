namespace Marrowlane.Platform;

/// <summary>Where a behaviour is in its life; it only ever moves down this list, save the two around Start.</summary>
internal enum LifeStage
{
    /// <summary>Made, its Awake not yet called.</summary>
    Created,

    /// <summary>Awake has run; Start is not due until it is enabled (it goes back here if it is disabled before its Start).</summary>
    Awake,

    /// <summary>Enabled at least once since Awake, in the queue for its Start.</summary>
    WaitingToStart,

    /// <summary>Start has run: it takes its per-frame steps while enabled.</summary>
    Started,

    /// <summary>Destroyed after its Awake; its OnDestroy runs at the end of the frame.</summary>
    Destroyed,

    /// <summary>Destroyed and finished: its OnDestroy has run, or it was destroyed before its Awake.</summary>
    Gone,
}
