/*
 * Checks how a director plays, pauses, stops and keeps time. The timeline holds a single
 * ProbeTrack bound to this class's call list, so each evaluation by the director adds one entry
 * with its time, weights and labels. Tests step a quarter second per frame and read the list,
 * where the number of entries matters as much as their content.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Timeline;

[Collection(SceneCollection.Name)]
public sealed class PlayableDirectorTests
{
    private readonly List<ProbeTrack.Call> calls = [];

    /// <summary>
    /// A covers 0 to 1 and B covers 0.5 to 1.5, so they overlap for half a second and the timeline
    /// lasts 1.5.
    /// </summary>
    private TimelineStage Stage(bool playOnStart = true) => new((_, timeline, director) =>
    {
        var track = timeline.AddTrack<ProbeTrack>("Probe");
        track.AddClip(new ProbeTrack.Clip("A"), 0f, 1f);
        track.AddClip(new ProbeTrack.Clip("B"), 0.5f, 1f).EaseInDuration = 0.5f;
        director.SetBinding(track, calls);
    }, playOnStart);

    [Fact]
    public void Playback_shows_time_zero_first_then_calls_the_mixer_once_a_frame_with_every_clip_weight()
    {
        using var stage = Stage().Step(4);

        Assert.Equal([0f, 0.25f, 0.5f, 0.75f], calls.Select(c => c.Time));
        Assert.Equal(["A", "B"], calls[0].Labels);
        Assert.Equal([1f, 0f], calls[2].Weights);
        // B is 0.25 into an ease of 0.5, hence 0.5. A stays at 1, as weights are not scaled to add
        // up to one.
        Assert.Equal([1f, 0.5f], calls[3].Weights);
    }

    [Fact]
    public void Reaching_the_end_stops_once_without_evaluating_the_end_and_nothing_runs_after()
    {
        using var stage = Stage().Step(6);
        Assert.Equal(PlayState.Playing, stage.Director.State);
        Assert.Equal(1.5f, stage.Director.Duration);

        // The first of these steps would reach 1.5, the end. The director stops there without
        // calling the mixer, so the last call stays at 1.25.
        stage.Step(5);

        Assert.Equal(1, stage.StopCount);
        Assert.Equal(PlayState.Stopped, stage.Director.State);
        Assert.Equal(0f, stage.Director.Time);
        Assert.Equal(1.25f, calls[^1].Time);
        Assert.Equal(6, calls.Count);
    }

    [Fact]
    public void Time_is_game_time_and_holds_while_the_clock_is_stopped()
    {
        using var stage = Stage().Step(2);
        stage.Host.World.Clock.TimeScale = 0f;

        stage.Step(3);

        Assert.Equal(0.25f, stage.Director.Time);
        Assert.Equal(0, stage.StopCount);
    }

    [Fact]
    public void Pause_holds_without_evaluating_and_play_goes_on_from_the_paused_time()
    {
        using var stage = Stage().Step(2);
        stage.Director.Pause();
        stage.Step(3);
        Assert.Equal(2, calls.Count);
        Assert.Equal(PlayState.Paused, stage.Director.State);

        stage.Director.Play();
        stage.Step();

        // Paused at 0.25, then one frame on: the three frames stepped during the pause add
        // nothing.
        Assert.Equal(0.5f, calls[^1].Time);
    }

    [Fact]
    public void Stop_announces_itself_and_a_new_play_starts_over_at_zero()
    {
        using var stage = Stage().Step(3);

        stage.Director.Stop();
        // Stopping a director that is already stopped must not raise the event again.
        stage.Director.Stop();
        stage.Director.Play();

        Assert.Equal(1, stage.StopCount);
        // No step follows Play, so Play itself evaluates time zero.
        Assert.Equal(0f, calls[^1].Time);
    }

    [Fact]
    public void Without_play_on_start_nothing_is_evaluated_until_play()
    {
        using var stage = Stage(playOnStart: false).Step(3);
        Assert.Empty(calls);
        Assert.Equal(PlayState.Stopped, stage.Director.State);

        stage.Director.Play();

        Assert.Single(calls);
    }

    [Fact]
    public void Play_without_a_timeline_fails()
    {
        using var stage = Stage(playOnStart: false);
        stage.Director.Asset = null;

        Assert.Throws<InvalidOperationException>(stage.Director.Play);
    }
}
