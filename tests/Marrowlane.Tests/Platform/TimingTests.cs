/*
 * Checks the clock, fixed steps, timed calls and coroutines by stepping a headless host with known
 * frame lengths; a step given no length lasts a sixtieth of a second. No scene is loaded: a single
 * Ticker created directly in the world hosts every routine and counts fixed steps. The helpers
 * Note, Instant and Follow write a name once they get past their wait, so the journal shows the
 * order in which routines resume.
 */
using System.Collections;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Platform;

[Collection(SceneCollection.Name)]
public sealed class TimingTests : IDisposable
{
    private readonly HeadlessHost host = new(new SceneRegistry());
    private readonly List<string> journal = [];
    private readonly Ticker ticker;

    public TimingTests() => ticker = host.World.CreateObject("ticker").AddComponent<Ticker>();

    private GameClock Clock => host.World.Clock;

    public void Dispose() => host.Dispose();

    [Fact]
    public void At_time_scale_zero_game_time_waits_stand_still_and_real_time_waits_go_on()
    {
        ticker.StartCoroutine(Note("game", Wait.Seconds(0.5f)));
        ticker.StartCoroutine(Note("real", Wait.RealSeconds(0.5f)));
        ticker.Invoke(() => journal.Add("invoked"), 0.5f);
        Clock.TimeScale = 0f;

        // Sixty frames make one second of real time, past the real wait of 0.5, while game time
        // stays at 0.
        host.Step(60);
        Assert.Equal(["real"], journal);
        Assert.Equal(0f, Clock.Time);
        Assert.Equal(0f, Clock.DeltaTime);
        Assert.Equal(1f, Clock.RealTime, 4);
        Assert.Equal(0, ticker.FixedSteps);

        Clock.TimeScale = 1f;
        // 29 frames give about 0.483 s, short of 0.5, and two more give about 0.517. Going past
        // frame 30 avoids a result that hangs on float rounding.
        host.Step(29);
        Assert.Equal(["real"], journal);
        host.Step(2);
        Assert.Equal(["real", "game", "invoked"], journal);
    }

    [Theory]
    [InlineData(1f / 60f, 60, 1f, 50)]
    [InlineData(0.1f, 1, 1f, 5)] // a long frame catches up
    [InlineData(0.05f, 10, 1f, 25)]
    [InlineData(1f / 60f, 60, 0.5f, 25)] // fixed steps are game time
    [InlineData(0.01f, 3, 1f, 1)]
    [InlineData(0.02f, 5, 0f, 0)]
    public void Fixed_steps_of_a_fiftieth_of_a_second_accumulate_across_frames(float deltaTime, int frames, float timeScale, int expected)
    {
        Clock.TimeScale = timeScale;
        host.Step(frames, deltaTime);
        // Steps are whole fiftieths of the game time gone by: one frame of 0.1 s runs 5, and three
        // of 0.01 s run 1 with 0.01 s left over.
        Assert.Equal(expected, ticker.FixedSteps);
        if (expected > 0)
        {
            // Inside a fixed step DeltaTime reads as the fixed length; after the frame, as checked
            // below, it is the scaled frame length again.
            Assert.Equal(GameClock.FixedDeltaTime, ticker.LastFixedDelta);
        }
        Assert.Equal(deltaTime * timeScale, Clock.DeltaTime, 6);
    }

    [Fact]
    public void A_repeating_call_runs_on_its_period_catches_up_after_a_long_frame_and_stops_when_cancelled()
    {
        var frames = new List<long>();
        var world = host.World;
        // Frames of 1/64 s add up exactly in binary: 0.125 s is frame 8, and each 0.25 s adds 16
        // more.
        ticker.InvokeRepeating(() => frames.Add(Clock.FrameCount), 0.125f, 0.25f);
        Assert.True(ticker.IsInvoking());

        host.Step(60, 1f / 64f);
        Assert.Equal([8L, 24L, 40L, 56L], frames);

        frames.Clear();
        host.Step(1, 1f); // game time 0.9375 → 1.9375: due at 1.125, 1.375, 1.625, 1.875
        // All four missed calls run within frame 61; the next is due at 2.125, beyond this frame.
        Assert.Equal([61L, 61L, 61L, 61L], frames);

        ticker.CancelInvoke();
        Assert.False(ticker.IsInvoking());
        host.Step(60, 1f / 64f);
        Assert.Equal(4, frames.Count);
        Assert.Equal(0, world.Routines.RunningCount);
    }

    [Fact]
    public void A_call_due_at_once_waits_for_the_next_frame_and_cancelling_one_method_keeps_the_others()
    {
        // Kept in a variable because the cancel finds the call by its delegate.
        Action first = () => journal.Add("first");
        ticker.Invoke(first, 0f);
        ticker.Invoke(() => journal.Add("second"), 0f);
        ticker.CancelInvoke(first);
        Assert.Empty(journal);
        host.Step();
        Assert.Equal(["second"], journal);
    }

    [Fact]
    public void A_routine_waiting_on_another_resumes_in_the_moment_that_one_ends()
    {
        // Starting a routine runs it at once up to its first wait. The cases cover waiting on a
        // running routine, on a bare enumerator and on one already finished; the last does not
        // wait at all, so "after-done" is written before any step.
        var inner = ticker.StartCoroutine(Note("inner", Wait.Seconds(0.1f)));
        ticker.StartCoroutine(Follow("outer", inner));
        ticker.StartCoroutine(Follow("nested", Note("nested-inner", null)));
        ticker.StartCoroutine(Follow("after-done", ticker.StartCoroutine(Instant())));
        Assert.Equal(["instant", "after-done"], journal);

        journal.Clear();
        host.Step();
        Assert.Equal(["nested-inner", "nested"], journal);

        journal.Clear();
        host.StepSeconds(0.1f);
        Assert.Equal(["inner", "outer"], journal);
    }

    [Fact]
    public void Stopping_a_routine_stops_the_routine_it_started_and_lets_its_waiter_go_on()
    {
        var outer = ticker.StartCoroutine(Follow("outer", Note("never", Wait.Seconds(10f))));
        var waiter = ticker.StartCoroutine(Follow("waiter", outer));
        // Stopping outer resumes waiter within this call, and outer never writes its name.
        ticker.StopCoroutine(outer);
        Assert.True(outer.IsDone);
        Assert.Equal(["waiter"], journal);
        Assert.True(waiter.IsDone);

        // Runs past the 10 s wait of "never", which would write its name here if it had outlived
        // outer.
        host.StepSeconds(11f);
        Assert.Equal(["waiter"], journal);
        Assert.Equal(0, host.World.Routines.RunningCount);
    }

    /// <summary>
    /// A null wait lasts until the next frame.
    /// </summary>
    private IEnumerator Note(string name, object? wait)
    {
        yield return wait;
        journal.Add(name);
    }

    private IEnumerator Instant()
    {
        journal.Add("instant");
        yield break;
    }

    /// <summary>
    /// Takes either a started coroutine or a bare enumerator, which then runs as part of this
    /// routine.
    /// </summary>
    private IEnumerator Follow(string name, object routine)
    {
        yield return routine;
        journal.Add(name);
    }
}
