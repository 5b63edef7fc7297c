namespace Marrowlane.Desktop;

/// <summary>What the window loop knows about the coming frame when it decides whether to paint it.</summary>
/// <param name="IsStill">The game clock is stopped or the window is out of focus.</param>
/// <param name="IsMinimised">The window is minimised.</param>
/// <param name="HasInput">The player moved the pointer, or holds or pressed a button or key.</param>
/// <param name="MustRepaint">The window changed size, came back into focus or from being minimised, or lost its picture.</param>
internal readonly record struct FrameConditions(bool IsStill, bool IsMinimised, bool HasInput, bool MustRepaint);
