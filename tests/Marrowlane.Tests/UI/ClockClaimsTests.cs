/*
 * Drives the restaurant through ClockStoppers, whose entries each take and release one hold on the
 * clock as play would. The theory runs pairs of them in both release orders; the facts cover
 * sequences that pairs cannot express, such as a pause taken and dropped within a glitch.
 * AssertStopped and AssertRunning step the host themselves, so frames pass during the checks as
 * well.
 */
using Marrowlane.Content.Scenes;
using Marrowlane.Monetization;
using Marrowlane.Tests.Restaurant;

namespace Marrowlane.Tests.UI;

/// <summary>Everything that stops the shipped restaurant's clock, together: none undoes another.</summary>
[Collection(SceneCollection.Name)]
public sealed class ClockClaimsTests
{
    /// <summary>
    /// Rows carry names, which the theory turns back into stoppers with Named. Pairs gives 21 pairs
    /// (4 with the tutorial, 12 with a pause, 3 more with the glitch, 2 of end screen and advert);
    /// two release orders less the one exception make 41 rows.
    /// </summary>
    public static TheoryData<string, string, bool> StopperPairs()
    {
        var data = new TheoryData<string, string, bool>();
        foreach (var (first, second) in ClockStoppers.Pairs())
        {
            // Under an advert Escape is the advert's (it skips it), so a pause taken by Escape
            // cannot be let go by Escape while the advert is still up.
            if (!(first.Name == "pause (Escape)" && second.Name == "advert"))
            {
                data.Add(first.Name, second.Name, true);
            }
            data.Add(first.Name, second.Name, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(StopperPairs))]
    public void Two_stoppers_keep_the_clock_stopped_until_both_have_let_go(string first, string second, bool firstLetsGoFirst)
    {
        var (a, b) = (ClockStoppers.Named(first), ClockStoppers.Named(second));
        // Checking the first name is enough, because Pairs puts the tutorial first in its pairs.
        using var shop = new ClockStoppers(keepTutorial: a.Name == "tutorial");
        a.Take(shop);
        b.Take(shop);
        shop.AssertStopped("both held");

        var (early, late) = firstLetsGoFirst ? (a, b) : (b, a);
        early.Release(shop);
        shop.AssertStopped($"{late} still held");

        late.Release(shop);
        shop.AssertRunning("both let go");
    }

    [Fact]
    public void A_focus_lost_during_the_tutorial_leaves_no_pause_behind_it_for_the_day()
    {
        using var shop = new ClockStoppers(keepTutorial: true);
        var timer = shop.Game.Day.DayTimer;

        // LoseFocus also gives the focus back, so the checks below see what is left behind
        // afterwards.
        shop.LoseFocus();
        shop.AssertStopped("the tutorial is up");
        // The unchanged day timer shows that no part of the day was used up behind the tutorial.
        Assert.Equal((true, false, timer), (shop.Tutorial.IsShown, shop.Pause.IsPaused, shop.Game.Day.DayTimer));

        shop.StartTutorialDay();
        shop.AssertRunning("the day started from the tutorial");
        Assert.False(shop.Pause.IsPaused);
    }

    [Fact]
    public void A_pause_taken_during_a_glitch_outlasts_it_and_a_resume_during_a_glitch_leaves_it_frozen()
    {
        using var shop = new ClockStoppers(keepTutorial: false);
        shop.Eggs.StartGlitchEffect();
        shop.PressEscape();
        // The glitch has to run out although the pause holds the clock at zero, and its end must
        // release only its own claim.
        shop.Game.Host.StepUntil(() => !shop.Eggs.IsGlitching, maxFrames: 120);
        shop.AssertStopped("the pause card is up");
        Assert.True(shop.Pause.IsPaused);
        // Lets go of the pause, so the second half starts with nothing held.
        shop.PressEscape();

        shop.Eggs.StartGlitchEffect();
        // The first press pauses and the second resumes; the glitch's own claim must survive both.
        shop.PressEscape();
        shop.PressEscape();
        shop.AssertStopped("the glitch plays");
        Assert.Equal((true, true, false), (shop.Eggs.IsGlitching, shop.Eggs.glitchVolume.Enabled, shop.Pause.IsPaused));
        shop.Game.Host.StepUntil(() => !shop.Eggs.IsGlitching, maxFrames: 120);
        shop.AssertRunning("the glitch is over");
    }

    [Fact]
    public void The_automatic_advert_comes_on_real_time_under_the_end_screen_and_holds_the_clock_until_it_ends()
    {
        using var shop = new ClockStoppers(keepTutorial: false);
        // Set before the win, so that a single finished day is enough to bring on the advert.
        AdvertisementManager.Required.levelsPerAd = 1;
        var adverts = shop.World.FindFirst<AutomaticVideoAdsPlayer>()!;

        shop.Game.Day.WinDay();
        // The win screen already holds the clock at zero, so the advert can only appear if its
        // delay counts real time. The extra 0.1 carries the wait just past that delay.
        shop.Game.Host.StepSeconds(adverts.videoDelayTime + 0.1f);
        Assert.Equal(["win screen", "advert"], shop.Clock.Claims.Select(c => c.Name));

        shop.SkipAdvert();
        Assert.Equal(["win screen"], shop.Clock.Claims.Select(c => c.Name));
        shop.Game.Click("Next Day Button");
        shop.AssertRunning("the advert is over and the day goes on");
    }

    [Fact]
    public void Claims_die_with_the_gameplay_scene()
    {
        using var shop = new ClockStoppers(keepTutorial: true);
        ClockStoppers.Named("glitch").Take(shop);
        ClockStoppers.Named("advert").Take(shop);
        shop.Game.Day.LoseDay();
        // The four are the tutorial, glitch, advert and end screen, all left unreleased so that
        // only the scene change can clear them.
        Assert.Equal(4, shop.Clock.Claims.Count);

        shop.Game.Click("Home Button");
        shop.Game.Host.StepUntil(() => shop.World.Scenes.ActiveScene.Name == MainMenuScene.Name, maxFrames: 120);

        Assert.Equal((1f, 0), (shop.Clock.TimeScale, shop.Clock.Claims.Count));
    }
}
