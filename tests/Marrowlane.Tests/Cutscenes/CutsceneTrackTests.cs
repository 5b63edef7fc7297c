/*
 * Checks which text a TextTrack puts into its bound label at given times. Stage loads a one-scene
 * world in which the test's callback adds track, clips and binding; TextsAt then moves the
 * director's time and evaluates it by hand. The callback also captures the label, which is
 * therefore usable only once Stage has returned.
 */
using Marrowlane.Cutscenes;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Cutscenes;

/// <summary>The two cutscene tracks, evaluated at chosen times on a director that does not play by itself.</summary>
[Collection(SceneCollection.Name)]
public sealed class CutsceneTrackTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. The director is assigned while the
    /// scene is being built, so it is null until LoadScene has run.
    /// </summary>
    private static (HeadlessHost Host, PlayableDirector Director, TimelineAsset Timeline) Stage(Action<World, TimelineAsset, PlayableDirector> build)
    {
        var timeline = new TimelineAsset();
        PlayableDirector director = null!;
        var host = new HeadlessHost(new SceneRegistry().Register("Stage", w =>
        {
            director = w.CreateObject("Director").AddComponent<PlayableDirector>();
            director.Asset = timeline;
            director.PlayOnStart = false;
            build(w, timeline, director);
        }));
        host.LoadScene("Stage").Step();
        return (host, director, timeline);
    }

    /// <summary>
    /// Times are evaluated in the order given on the same label, so text left over from an earlier
    /// time would show up in a later result.
    /// </summary>
    private static string[] TextsAt(PlayableDirector director, Text label, params float[] times) =>
        [.. times.Select(t =>
        {
            director.Time = t;
            director.Evaluate();
            return label.Value;
        })];

    [Fact]
    public void Consecutive_text_clips_show_in_turn_with_nothing_before_between_and_after()
    {
        Text label = null!;
        var (host, director, _) = Stage((w, timeline, director) =>
        {
            label = w.CreateObject("Label").AddComponent<Text>();
            // Text already in the label must give way even before the first clip begins.
            label.Value = "editor text";
            var track = timeline.AddTrack<TextTrack>();
            track.AddClip(new TextClip { text = "Morning." }, 1f, 1f);
            track.AddClip(new TextClip { text = "The grill\nis hot." }, 3f, 1f);
            director.SetBinding(track, label);
        });
        using (host)
        {
            Assert.Equal(["", "Morning.", "", "The grill\nis hot.", ""], TextsAt(director, label, 0.5f, 1.5f, 2.5f, 3.5f, 4.5f));
        }
    }

    [Fact]
    public void Overlapping_text_clips_show_the_later_in_track_order_while_both_have_weight_even_if_it_eases_in()
    {
        Text label = null!;
        var (host, director, _) = Stage((w, timeline, director) =>
        {
            label = w.CreateObject("Label").AddComponent<Text>();
            var track = timeline.AddTrack<TextTrack>();
            track.AddClip(new TextClip { text = "second in time" }, 2f, 2f);
            track.AddClip(new TextClip { text = "first in time" }, 1f, 2f).EaseInDuration = 0.5f;
            director.SetBinding(track, label);
        });
        using (host)
        {
            // The clips are added out of time order: the first covers 2 to 4, the second 1 to 3.
            // At 1 the ease-in still has no weight, at 1.1 it has some, at 2.5 both play and the
            // one added later wins, and at 3.5 only the other is left.
            Assert.Equal(["", "first in time", "first in time", "second in time"], TextsAt(director, label, 1f, 1.1f, 2.5f, 3.5f));
        }
    }
}
