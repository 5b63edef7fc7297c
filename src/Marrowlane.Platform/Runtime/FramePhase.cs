namespace Marrowlane.Platform;

/// <summary>Where the world is inside its frame; see <see cref="World.Step(float)"/>.</summary>
public enum FramePhase
{
    /// <summary>Between frames, or building a scene.</summary>
    Idle,
    /// <summary>Step 1.</summary>
    Input,
    /// <summary>Step 2.</summary>
    Start,
    /// <summary>Step 3.</summary>
    FixedUpdate,
    /// <summary>Step 4.</summary>
    Update,
    /// <summary>Step 5.</summary>
    Routines,
    /// <summary>Step 6.</summary>
    LateUpdate,
    /// <summary>Step 7.</summary>
    Draw,
    /// <summary>Step 8.</summary>
    EndOfFrame,
    /// <summary>Step 9.</summary>
    Cleanup,
}
