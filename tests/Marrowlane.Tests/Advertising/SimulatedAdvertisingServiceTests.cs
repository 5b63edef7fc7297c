/*
 * Checks the simulated advertising service by itself, in a headless host with no scenes
 * registered. Initialized sets up a service with short times and a recorder that turns each notice
 * into a line of text, so tests can compare both the notices and their order. A requested show is
 * announced during a later host step, not inside the call, which is why tests step before they
 * read.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Advertising;

[Collection(SceneCollection.Name)]
public sealed class SimulatedAdvertisingServiceTests
{
    private sealed class Recorder : IAdvertisingListener
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Runs after the notice is recorded, so a test can change the service's listeners in the
        /// middle of a notification.
        /// </summary>
        public Action? OnAny { get; set; }

        public void OnReady(string placementId) => Hear($"ready {placementId}");

        public void OnStart(string placementId) => Hear($"start {placementId}");

        /// <summary>
        /// Leaves out the message, so that tests do not depend on its wording.
        /// </summary>
        public void OnError(string message) => Hear("error");

        public void OnFinish(string placementId, ShowResult result) => Hear($"finish {placementId} {result}");

        private void Hear(string what)
        {
            Heard.Add(what);
            OnAny?.Invoke();
        }
    }

    /// <summary>
    /// The caller owns the returned host and has to dispose it, which the tests do through a using
    /// variable.
    /// </summary>
    private static (HeadlessHost Host, SimulatedAdvertisingService Ads, Recorder Listener) Initialized()
    {
        var host = new HeadlessHost(new SceneRegistry());
        var ads = host.World.CreateObject("Ads").AddComponent<SimulatedAdvertisingService>();
        ads.PlacementIds = ["video", "rewardedVideo"];
        ads.ReadyDelay = 0.5f;
        ads.AdvertDuration = 2f;
        var listener = new Recorder();
        ads.AddListener(listener);
        // Adds the same listener again on purpose. The tests expect each notice once, so the
        // second call must have no effect.
        ads.AddListener(listener);
        ads.Initialize("game", testMode: true);
        return (host, ads, listener);
    }

    [Fact]
    public void Placements_become_ready_after_the_delay_even_with_the_game_clock_stopped()
    {
        var (host, ads, listener) = Initialized();
        using var _ = host;
        // Stops scaled game time, so the ready delay can only pass if the service counts real
        // frame time.
        host.World.Clock.TimeScale = 0f;

        // Four steps make 0.4 s, short of the 0.5 s delay; the two further steps below make 0.6 s
        // and pass it.
        host.Step(4, 0.1f);
        Assert.False(ads.IsReady("video"));

        host.Step(2, 0.1f);
        Assert.True(ads.IsReady("video"));
        Assert.False(ads.IsReady("banner"));
        Assert.Equal(["ready video", "ready rewardedVideo"], listener.Heard);
    }

    [Fact]
    public void A_show_starts_then_finishes_after_its_duration_and_the_placement_is_ready_again()
    {
        var (host, ads, listener) = Initialized();
        using var _ = host;
        host.StepSeconds(1f);
        listener.Heard.Clear();

        ads.Show("rewardedVideo");
        Assert.Empty(listener.Heard);
        host.Step();
        Assert.Equal(["start rewardedVideo"], listener.Heard);
        // A running show makes the other placement unready too, not just its own.
        Assert.False(ads.IsReady("video"));

        host.StepSeconds(2f);
        Assert.Equal(["start rewardedVideo", "finish rewardedVideo Finished", "ready video", "ready rewardedVideo"], listener.Heard);
        Assert.True(ads.IsReady("rewardedVideo"));
    }

    [Fact]
    public void A_show_can_be_skipped_only_once_it_has_played_its_skip_delay_and_then_ends_as_skipped()
    {
        var (host, ads, listener) = Initialized();
        using var _ = host;
        ads.SkipAfter = 1f;
        host.StepSeconds(1f);
        ads.Show("video");
        host.Step();
        listener.Heard.Clear();

        // Only one frame has played of the 1 s needed. The request must be dropped and not kept
        // for later, as the show is still running when CanSkip turns true below.
        ads.Skip();
        host.Step();
        Assert.Equal(("video", false), (ads.ShowingPlacement, ads.CanSkip));
        Assert.Empty(listener.Heard);

        host.StepSeconds(1f);
        Assert.True(ads.CanSkip);
        ads.Skip();
        host.Step();

        Assert.Equal("finish video Skipped", listener.Heard[0]);
        Assert.Null(ads.ShowingPlacement);
        Assert.False(ads.CanSkip);
    }

    /// <summary>
    /// The first case asks for a known placement before the ready delay has passed; the second
    /// waits long enough but names a placement the service does not have.
    /// </summary>
    [Theory]
    [InlineData(0f, "video")]
    [InlineData(1f, "banner")]
    public void A_show_that_cannot_play_still_reports_a_failed_finish(float waitSeconds, string placement)
    {
        var (host, ads, listener) = Initialized();
        using var _ = host;
        host.StepSeconds(waitSeconds);
        listener.Heard.Clear();

        ads.Show(placement);
        host.Step();

        Assert.Equal(["error", $"finish {placement} Failed"], listener.Heard);
    }

    [Fact]
    public void Listeners_may_unregister_while_being_told()
    {
        var (host, ads, first) = Initialized();
        using var _ = host;
        var second = new Recorder();
        ads.AddListener(second);
        // The first listener leaves during its first notice, so it hears "ready video" only. The
        // second, registered after it, must still get both notices once each.
        first.OnAny = () => ads.RemoveListener(first);

        host.StepSeconds(1f);

        Assert.Equal(["ready video"], first.Heard);
        Assert.Equal(["ready video", "ready rewardedVideo"], second.Heard);
    }
}
