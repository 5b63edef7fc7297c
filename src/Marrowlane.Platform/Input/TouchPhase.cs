namespace Marrowlane.Platform;

/// <summary>The phase of one touch in this frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger touched the screen this frame.</summary>
    Began,
    /// <summary>The finger moved.</summary>
    Moved,
    /// <summary>The finger rests.</summary>
    Stationary,
    /// <summary>The finger left the screen.</summary>
    Ended,
    /// <summary>The system took the touch away.</summary>
    Canceled,
}
