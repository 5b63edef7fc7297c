/*
 * Feeds FrameTimes exactly one report's worth of frame lengths and wake delays, with a real
 * garbage collection between two of them, and checks the one line it logs.
 */
using Marrowlane.Desktop;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Desktop;

[Collection(SceneCollection.Name)]
public sealed class FrameTimesTests
{
    [Fact]
    public void A_report_names_the_slow_frames_and_those_that_collected_or_woke_late()
    {
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        var times = new FrameTimes(log);

        for (var i = 0; i < FrameTimes.FramesPerReport - 3; i++)
        {
            times.Add(0.0167f, TimeSpan.FromMilliseconds(0.5));
        }
        Assert.Empty(lines.Entries);
        times.Add(0.025f, TimeSpan.FromMilliseconds(6));
        GC.Collect(0);
        times.Add(0.030f, TimeSpan.Zero);
        // Late by as much as a sleep on an idle system is not counted as woken late.
        times.Add(0.021f, TimeSpan.FromMilliseconds(1));

        var line = Assert.Single(lines.Entries).Message;
        // The slow frames last 25, 30 and 21 ms; the first woke 6 ms late, the second follows the
        // collection. The runtime decides how many compile, hence any digit.
        Assert.Matches(@"^Frame times: 300 frames, longest 30\.0 ms, 3 over 20 ms: 1 collecting, \d compiling, 1 woken late$", line);
    }
}
