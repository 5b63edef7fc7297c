/*
 * Tests how GameClock is stopped by named claims and slowed by a pace, both tied to the component
 * that holds them. The constructor loads a small Room scene with two Tickers, first and second, as
 * rival holders, plus a keeper that outlives scene loads; Hall is an empty scene to move to. Tests
 * take and release claims on the host's clock, end a holder's life in some way, and read back the
 * time scale and the list of claims.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Platform;

[Collection(SceneCollection.Name)]
public sealed class TimeScaleClaimTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly Ticker first;
    private readonly Ticker second;
    private Ticker? keeper;

    public TimeScaleClaimTests()
    {
        var scenes = new SceneRegistry()
            .Register("Room", w =>
            {
                // Captured while the scene is being built, so the field is null until the
                // constructor has loaded Room.
                keeper = w.CreateObject("keeper").AddComponent<Ticker>();
                World.DontDestroyOnLoad(keeper.GameObject);
                w.CreateObject("first").AddComponent<Ticker>();
                w.CreateObject("second").AddComponent<Ticker>();
            })
            .Register("Hall", _ => { });
        host = new HeadlessHost(scenes);
        host.LoadScene("Room").Step();
        first = host.World.Objects.First(o => o.Name == "first").GetComponent<Ticker>()!;
        second = host.World.Objects.First(o => o.Name == "second").GetComponent<Ticker>()!;
    }

    private GameClock Clock => host.World.Clock;

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_clock_runs_only_while_no_claim_is_held_and_each_holder_releases_only_its_own()
    {
        Clock.TakeClaim(first, "pause");
        // The same holder and name taken twice counts once: four calls give three claims, and a
        // single release below frees it.
        Clock.TakeClaim(first, "pause");
        Clock.TakeClaim(first, "screen");
        Clock.TakeClaim(second, "pause");
        Assert.Equal(["pause (first (Ticker))", "screen (first (Ticker))", "pause (second (Ticker))"], Clock.Claims.Select(c => c.ToString()));

        var time = Clock.Time;
        Clock.ReleaseClaim(first, "pause");
        // This release and the next name claims that their holder does not have, and change
        // nothing. The first's "screen" and the second's "pause" remain, so the clock stays
        // stopped.
        Clock.ReleaseClaim(first, "glitch");
        Clock.ReleaseClaim(second, "screen");
        host.Step(3);
        Assert.Equal((0f, time), (Clock.TimeScale, Clock.Time));
        Assert.False(Clock.HoldsClaim(first, "pause"));

        Clock.ReleaseClaim(first, "screen");
        Assert.Equal(0f, Clock.TimeScale);
        Clock.ReleaseClaim(second, "pause");
        host.Step();
        Assert.Equal(1f, Clock.TimeScale);
        Assert.True(Clock.Time > time);
    }

    [Fact]
    public void A_pace_slows_game_time_while_no_claim_stops_it_and_ends_with_its_holder()
    {
        Clock.SetPace(first, 0.7f);
        var time = Clock.Time;
        host.Step(60);
        Assert.Equal(0.7f, Clock.TimeScale);
        // Sixty steps make one second of real time, so game time moves by 1 x 0.7 = 0.7, within
        // rounding.
        Assert.Equal(0.7f, Clock.Time - time, 0.001f);

        Clock.TakeClaim(second, "pause");
        Assert.Equal(0f, Clock.TimeScale);
        Clock.ReleaseClaim(second, "pause");

        first.Enabled = false;
        Assert.Equal((1f, 1f), (Clock.Pace, Clock.TimeScale));
        Assert.Throws<ArgumentOutOfRangeException>(() => Clock.SetPace(second, 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Clock.SetPace(second, 1.5f));
    }

    [Fact]
    public void With_no_claim_the_clock_runs_at_its_base_scale_and_a_claim_stops_it_whatever_that_is()
    {
        Clock.TimeScale = 0.5f;
        Clock.TakeClaim(first, "glitch");
        Assert.Equal(0f, Clock.TimeScale);

        // The claim hides the base scale without overwriting it: 0.5 is set, 0 is read while the
        // claim is held, and 0.5 returns on release.
        Clock.ReleaseClaim(first, "glitch");
        Assert.Equal(0.5f, Clock.TimeScale);
    }

    [Theory]
    [MemberData(nameof(OwnerEndings.All), MemberType = typeof(OwnerEndings))]
    public void A_claim_dies_with_its_holder_at_once(string ending)
    {
        Clock.TakeClaim(first, "pause");
        Clock.TakeClaim(second, "pause");
        OwnerEndings.End(host, first, ending);

        Assert.DoesNotContain(Clock.Claims, c => c.Holder == first);
        // Both tickers live in Room, so unloading it ends the second's claim too. In the other
        // endings only the first is touched and the second must keep its claim.
        Assert.Equal(ending == "scene unloaded", !Clock.HoldsClaim(second, "pause"));
    }

    [Fact]
    public void A_dead_claim_stays_dead_when_its_holder_comes_back()
    {
        Clock.TakeClaim(first, "pause");
        first.Enabled = false;
        // Enabling the holder again does not bring the claim back; it would have to be taken anew.
        first.Enabled = true;

        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void A_holder_kept_alive_across_scene_loads_keeps_its_claim()
    {
        Clock.TakeClaim(keeper!, "advert");
        host.World.Scenes.LoadScene("Hall");
        host.Step();

        Assert.Equal((0f, true), (Clock.TimeScale, Clock.HoldsClaim(keeper!, "advert")));
    }

    [Fact]
    public void A_holder_that_could_never_release_is_refused_and_a_claim_needs_a_name()
    {
        // Sets up two kinds of inactive holder: a disabled component, and an enabled one on a
        // deactivated object. A claim ends when its holder is disabled, which has already happened
        // for these.
        first.Enabled = false;
        second.GameObject.SetActive(false);

        var disabled = Assert.Throws<InvalidOperationException>(() => Clock.TakeClaim(first, "pause"));
        Assert.Contains("first (Ticker)", disabled.Message, StringComparison.Ordinal);
        Assert.Throws<InvalidOperationException>(() => Clock.TakeClaim(second, "pause"));
        Assert.Throws<ArgumentException>(() => Clock.TakeClaim(keeper!, ""));
        // The refused calls must leave no entry behind, or the clock would stay stopped.
        Assert.Empty(Clock.Claims);
    }
}
