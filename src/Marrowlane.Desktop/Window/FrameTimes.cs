using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>
/// Keeps the time between shown frames and, every <see cref="FramesPerReport"/> frames, logs how
/// many there were, the longest and how many took over <see cref="SlowMilliseconds"/>; on only
/// when MARROWLANE_FRAME_TIMES is 1 (see <see cref="TestHooks"/>), for bench/frame-times.sh.
/// </summary>
internal sealed class FrameTimes(Log log)
{
    public const int FramesPerReport = 300;
    public const float SlowMilliseconds = 20f;

    private int frames, slow;
    private float longest;

    public void Add(float seconds)
    {
        var milliseconds = seconds * 1000f;
        frames++;
        longest = MathF.Max(longest, milliseconds);
        slow += milliseconds > SlowMilliseconds ? 1 : 0;
        if (frames == FramesPerReport)
        {
            log.Info($"Frame times: {frames} frames, longest {longest:0.0} ms, {slow} over {SlowMilliseconds:0} ms");
            (frames, slow, longest) = (0, 0, 0f);
        }
    }
}
