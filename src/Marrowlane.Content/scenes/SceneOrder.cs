using Marrowlane.Cutscenes;
using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// Every place where the order a scene is built in matters: the first component of each rule is
/// created before the second, so it wakes, subscribes to the class-wide events (and so hears each
/// of them first) and starts first. The builders follow this table; a scene that breaks a rule
/// fails as it is built, with the reason below.
/// </summary>
internal static class SceneOrder
{
    public static readonly BuildOrderRule[] Rules =
    [
        new(typeof(DayManager), typeof(TutorialCanvas),
            "the tutorial starts after the day manager, whose start makes the scene's first day the day it checks"),
        new(typeof(TutorialCanvas), typeof(SceneTransition),
            "the fade starts after the tutorial has stopped the clock, so it fades in on real time and the tutorial is not left behind a black screen"),
        new(typeof(NPCManager), typeof(NPCSpeechBubbleCanvas),
            "the crew manager hears a day start first, so the day's first crew line goes to someone it lets in that day, not to someone it is about to hide"),
        new(typeof(CustomerFoodBubbleCanvas), typeof(SpeechBubbleCanvas<>),
            "the speech bubbles keep clear of the customers' orders, whose canvases their builder finds among the parts built before"),
        new(typeof(ProgressBarCanvas), typeof(SpeechBubbleCanvas<>),
            "the speech bubbles keep clear of the customers' patience bars, whose canvases their builder finds among the parts built before"),
        new(typeof(PlayerSpeechBubbleCanvas), typeof(NPCSpeechBubbleCanvas),
            "the cook's line is placed first in every frame, so the crew's lines make way for where it stands now, not where it stood a frame ago"),
        new(typeof(StoryClearText), typeof(PlayableDirector),
            "the story's closing text starts before the timeline's first frame hides it until the last beat, so arcade mode is unlocked even by a skip"),
        new(typeof(GlitchVolumeController), typeof(PlayableDirector),
            "the glitch look starts, taking the player's intensity setting, before the timeline's first frame hides it, so it never flashes untamed when shown"),
    ];
}
