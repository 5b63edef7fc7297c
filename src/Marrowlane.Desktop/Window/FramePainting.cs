namespace Marrowlane.Desktop;

/// <summary>
/// Decides which frames are looked at: composed, and painted when they changed. While the game
/// stands still (its clock stopped or the window out of focus) and the last frames came out
/// unchanged, a frame is looked at only when the player does something, the window must be
/// painted again (a resize, the focus back), or a while has passed (so an animation that starts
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

    /// <summary>True while the still game looks at frames only on input, a repaint or now and then.</summary>
    public bool IsResting { get; private set; }

    /// <summary>Whether to look at the coming frame, <paramref name="frameTime"/> seconds after the last.</summary>
    public bool ShouldPaint(in FrameConditions conditions, float frameTime)
    {
        sinceLastPaint += frameTime;
        if (conditions.IsMinimised)
        {
            return false;
        }
        IsResting = conditions.IsStill && unchangedFrames >= UnchangedFramesToRest;
        if (IsResting && !conditions.HasInput && !conditions.MustRepaint && sinceLastPaint < RestingRepaintSeconds)
        {
            return false;
        }
        sinceLastPaint = 0f;
        return true;
    }

    /// <summary>Reports whether the frame just looked at differed from the one before it.</summary>
    public void Painted(bool changed) => unchangedFrames = changed ? 0 : unchangedFrames + 1;
}
