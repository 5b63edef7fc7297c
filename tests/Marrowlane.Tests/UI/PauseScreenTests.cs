/*
 * Checks when the game pauses, through Escape or lost focus, and how that interacts with a running
 * fade. Each test starts a seeded restaurant and uses StartFirstDayClear to reach a running day
 * with no fade left. It then sends keys, focus changes or clicks, steps frames, and compares the
 * clock scale with the pause card's visibility, which must agree.
 */
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;

namespace Marrowlane.Tests.UI;

[Collection(SceneCollection.Name)]
public sealed class PauseScreenTests
{
    private static (float Scale, bool Card) State(GameplayHost game) =>
        (game.World.Clock.TimeScale, game.World.FindFirst<PauseScreen>()!.pauseCanvas.Enabled);

    /// <summary>Starts the first day and lets the scene's opening fade, which runs on real time under the tutorial, end.</summary>
    private static SceneTransition StartFirstDayClear(GameplayHost game)
    {
        game.StartFirstDay();
        var transition = game.World.FindFirst<SceneTransition>()!;
        // The wait is capped at 60 frames, so a fade that never ends cannot hang the test.
        game.Host.StepUntil(() => !transition.IsFading, maxFrames: 60);
        return transition;
    }

    [Fact]
    public void Escape_pauses_and_resumes_through_the_pause_card()
    {
        using var game = new GameplayHost(seed: 1);
        StartFirstDayClear(game);

        game.Host.Input.Press(Key.Escape);
        game.Host.Step();
        Assert.Equal((0f, true), State(game));
        var stopped = game.Day.DayTimer;
        game.Host.Step(30);
        // Thirty frames leave the day timer exactly where it was, so the pause stops the day and
        // does not merely show a card.
        Assert.Equal(stopped, game.Day.DayTimer);

        game.Host.Input.Press(Key.Escape);
        game.Host.Step();
        Assert.Equal((1f, false), State(game));
    }

    [Fact]
    public void Losing_the_focus_pauses_and_only_the_player_resumes()
    {
        using var game = new GameplayHost(seed: 1);
        StartFirstDayClear(game);

        game.World.App.SetFocus(false);
        game.Host.Step();
        Assert.Equal((0f, true), State(game));

        // Regaining focus must not resume by itself; ten frames give a wrong automatic resume time
        // to show.
        game.World.App.SetFocus(true);
        game.Host.Step(10);
        Assert.Equal((0f, true), State(game));

        game.Click("Resume Button");
        Assert.Equal((1f, false), State(game));
    }

    /// <summary>
    /// One Escape during the fade leaves a pause that takes hold after it. A second one cancels the
    /// waiting pause, so the day comes in running with no card.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, true)]
    [InlineData(2, 1f, false)]
    public void A_pause_asked_for_during_a_fade_waits_for_it_so_the_next_day_comes_in_clear(int escapes, float scale, bool card)
    {
        using var game = new GameplayHost(seed: 1);
        var transition = StartFirstDayClear(game);
        game.Day.WinDay();
        game.Click("Next Day Button");
        // Ten frames put the key presses in the middle of the fade that the button began.
        game.Host.Step(10);

        for (var i = 0; i < escapes; i++)
        {
            game.Host.Input.Press(Key.Escape);
            game.Host.Step();
        }
        game.Host.StepSeconds(2f);

        Assert.Equal(2, game.Day.Day);
        Assert.Equal((false, false), (transition.IsFading, transition.fadeImage.GameObject.ActiveSelf));
        Assert.Equal((scale, card), State(game));
    }

    [Fact]
    public void Looking_away_while_fading_to_the_menu_does_not_hold_up_the_menu()
    {
        using var game = new GameplayHost(seed: 1);
        StartFirstDayClear(game);
        game.World.FindFirst<GameCanvas>()!.ExitGame();
        game.Host.Step(10);

        // A fade begun with the clock running follows game time, so pausing on this focus loss
        // would freeze it before the menu loads.
        game.World.App.SetFocus(false);
        game.Host.StepSeconds(2f);

        Assert.Equal((MainMenuScene.Name, 1f), (game.World.Scenes.ActiveScene.Name, game.World.Clock.TimeScale));
    }
}
