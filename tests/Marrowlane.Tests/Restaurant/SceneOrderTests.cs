/*
 * Plays the shipped restaurant through GameplayHost and checks results that depend on the order in
 * which parts of the scene are set up and hear events. Two tests step the host through the first
 * frames or days and look at the fade, the clock and the crew's speech bubbles; the third compares
 * object references right after the scene is built. The class shares a test collection because it
 * works on static events such as DayManager.OnTimerStart, and xUnit does not run classes of one
 * collection in parallel.
 */
using Marrowlane.UI;

namespace Marrowlane.Tests.Restaurant;

/// <summary>
/// What the restaurant's build-order rules (SceneOrder) keep, seen in play. The tutorial's own day
/// check is pinned in TutorialTests, the crew's lines making way for the cook's in RemarkTests,
/// the cutscenes' rules in CutsceneSceneTests.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class SceneOrderTests
{
    [Fact]
    public void On_the_first_day_the_fade_clears_on_real_time_behind_the_tutorial_that_holds_the_clock()
    {
        using var game = new GameplayHost(seed: 1);
        var fade = game.World.FindFirst<SceneTransition>()!;
        game.Host.Step();
        Assert.True(game.World.FindFirst<TutorialCanvas>()!.IsShown);

        game.Host.StepUntil(() => !fade.IsFading, maxFrames: 120);

        Assert.False(fade.fadeImage.GameObject.ActiveSelf);
        // The clock must still be stopped here: it shows that the fade finished at time scale 0,
        // which a fade counting scaled time could not do.
        Assert.Equal(0f, game.World.Clock.TimeScale);
    }

    [Fact]
    public void A_days_first_crew_line_goes_to_the_crew_present_that_day_silent_on_a_gray_day_spoken_the_day_after()
    {
        using var game = new GameplayHost(seed: 3);
        var level = game.Game.CurrentLevel;
        level.grayscaleDays = DayOfWeek.Tuesday;
        // Combines the enum's values into one flag set, so that no day is silent merely because a
        // character is inactive.
        level.activeCharacters = Enum.GetValues<NonPlayerCharacter>().Aggregate((a, b) => a | b);
        var crewSpeech = game.World.FindFirst<NPCSpeechBubbleCanvas>()!;
        // Heard after every part of the scene, as the day's first line has just been picked.
        var spokeAtStart = new List<bool>();
        DayManager.OnTimerStart.Add((_, _) => spokeAtStart.Add(crewSpeech.RandomSpeechBubbles.Any(b => b.GameObject.ActiveSelf)));
        game.StartFirstDay();

        for (var day = 2; day <= 3; day++)
        {
            game.Day.WinDay();
            game.ClickWhenReady("Next Day Button");
            // The handler adds one entry per timer start and day 1 has already added its own, so a
            // count equal to the day means this day has started.
            game.Host.StepUntil(() => spokeAtStart.Count == day, maxFrames: 120);
        }

        Assert.Equal([true, false, true], spokeAtStart);
    }

    [Fact]
    public void Both_speech_canvases_keep_clear_of_every_customers_order_and_patience_bar()
    {
        using var game = new GameplayHost(seed: 1);
        // Customers' own objects, used below to leave out progress bars that target anything else.
        var places = game.Customers.Customers.Select(c => c.GameObject).ToHashSet();
        FoodBubbleCanvas[] orders = [.. game.World.Objects.Select(o => o.GetComponent<CustomerFoodBubbleCanvas>()).OfType<CustomerFoodBubbleCanvas>()];
        ProgressBarCanvas[] bars = [.. game.World.Objects.Select(o => o.GetComponent<ProgressBarCanvas>()).OfType<ProgressBarCanvas>().Where(c => c.targetObjects.Any(places.Contains))];
        var cook = game.World.FindFirst<PlayerSpeechBubbleCanvas>()!;
        var crew = game.World.FindFirst<NPCSpeechBubbleCanvas>()!;

        // Without these two checks, empty arrays would equal empty lists and the comparisons would
        // pass with nothing to keep clear of.
        Assert.NotEmpty(orders);
        Assert.NotEmpty(bars);
        Assert.Equal([orders, orders], [cook.keepClearOfFoodBubbles, crew.keepClearOfFoodBubbles]);
        Assert.Equal([bars, bars], [cook.keepClearOfProgressBars, crew.keepClearOfProgressBars]);
    }
}
