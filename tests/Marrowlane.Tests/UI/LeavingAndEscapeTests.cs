/*
 * Checks how the leave question, the tutorial and the pause card stack up, and which of them
 * Escape or a click reaches. StartedDay gives a running day with one paid order, so there are
 * earnings that leaving can lose. Tests open dialogs with buttons or Escape and compare the State
 * tuple, which shows together whether the question is open, the game is paused, the clock is
 * stopped and which scene is active. Leaving goes through a fade, so scene changes are checked
 * only after stepping two seconds.
 */
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;

namespace Marrowlane.Tests.UI;

/// <summary>
/// The shipped restaurant's dialogs over the pause card: Home's question mid-day and the tutorial
/// opened from the card. Escape closes the one in front first, and only then resumes.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class LeavingAndEscapeTests
{
    /// <summary>
    /// The opening fade is waited out before the order succeeds, so later steps begin from a clear
    /// screen with a score above zero.
    /// </summary>
    private static GameplayHost StartedDay()
    {
        var game = new GameplayHost(seed: 1);
        game.StartFirstDay();
        game.WaitForFade();
        game.Game.CustomerController_OnOrderSuccess(null, EventArgs.Empty);
        return game;
    }

    /// <summary>
    /// Valid only while the restaurant is loaded: the menu has to be checked without it, because
    /// both components are looked up on each call and a missing one throws.
    /// </summary>
    private static (bool Asking, bool Paused, float Scale, string Scene) State(GameplayHost game) =>
        (game.World.FindFirst<LeaveDayConfirmation>()!.IsOpen, game.World.FindFirst<PauseScreen>()!.IsPaused, game.World.Clock.TimeScale, game.World.Scenes.ActiveScene.Name);

    private static void Escape(GameplayHost game)
    {
        // A key press takes effect only when a frame is stepped, so each call stands for one
        // complete Escape.
        game.Host.Input.Press(Key.Escape);
        game.Host.Step();
    }

    /// <summary>A real click at the middle of a button's place on screen, pressed and released.</summary>
    private static void ClickWhere(GameplayHost game, string buttonName)
    {
        var button = game.World.Objects.First(o => o.Name == buttonName).GetComponent<RectTransform>()!;
        // The click goes to a screen position and not to the named button, so whatever lies in
        // front at that point receives it.
        game.Host.Input.Click(button.ScreenRect.Center);
        game.Host.Step(2);
    }

    [Fact]
    public void Home_mid_day_asks_first_and_Cancel_keeps_the_game_paused_with_its_earnings()
    {
        using var game = StartedDay();
        game.Click("Pause Button");

        game.Click("Home Button");
        // Two seconds is long enough for a fade and load, so still being in the restaurant shows
        // that Home is waiting for an answer.
        game.Host.StepSeconds(2f);
        Assert.Equal((true, true, 0f, GameplayScene.Name), State(game));

        // The question sits in front of the card: a click where Home is lands on Cancel.
        ClickWhere(game, "Home Button");
        game.Host.StepSeconds(2f);
        Assert.Equal((false, true, 0f, GameplayScene.Name), State(game));
        Assert.Equal(RestaurantLayout.ScorePerCustomer, game.Game.Score);
    }

    [Fact]
    public void Leaving_from_the_question_goes_to_the_menu_without_the_days_earnings()
    {
        using var game = StartedDay();
        game.Click("Pause Button");
        game.Click("Home Button");

        game.Host.Step();
        ClickWhere(game, "Leave Button");
        game.Host.StepSeconds(2f);

        // The order's pay is gone, and the clock runs again although the scene was left while
        // paused.
        Assert.Equal((MainMenuScene.Name, 0, 1f), (game.World.Scenes.ActiveScene.Name, game.Game.Score, game.World.Clock.TimeScale));
    }

    /// <summary>
    /// Once the day is won or lost there is no running day to abandon, so Home skips the question
    /// in both cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Between_days_Home_leaves_at_once(bool won)
    {
        using var game = StartedDay();
        if (won)
        {
            game.Day.WinDay();
        }
        else
        {
            game.Day.LoseDay();
        }
        game.Click("Pause Button");

        game.Click("Home Button");
        Assert.False(game.World.FindFirst<LeaveDayConfirmation>()!.IsOpen);
        game.Host.StepSeconds(2f);

        Assert.Equal(MainMenuScene.Name, game.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Escape_closes_the_question_then_resumes()
    {
        using var game = StartedDay();
        // With nothing else open, this Escape opens the pause card that Home sits on.
        Escape(game);
        game.Click("Home Button");

        Escape(game);
        Assert.Equal((false, true, 0f, GameplayScene.Name), State(game));
        Escape(game);
        Assert.Equal((false, false, 1f, GameplayScene.Name), State(game));
    }

    [Fact]
    public void Escape_closes_the_tutorial_opened_from_the_pause_card_and_leaves_the_game_paused()
    {
        using var game = StartedDay();
        var tutorial = game.World.FindFirst<TutorialCanvas>()!;
        Escape(game);
        game.Click("How To Play Button");
        // Moving past the first panel shows that Escape closes the tutorial from a later panel
        // too, instead of stepping back.
        tutorial.IncrementPanel();

        Escape(game);
        Assert.Equal((false, true, 0f), (tutorial.IsShown, game.World.FindFirst<PauseScreen>()!.IsPaused, game.World.Clock.TimeScale));
        // The pause card also holds the scale at 0, so the scale cannot reveal a claim the
        // tutorial left behind. Such a claim would keep time stopped after resuming, hence the
        // check by name.
        Assert.DoesNotContain(game.World.Clock.Claims, c => c.Name == "tutorial");
        Escape(game);
        Assert.Equal((false, 1f), (game.World.FindFirst<PauseScreen>()!.IsPaused, game.World.Clock.TimeScale));
    }

    [Fact]
    public void With_the_tutorial_in_front_of_the_question_Escape_closes_the_tutorial_first()
    {
        using var game = StartedDay();
        var tutorial = game.World.FindFirst<TutorialCanvas>()!;
        Escape(game);
        game.Click("Home Button");
        // The tutorial is opened directly, on top of the question, giving three layers: tutorial,
        // question and pause card. Each Escape may remove just the front one.
        tutorial.Open();

        Escape(game);
        Assert.Equal((false, true), (tutorial.IsShown, game.World.FindFirst<LeaveDayConfirmation>()!.IsOpen));
        Escape(game);
        Assert.Equal((false, true, 0f, GameplayScene.Name), State(game));
    }
}
