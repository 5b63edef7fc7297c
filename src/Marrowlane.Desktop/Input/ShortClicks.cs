namespace Marrowlane.Desktop;

/// <summary>
/// Tells which raw clicks Raylib's polled button state never showed. Fed once a frame, right after
/// Raylib's poll, with the raw presses and releases read since the last frame and whether the
/// polled state saw the button go down, it counts the clicks that came and went unseen: a press
/// and release between two polls leave the polled state as it was. A press the polled state saw
/// is never counted again, and one held longer than two frames (a drag that began over another
/// window) was not the short click the polls can miss. A seen press let go and pressed again
/// before a poll read it up leaves the polled state down throughout: <see cref="PressedAgain"/> tells it.
/// </summary>
internal sealed class ShortClicks
{
    private bool isDown;
    private bool wasSeen;
    private int framesDown;
    // The seen press came up by the raw events while the polled state still reads it down.
    private bool cameUpUnpolled;

    /// <summary>
    /// This frame a new press went down after the one the polled state saw came up, and no poll
    /// read the button up in between: the first click ended, and the next is held.
    /// </summary>
    public bool PressedAgain { get; private set; }

    /// <param name="changes">Raw presses (true) and releases (false) since the last frame, oldest first.</param>
    /// <param name="polledPress">The polled state saw the button go down this frame.</param>
    /// <param name="polledDown">The polled state reads the button down this frame.</param>
    /// <returns>How many clicks ended this frame without the polled state seeing them.</returns>
    public int Count(IReadOnlyList<bool> changes, bool polledPress, bool polledDown)
    {
        // The polled press is the one already down when this frame's reading began, or else the
        // last one read now: the poll came before the read, and only a press still down at the poll shows.
        var seenAt = -1;
        if (polledPress && isDown && !wasSeen)
        {
            wasSeen = true;
        }
        else if (polledPress)
        {
            seenAt = LastPress(changes);
        }
        if (isDown)
        {
            framesDown++;
        }

        var unseen = 0;
        cameUpUnpolled &= polledDown;
        for (var i = 0; i < changes.Count; i++)
        {
            if (changes[i])
            {
                (isDown, wasSeen, framesDown) = (true, i == seenAt, 0);
            }
            else if (isDown)
            {
                if (!wasSeen && framesDown <= 1)
                {
                    unseen++;
                }
                cameUpUnpolled |= wasSeen;
                isDown = false;
            }
        }
        // Had a poll come between the release and the new press, it would have read the button up.
        PressedAgain = false;
        if (cameUpUnpolled && isDown && !wasSeen && polledDown)
        {
            // A poll that saw the button go down this very frame gave one press for both: the
            // first is then a click it missed, and its press stands for the one now held.
            unseen += polledPress ? 1 : 0;
            PressedAgain = !polledPress;
            (cameUpUnpolled, wasSeen) = (false, true);
        }
        return unseen;
    }

    private static int LastPress(IReadOnlyList<bool> changes)
    {
        for (var i = changes.Count - 1; i >= 0; i--)
        {
            if (changes[i])
            {
                return i;
            }
        }
        return -1;
    }
}
