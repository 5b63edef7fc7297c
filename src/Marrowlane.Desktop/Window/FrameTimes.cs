using System.Runtime;
using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>
/// Keeps the time between shown frames and, every <see cref="FramesPerReport"/> frames, logs how
/// many there were, the longest and how many took over <see cref="SlowMilliseconds"/>, and of
/// those how many held a garbage collection, compiled code on the game's thread or slept past their
/// deadline (the system gave the thread back late); on only when MARROWLANE_FRAME_TIMES is 1 (see
/// <see cref="TestHooks"/>), for bench/frame-times.sh.
/// </summary>
internal sealed class FrameTimes(Log log)
{
    public const int FramesPerReport = 300;
    public const float SlowMilliseconds = 20f;

    // Sleeps end up to about a millisecond late on an idle system.
    private static readonly TimeSpan LateWaking = TimeSpan.FromMilliseconds(2);

    private int frames, slow, collecting, compiling, wokeLate;
    private float longest;
    private int collections = GC.CollectionCount(0);
    private long methods = JitInfo.GetCompiledMethodCount(currentThread: true);

    /// <param name="seconds">The time since the frame before.</param>
    /// <param name="overslept">How late the sleep before this frame ended.</param>
    public void Add(float seconds, TimeSpan overslept)
    {
        var milliseconds = seconds * 1000f;
        var (collectionsNow, methodsNow) = (GC.CollectionCount(0), JitInfo.GetCompiledMethodCount(currentThread: true));
        frames++;
        longest = MathF.Max(longest, milliseconds);
        if (milliseconds > SlowMilliseconds)
        {
            slow++;
            collecting += collectionsNow != collections ? 1 : 0;
            compiling += methodsNow != methods ? 1 : 0;
            wokeLate += overslept > LateWaking ? 1 : 0;
        }
        (collections, methods) = (collectionsNow, methodsNow);
        if (frames == FramesPerReport)
        {
            log.Info($"Frame times: {frames} frames, longest {longest:0.0} ms, {slow} over {SlowMilliseconds:0} ms: {collecting} collecting, {compiling} compiling, {wokeLate} woken late");
            (frames, slow, collecting, compiling, wokeLate, longest) = (0, 0, 0, 0, 0, 0f);
        }
    }
}
