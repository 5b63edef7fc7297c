/*
 * Runs the activation, move and audio tracks through a director and checks what they do to the
 * objects bound to them. Each test builds its timeline inside a TimelineStage, then steps frames
 * of a quarter second. The first step shows time 0, so after n steps the timeline stands at (n -
 * 1) * 0.25, which is how the step counts below map to clip times.
 */
using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Timeline;

[Collection(SceneCollection.Name)]
public sealed class BuiltInTrackTests
{
    [Fact]
    public void An_activation_track_shows_its_object_only_during_its_clip()
    {
        GameObject lamp = null!;
        using var stage = new TimelineStage((w, timeline, director) =>
        {
            lamp = w.CreateObject("Lamp");
            var track = timeline.AddTrack<ActivationTrack>();
            track.AddClip(new ActivationClip(), 0.5f, 0.5f);
            track.AddClip(new ActivationClip(), 1.5f, 0.5f);
            director.SetBinding(track, lamp);
        });

        var seen = new List<bool>();
        for (var i = 0; i < 8; i++)
        {
            stage.Step();
            seen.Add(lamp.ActiveSelf);
        }

        // The eight steps show times 0 to 1.75. The clips cover 0.5 up to 1 and 1.5 up to 2, end
        // excluded, so time 1 is already hidden.
        Assert.Equal([false, false, true, true, false, false, true, true], seen);
    }

    [Fact]
    public void Tracks_bound_to_the_wrong_kind_of_object_or_to_nothing_are_ignored()
    {
        using var stage = new TimelineStage((w, timeline, director) =>
        {
            timeline.AddTrack<ActivationTrack>().AddClip(new ActivationClip(), 0f, 1f);
            var move = timeline.AddTrack<MoveTrack>();
            move.AddClip(new MoveClip { To = Vector2.One }, 0f, 1f);
            director.SetBinding(move, w.CreateObject("Not a transform"));
        });

        // The fifth step reaches the end at time 1. One stop shows that the timeline ran through
        // in spite of the useless bindings.
        stage.Step(6);

        Assert.Equal(1, stage.StopCount);
    }

    [Fact]
    public void A_move_track_walks_each_line_and_rests_exactly_at_the_end_of_the_last_one_passed()
    {
        Transform walker = null!;
        using var stage = new TimelineStage((w, timeline, director) =>
        {
            walker = w.CreateObject("Walker").Transform;
            walker.SetPosition2D(new Vector2(9f, 9f));
            var track = timeline.AddTrack<MoveTrack>();
            // Ends at 1.4, between the frames at 1.25 and 1.5, so no frame falls on the end and
            // the walker must still be put exactly there.
            track.AddClip(new MoveClip { From = Vector2.Zero, To = new Vector2(4f, 0f) }, 0.5f, 0.9f);
            track.AddClip(new MoveClip { From = new Vector2(4f, 0f), To = new Vector2(4f, 2f) }, 2f, 1f);
            director.SetBinding(track, walker);
        });

        stage.Step(2);
        // Time 0.25 is before the first clip, so the walker keeps the position it had.
        Assert.Equal(new Vector2(9f, 9f), walker.Position2D);
        stage.Step(2);
        // Time 0.75 is 0.25 into a clip of 0.9, so x is 4 * 0.25 / 0.9, about 1.11.
        Assert.True(MathUtil.Approximately(new Vector2(4f * 0.25f / 0.9f, 0f), walker.Position2D));
        stage.Step(3);
        Assert.Equal(new Vector2(4f, 0f), walker.Position2D);
        stage.Step(4);
        // Eleven steps make time 2.5, halfway along the second line.
        Assert.Equal(new Vector2(4f, 1f), walker.Position2D);
    }

    [Fact]
    public void An_audio_track_starts_each_clip_sound_once_as_its_clip_begins()
    {
        AudioSource speaker = null!;
        using var stage = new TimelineStage((w, timeline, director) =>
        {
            speaker = w.CreateObject("Speaker").AddComponent<AudioSource>();
            var track = timeline.AddTrack<AudioTrack>();
            // Ten seconds of sound outlast the test, so the voice cannot end by itself and spoil
            // the count.
            track.AddClip(new AudioTrackClip { Clip = AudioClip.FromMono("hum", new float[SoftwareMixer.SampleRate * 10]) }, 0.5f, 1f);
            director.SetBinding(track, speaker);
        });
        var audio = stage.Host.World.Audio;

        stage.Step(2);
        Assert.Equal(0, audio.VoiceCount);
        stage.Step(3);

        // Time is now 1: the clip began at 0.5 and has been evaluated on two more frames without
        // starting a second voice.
        Assert.Equal(1, audio.VoiceCount);
    }
}
