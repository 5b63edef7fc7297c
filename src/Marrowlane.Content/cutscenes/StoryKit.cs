using System.Numerics;
using Marrowlane.Content.Audio;

namespace Marrowlane.Content.Cutscenes;

/// <summary>Short ways to write beats, so the story reads like a script.</summary>
internal static class StoryKit
{
    public static Beat Say(float seconds, Actor who, string words, params Walk[] walks) => new(seconds, new Line(who, words, words), walks);

    public static Beat Say(float seconds, Actor who, string dorrin, string odalie, params Walk[] walks) => new(seconds, new Line(who, dorrin, odalie), walks);

    public static Beat Caption(float seconds, string words, params Walk[] walks) => new(seconds, new Line(null, words, words), walks);

    public static Walk To(Actor who, Vector2 place) => new(who, place);

    public static Cue At(Actor who, Vector2 place) => new(who, place);

    public static Beat Gray(this Beat beat) => beat with { Gray = true };

    /// <summary>The picture stutters and the glitch sounds as the beat begins.</summary>
    public static Beat Glitching(this Beat beat) => beat with { Glitch = true, Sound = SoundIds.Glitch };

    public static Beat Sounding(this Beat beat, string sound) => beat with { Sound = sound };

    public static Beat Vanishing(this Beat beat, params Actor[] who) => beat with { Vanishes = who };
}
