/*
 * Lays a script out in time: Build adds tracks to a new TimelineAsset and binds each to its target
 * through the director. It walks the beats once with a running start time, adding text, effects,
 * sounds and walks, and remembering where each actor stands and when it vanishes. Tracks that
 * depend on the whole pass, those for vanishing actors and the story-clear sign, come after the
 * loop. Words prepares the dialogue text for the chosen cook.
 */
using System.Numerics;
using Marrowlane.Content.Audio;
using Marrowlane.Cutscenes;
using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Content.Cutscenes;

/// <summary>Turns a script into the tracks a director plays, for one chosen cook.</summary>
internal static class CutsceneTimeline
{
    public const float WalkSpeed = 2.5f;
    public const float TitleTime = 2.5f;
    public const float GlitchTime = 0.6f;
    /// <summary>
    /// Counted in characters, spaces included: a line holding 40 takes a three-letter word (40 + 1
    /// + 3 = 44), while a four-letter one moves to the next line.
    /// </summary>
    public const int LineWidth = 44;
    public const string SpeakerColour = "#F2C12EFF";

    public static TimelineAsset Build(PlayableDirector director, CutsceneScript script, PlayerCharacter character, CutsceneStage stage, CutsceneInterface ui, CutsceneLook look, AudioSource effects)
    {
        var timeline = new TimelineAsset();
        var end = script.Duration;

        var title = timeline.AddTrack<TextTrack>("Title");
        // Put into words as the scene is built: the language cannot change while a cutscene plays.
        var words = director.World.Words;
        title.AddClip(new TextClip { text = words.Format("cutscene-title", ("week", script.Week)) }, 0f, TitleTime).EaseOutDuration = 0.5f;
        director.SetBinding(title, ui.Title);

        // Each figure's clip spans the whole scene and names the character it is shown for; the
        // choice is left to the track, not made here.
        foreach (var (figure, shownFor) in stage.CookLooks)
        {
            var track = timeline.AddTrack<PlayerCharacterActivationTrack>(figure.Transform.Parent!.GameObject.Name + " " + figure.Name);
            track.AddClip(new PlayerCharacterActivationClip { playerCharacter = shownFor }, 0f, end);
            director.SetBinding(track, figure);
        }

        var dialogue = timeline.AddTrack<TextTrack>("Dialogue");
        director.SetBinding(dialogue, ui.Dialogue);
        var gray = Bound<ActivationTrack>(timeline, director, "Gray", look.Gray);
        var glitch = Bound<ActivationTrack>(timeline, director, "Glitch", look.Glitch);
        var sounds = Bound<AudioTrack>(timeline, director, "Sounds", effects);
        var walks = new Dictionary<Actor, MoveTrack>();
        // Where each actor stands at this point in the script, seeded from the cast. An actor cast
        // twice makes ToDictionary throw.
        var places = script.Cast.ToDictionary(c => c.Who, c => c.At);
        var vanishAt = new Dictionary<Actor, float>();

        var start = 0f;
        foreach (var beat in script.Beats)
        {
            dialogue.AddClip(new TextClip { text = Words(words, beat.Line, character) }, start, beat.Seconds);
            if (beat.Gray)
            {
                gray.AddClip(new ActivationClip(), start, beat.Seconds);
            }
            if (beat.Glitch)
            {
                // Lasts GlitchTime whatever the beat's length, so in a beat shorter than 0.6
                // seconds it would run on into the next.
                glitch.AddClip(new ActivationClip(), start, GlitchTime);
            }
            if (beat.Sound is { } sound)
            {
                sounds.AddClip(new AudioTrackClip { Clip = SoundLibrary.Shipped.Get(sound) }, start, beat.Seconds);
            }
            foreach (var walk in beat.Walks)
            {
                var from = places[walk.Who];
                // Walking 5 units takes 2 seconds; in a 4-second beat the actor then stands for
                // the rest. Walking 15 units would take 6, so it is cut to 4 and the actor moves
                // faster to arrive in time. A walk to the same spot still gets 0.1 seconds.
                // Math.Clamp throws when its minimum exceeds its maximum, so a beat with a walk
                // must last at least 0.1 seconds.
                var seconds = Math.Clamp(Vector2.Distance(from, walk.To) / WalkSpeed, 0.1f, beat.Seconds);
                // The track is made at an actor's first walk and reused for later ones, so each
                // walker has a single track.
                if (!walks.TryGetValue(walk.Who, out var track))
                {
                    track = Bound<MoveTrack>(timeline, director, walk.Who + " walks", stage.Actors[walk.Who]);
                    walks.Add(walk.Who, track);
                }
                track.AddClip(new MoveClip { From = from, To = walk.To }, start, seconds);
                // Must follow the clip: the next walk reads this as its starting point.
                places[walk.Who] = walk.To;
            }
            foreach (var who in beat.Vanishes)
            {
                // Add throws on a repeated key, so an actor may vanish only once in a script.
                vanishAt.Add(who, start);
            }
            start += beat.Seconds;
        }

        foreach (var (who, at) in vanishAt)
        {
            // The clip covers the time before the vanishing beat, so the actor is on stage from 0
            // and gone from that beat's start.
            Bound<ActivationTrack>(timeline, director, who + " on stage", stage.Actors[who].GameObject).AddClip(new ActivationClip(), 0f, at);
        }
        if (ui.StoryClear is { } clear)
        {
            // Needs at least one beat. With an end of 24 and a last beat of 3.5 seconds, the sign
            // shows from 20.5 to 24.
            var last = script.Beats[^1].Seconds;
            Bound<ActivationTrack>(timeline, director, "Story clear", clear.GameObject).AddClip(new ActivationClip(), end - last, last);
        }
        return timeline;
    }

    /// <summary>A beat's words as the dialogue box shows them: the speaker's name over the wrapped line.</summary>
    public static string Words(Words words, BeatWords line, PlayerCharacter character)
    {
        var other = CutsceneStage.Other(character);
        var (cook, hand) = (words.Format(GameWords.Cook(character)), words.Format(GameWords.Cook(other)));
        // Names go in before wrapping, so their real lengths count towards the line width.
        var said = TextWrap.Wrap(words.Format(line.For(character), ("cook", cook), ("hand", hand)), LineWidth);
        if (line.Speaker is not { } speaker)
        {
            return said;
        }
        // The crew and Ray keep their names in every language.
        var name = speaker switch
        {
            Actor.Cook => cook,
            Actor.Hand => hand,
            Actor.GrayCustomer => words.Format("cutscene-customer"),
            _ => speaker.ToString(),
        };
        return $"<color={SpeakerColour}>{name}</color>\n{said}";
    }

    private static T Bound<T>(TimelineAsset timeline, PlayableDirector director, string name, object target)
        where T : TrackAsset, new()
    {
        var track = timeline.AddTrack<T>(name);
        director.SetBinding(track, target);
        return track;
    }
}
