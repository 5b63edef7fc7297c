namespace Marrowlane.Desktop;

/// <summary>
/// Decides which frames are painted. While the game stands still (its clock stopped or the window
/// out of focus) and the last frames came out unchanged, a frame is painted only when the player
/// does something, the window changes size, or a while has passed (so an animation that starts
/// meanwhile is found and brings back every frame). A minimised window is never painted.
/// </summary>
internal sealed class FramePainting
{
    /// <summary>Unchanged frames in a row after which a still game stops painting every frame.</summary>
    public const int UnchangedFramesToRest = 3;

    /// <summary>Seconds between the paints that look for change while resting.</summary>
    public const float RestingRepaintSeconds = 0.25f;

    private int unchangedFrames;
    private float sinceLastPaint;

    /// <summary>True while the still game paints only on input, resize or the occasional look.</summary>
    public bool IsResting { get; private set; }

    /// <summary>Whether to paint the coming frame, <paramref name="frameTime"/> seconds after the last.</summary>
    public bool ShouldPaint(in FrameConditions conditions, float frameTime)
    {
        sinceLastPaint += frameTime;
        if (conditions.IsMinimised)
        {
            return false;
        }
        IsResting = conditions.IsStill && unchangedFrames >= UnchangedFramesToRest;
        if (IsResting && !conditions.HasInput && !conditions.WasResized && sinceLastPaint < RestingRepaintSeconds)
        {
            return false;
        }
        sinceLastPaint = 0f;
        return true;
    }

    /// <summary>Reports whether the frame just painted differed from the one before it.</summary>
    public void Painted(bool changed) => unchangedFrames = changed ? 0 : unchangedFrames + 1;
}
