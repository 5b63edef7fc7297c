/*
 * Holds the story's scripts as data: each method returns one CutsceneScript with its week, kind,
 * music, starting cast and beats, and All gathers them. CutsceneTimeline.Build lays the beats end
 * to end, so a beat's place in the list sets its start time. A walk names only its destination and
 * begins where the actor's previous walk, or its cast cue, left it. Moving or removing a beat
 * therefore shifts what follows and can change where later walks begin.
 */
using Marrowlane.Content.Audio;
using static Marrowlane.Content.Cutscenes.Actor;
using static Marrowlane.Content.Cutscenes.StoryKit;

namespace Marrowlane.Content.Cutscenes;

/// <summary>
/// The story, week by week (outlined in README.md beside this file). Weeks 1 and 2 are warm;
/// from week 3 the colour drains and the picture stutters, until the last night puts it back.
/// </summary>
internal static partial class CutsceneStory
{
    /// <summary>
    /// Filled once, when the class is initialised, so later reads share the same script objects.
    /// The order is by week, with an intro before the ending where a week has both.
    /// </summary>
    public static readonly CutsceneScript[] All =
    [
        Week1Intro(), Week1Ending(), Week2Ending(), Week3Intro(), Week3Ending(), Week4Ending(), Week5Ending(),
    ];

    /// <summary>
    /// In a Say with two texts the first is for Dorrin and the second for Odalie; both are plain
    /// strings, so swapping them still compiles. Ray's greeting needs the pair because it remarks
    /// on sharing Dorrin's name. The beats start at 0, 3, 7.5, 11, 15.5, 19.5 and 23.5 seconds, and
    /// the last ends at 27.
    /// </summary>
    private static CutsceneScript Week1Intro() => new(1, CutsceneKind.Intro, SoundIds.MenuMusic,
        [At(Cook, SpotFields.Street), At(Ray, SpotFields.RaysTable), At(Bastable, SpotFields.Grill), At(Tinmond, SpotFields.Fryer)],
        [
            Caption(3f, "Marrow Lane, six in the morning. The sign above the door still hums.", To(Cook, SpotFields.Door)),
            Say(4.5f, Ray,
                "You'll be the new cook. Dorrin, is it? Ha! Dorrin's my name too. Ray Dorrin. Come in, come in.",
                "You'll be the new cook. Odalie... I knew an Odalie once. A long time ago. Come in.",
                To(Cook, SpotFields.BesideRay)),
            Say(3.5f, Cook,
                "Same name as the owner? Then I'd better not burn anything.",
                "Lucky her. So, where do I start?"),
            Say(4.5f, Ray, "Forty years I ran that counter. My hands shake now. Keep the grill hot and the bell honest, and the lane looks after you."),
            Say(4f, Bastable, "Bastable, on the grill. Burgers and fries come from me, quick as you like.", To(Cook, SpotFields.BehindCounter)),
            Say(4f, Tinmond, "Tinmond. Drinks and ice cream. Tap one of us and we hand it over.", To(Cook, SpotFields.Kitchen)),
            Say(3.5f, Ray, "Doors open! One week, {cook}. Let's see what you're made of."),
        ]);

    /// <summary>
    /// Ray goes from his table to the counter front, the door and the street in three walks,
    /// starting at 3, 15 and 19.5 seconds. He stands still between them, as a walk starts only with
    /// its own beat.
    /// </summary>
    private static CutsceneScript Week1Ending() => new(1, CutsceneKind.Ending, SoundIds.MenuMusic,
        [At(Cook, SpotFields.BehindCounter), At(Ray, SpotFields.RaysTable), At(Bastable, SpotFields.Grill), At(Tinmond, SpotFields.Fryer)],
        [
            Caption(3f, "Sunday, closing time. The last tray comes back clean."),
            Say(4.5f, Ray, "A whole week and the bell never once rang sour. You've got the touch, {cook}.", To(Ray, SpotFields.CounterFront)),
            Say(3.5f, Cook,
                "I only dropped three burgers. Four. All right, five.",
                "I only argued with the fryer twice. I won once."),
            Say(4f, Tinmond, "Look at him smiling. He hasn't smiled like that since the old crew left."),
            Say(4.5f, Ray, "Next week young Wexley starts. Good lad. Reminds me of someone, I can't think who.", To(Ray, SpotFields.Door)),
            Caption(3.5f, "Out on the lane the streetlamp flickers once, and holds.", To(Ray, SpotFields.Street)),
        ]);

    /// <summary>
    /// Glitching returns a changed copy of the beat, so it has to be chained inside the list. Here
    /// it marks the last caption, which starts at 20.5 seconds: the glitch picture shows until
    /// 21.1, while the caption and the sound's clip run to 24.
    /// </summary>
    private static CutsceneScript Week2Ending() => new(2, CutsceneKind.Ending, SoundIds.MenuMusic,
        [At(Cook, SpotFields.CounterFrontLeft), At(Ray, SpotFields.RaysTable), At(Wexley, SpotFields.Window), At(Bastable, SpotFields.Grill), At(Tinmond, SpotFields.Fryer)],
        [
            Caption(3f, "The end of the second week. Rain on the windows."),
            Say(4.5f, Wexley, "Boss, your newspaper. It's dated forty years ago. Same headline every single morning.", To(Wexley, SpotFields.BesideRay)),
            Say(4f, Ray, "Is it? The news was kinder then. Leave it be, Wexley."),
            Say(4.5f, Cook,
                "Ray... the photo by the door. The young cook in it looks just like me.",
                "Ray... the photo by the door. The girl at the counter is wearing my coat."),
            Say(4.5f, Ray, "Old photos look like everybody. Go home, {cook}. The lane will still be here on Monday.", To(Cook, SpotFields.Door)),
            Caption(3.5f, "Behind the counter one light turns gray, just for a moment.").Glitching(),
        ]);

    /// <summary>
    /// Hand is the cook the player did not choose, and {hand} becomes that cook's name. Whoever
    /// walks must also be in the cast, since the timeline looks up a starting place there; Tinmond
    /// is left out to match Bastable's line, so he can speak here but not walk.
    /// </summary>
    private static CutsceneScript Week3Intro() => new(3, CutsceneKind.Intro, SoundIds.MenuMusic,
        [At(Cook, SpotFields.Street), At(Hand, SpotFields.BehindCounter), At(Ray, SpotFields.RaysTable), At(Bastable, SpotFields.Grill), At(Wexley, SpotFields.Window), At(GrayCustomer, SpotFields.StreetLeft)],
        [
            Caption(3f, "Monday. Someone is already behind the counter.", To(Cook, SpotFields.Door)),
            Say(4f, Hand, "Morning! I'm {hand}, the new cook. It's my first day.", To(Cook, SpotFields.CounterFront)),
            Say(3.5f, Cook,
                "Funny. I'm the new cook too. Since last week.",
                "You're a week late for your first day, then."),
            Say(4.5f, Bastable, "Tinmond didn't come in. His apron's on the hook, as if he never took it down."),
            Say(4.5f, Ray, "Two new cooks! The lane is generous this year. Share the kitchen, the pair of you.", To(Cook, SpotFields.BehindCounterRight)),
            Say(4f, Wexley, "Heads up. The customers look a bit... pale today.", To(GrayCustomer, SpotFields.Door)),
        ]);
}
