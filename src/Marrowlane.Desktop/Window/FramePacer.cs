using System.Diagnostics;

namespace Marrowlane.Desktop;

/// <summary>
/// Holds the loop to a frame rate by sleeping to each frame's deadline rather than spinning on the
/// clock, and measures the real time between frames. A late frame moves the deadlines on instead
/// of hurrying the next ones; a display that already waits for its refresh leaves little to sleep.
/// </summary>
internal sealed class FramePacer(int framesPerSecond)
{
    // Sleeps end up to about a millisecond late; stopping this short of the deadline keeps the
    // frame on time and costs no spinning.
    private static readonly TimeSpan WakeEarly = TimeSpan.FromMilliseconds(0.4);

    private readonly TimeSpan period = TimeSpan.FromSeconds(1.0 / framesPerSecond);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan deadline, lastFrame;

    /// <summary>How far past its deadline the last wait's sleep ended (zero when it did not sleep or woke in time).</summary>
    public TimeSpan Overslept { get; private set; }

    /// <summary>Waits until the next frame is due.</summary>
    public void Wait()
    {
        deadline += period;
        var now = clock.Elapsed;
        Overslept = TimeSpan.Zero;
        if (now > deadline)
        {
            deadline = now;
            return;
        }
        while (deadline - now > WakeEarly)
        {
            // Whole milliseconds: a sleep of zero would only yield, which is spinning again.
            Thread.Sleep(Math.Max(1, (int)(deadline - now - WakeEarly).TotalMilliseconds));
            now = clock.Elapsed;
        }
        Overslept = now > deadline ? now - deadline : TimeSpan.Zero;
    }

    /// <summary>Seconds of real time since the previous call (since the pacer began, the first time).</summary>
    public float NextFrameTime()
    {
        var now = clock.Elapsed;
        var seconds = (float)(now - lastFrame).TotalSeconds;
        lastFrame = now;
        return seconds;
    }
}
