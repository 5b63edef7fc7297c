/*
 * Builds the ending scripts of weeks 3 to 5 as plain data: each method returns a new script
 * holding a cast on its starting spots and beats in playing order. A script's duration is the sum
 * of its beats' seconds, so lengthening one beat delays all that follow. Gray, glitch, sound and
 * vanishing belong to the single beat they are chained to, which is why a drained stretch repeats
 * Gray on each beat. Whoever speaks, walks or vanishes needs one place in the cast, since the
 * stage creates figures from the cast alone and cannot add the same actor twice.
 */
using Marrowlane.Content.Audio;
using static Marrowlane.Content.Cutscenes.Actor;
using static Marrowlane.Content.Cutscenes.StoryKit;

namespace Marrowlane.Content.Cutscenes;

/// <summary>The gray weeks and the last night.</summary>
internal static partial class CutsceneStory
{
    /// <summary>
    /// Runs 24 seconds, gray throughout. Bastable vanishes only on the last beat, after his own two
    /// lines, so he has to stay in the cast although week 4 leaves him out.
    /// </summary>
    private static CutsceneScript Week3Ending() => new(3, CutsceneKind.Ending, SoundIds.EasterEggMusic,
        [At(Cook, SpotFields.BehindCounter), At(Hand, SpotFields.BehindCounterRight), At(Ray, SpotFields.RaysTable), At(Bastable, SpotFields.Grill), At(Wexley, SpotFields.Window)],
        [
            Caption(3.5f, "Sunday. The colour ran out of the day like water out of a sink.").Gray(),
            Say(4f, Hand, "Did you see them? The gray ones ordered things nobody orders any more.").Gray(),
            Say(4.5f, Cook,
                "One asked for a float with a paper straw. Like the old menu in Ray's photo.",
                "One paid in coins I've never seen. Old ones, warm, as if someone had held them for years.").Gray(),
            Say(4.5f, Bastable, "I've worked that grill longer than I can remember. That's the trouble. I can't remember.").Gray(),
            Say(3f, Bastable, "Keep it hot for me, {cook}.").Gray(),
            Say(4.5f, Ray, "People come and go, {cook}. The place remembers them. I try to.").Gray().Glitching().Vanishing(Bastable),
        ]);

    /// <summary>
    /// Tinmond's exit is split over two consecutive beats, first to the door and then to the
    /// street, so those beats must keep their order. Bastable and Wexley are absent from the cast,
    /// as his line about them says.
    /// </summary>
    private static CutsceneScript Week4Ending() => new(4, CutsceneKind.Ending, SoundIds.EasterEggMusic,
        [At(Cook, SpotFields.BehindCounter), At(Hand, SpotFields.BehindCounterRight), At(Ray, SpotFields.RaysTable), At(Tinmond, SpotFields.CounterFront)],
        [
            Caption(3f, "Friday the clocks stopped. Twice.").Gray().Glitching(),
            Say(4.5f, Tinmond, "I came back to say it properly. I was here the night Ray opened. I should have gone a long time ago.").Gray(),
            Say(3.5f, Cook,
                "Then how are you still here?",
                "You don't look a day over forty years.").Gray(),
            Say(5f, Tinmond, "Because he remembers me. When he forgets, we fade. Wexley went on Tuesday. Bastable before him.").Gray(),
            Say(4f, Hand, "It isn't the restaurant that's breaking. It's Ray's memory.", To(Tinmond, SpotFields.Door)).Gray().Glitching(),
            Say(4f, Cook,
                "Then we cook him something he can't forget.",
                "Then we remind him. One order at a time.",
                To(Tinmond, SpotFields.Street)).Gray(),
        ]);

    /// <summary>
    /// Colour returns on the fifth beat, 16 seconds in (3.5 + 4 + 5 + 3.5), when Ray remembers:
    /// Gray stops there and the order sound plays.
    /// </summary>
    private static CutsceneScript Week5Ending() => new(5, CutsceneKind.Ending, SoundIds.MenuMusic,
        [At(Cook, SpotFields.BehindCounter), At(Hand, SpotFields.Kitchen), At(Ray, SpotFields.RaysTable)],
        [
            Caption(3.5f, "The last night. Three of us left, and the lane outside gone to fog.").Gray().Glitching(),
            Say(4f, Ray, "I can't recall the first order. Forty years, and I can't recall it.", To(Ray, SpotFields.CounterFront)).Gray(),
            Say(5f, Cook,
                "A burger, fries, a drink and an ice cream. Ray Dorrin took the order himself. It's on the back of the photo.",
                "A burger, fries, a drink and an ice cream, for a girl called Odalie who couldn't choose. It's on the back of the photo.").Gray(),
            Say(3.5f, Hand, "All four on one tray. Ring the bell!", To(Hand, SpotFields.BehindCounterRight)).Gray(),
            Say(5f, Ray,
                "...I remember. I was your age, {cook}, and so scared I burned the first bun. It tasted wonderful.",
                "...I remember. She said it was the best night of her life. You have her laugh, {cook}.").Sounding(SoundIds.OrderSuccess),
            Say(4.5f, Ray, "Marrowlane is yours now, both of you. Keep the grill hot and the bell honest."),
            Caption(5f, "On Marrow Lane the sign hums again, every letter lit."),
        ])
    {
        // Adds the story-clear text and makes the scene leave for the main menu; without it, this
        // ending would load the next scene like the others.
        ClosesStory = true,
    };
}
