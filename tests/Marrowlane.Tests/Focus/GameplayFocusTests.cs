/*
 * Drives a headless restaurant through KeyDriver, which taps one key or pad button and then steps
 * a frame, and checks where the focus lands and whether the day's clock runs. ClockStoppers sets
 * up the shop for the card tests, with or without the tutorial, while the advert test uses a
 * GameplayHost directly. Cards are opened by clicks, by calls on the day or by keys. The order
 * matters within a test, since each press starts from the focus the last one left.
 */
using Marrowlane.Content.Scenes;
using Marrowlane.Monetization;
using Marrowlane.Platform;
using Marrowlane.Tests.Restaurant;
using Marrowlane.Tests.UI;
using Marrowlane.UI;

namespace Marrowlane.Tests.Focus;

/// <summary>
/// The keys and the pad in the shipped restaurant: the cards that stop the clock read in order,
/// pause and back as actions, a card in front taking the focus and handing it back, and the
/// game-over card's rewarded continue with its advert.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class GameplayFocusTests
{
    /// <summary>
    /// Each row pairs a name that the test's switch turns into actions with the full list of
    /// controls expected, in reading order.
    /// </summary>
    public static TheoryData<string, string[]> Screens => new()
    {
        // The first panel: nothing before it, and Skip beside the arrow.
        { "tutorial", ["Start Button", "Next Panel Button"] },
        { "pause", ["How To Play Button", "Resume Button", "Assists Button", "Home Button"] },
        { "leave day", ["Leave Button", "Cancel Button"] },
        { "win", ["Next Day Button"] },
        { "end of week", ["Next Week Button", "Menu Button"] },
        { "game over", [GameplayInterface.ContinueButtonName, "Game Over Home Button"] },
        { "advert", ["Skip Advert Button"] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_card_is_read_in_order_and_hides_what_is_behind_it(string screen, string[] expected)
    {
        using var shop = new ClockStoppers(keepTutorial: screen == "tutorial");
        var game = shop.Game;
        // The advert is reached through the game-over card, so the day has to be lost first. The
        // tutorial needs no action because it is already up, and it shares the default arm with
        // any name not listed.
        Action show = screen switch
        {
            "pause" => () => game.Click("Pause Button"),
            "leave day" => () => { game.Click("Pause Button"); game.Click("Home Button"); },
            "win" => game.Day.WinDay,
            "end of week" => () => shop.Hud.ShowEndOfWeekScreen(true),
            "game over" => game.Day.LoseDay,
            "advert" => () => { game.Day.LoseDay(); game.Click(GameplayInterface.ContinueButtonName); },
            _ => () => { },
        };
        show();
        game.Host.Step(2);

        // The whole list is compared, so a control still reachable behind the card fails the test
        // as an extra entry.
        Assert.Equal(expected, new KeyDriver(game.Host).Order());
    }

    [Theory]
    [InlineData("Escape", false)]
    [InlineData("P", false)]
    [InlineData("Start", true)]
    public void Pause_toggles_the_pause_and_Back_only_resumes(string input, bool byPad)
    {
        using var shop = new ClockStoppers(keepTutorial: false);
        var keys = new KeyDriver(shop.Game.Host, byPad);
        void Pause()
        {
            // The pad case always taps Start; its input text only labels the case, whereas the
            // keyboard cases parse theirs into a Key.
            if (byPad)
            {
                keys.TapPad(PadButton.Start);
            }
            else
            {
                keys.Tap(Enum.Parse<Key>(input));
            }
        }

        // Back comes first on a running day to show that it cannot open the pause, which a toggle
        // would do.
        keys.Back();
        Assert.False(shop.Pause.IsPaused);
        Pause();
        Assert.True(shop.Pause.IsPaused);
        Pause();
        Assert.False(shop.Pause.IsPaused);
        Pause();
        keys.Back();
        Assert.False(shop.Pause.IsPaused);
        shop.AssertRunning("resumed by Back");
    }

    [Fact]
    public void While_the_day_runs_the_moving_keys_are_not_the_cards()
    {
        using var shop = new ClockStoppers(keepTutorial: false);
        var keys = new KeyDriver(shop.Game.Host);
        // Enter is pressed between two moves, so a focus left on the display's pause button would
        // show up as a paused day.
        keys.Next().Confirm().Next();
        Assert.False(keys.Focus.IsHighlighted);
        Assert.False(shop.Pause.IsPaused);
        shop.AssertRunning("keys on a running day");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_card_in_front_takes_the_focus_and_gives_it_back_when_it_closes(bool byPad)
    {
        using var shop = new ClockStoppers(keepTutorial: false);
        var keys = new KeyDriver(shop.Game.Host, byPad);
        // Escape opens the pause in the pad case too, so only the moves and presses after it go
        // through the pad.
        keys.Tap(Key.Escape).Next();
        Assert.Equal("How To Play Button", keys.Focused);

        // Three moves go from How To Play past Resume and Assists to Home, whose press opens the
        // question.
        keys.Next().Next().Next().Confirm();
        Assert.True(shop.World.FindFirst<LeaveDayConfirmation>()!.IsOpen);
        // The question's safe answer comes first, so a second Enter keeps the day.
        Assert.Equal("Cancel Button", keys.Focused);

        // Back closes just the front card: the pause stays up with the focus on Home, the button
        // that opened the question.
        keys.Back();
        Assert.Equal((false, "Home Button"), (shop.World.FindFirst<LeaveDayConfirmation>()!.IsOpen, keys.Focused));

        // Two moves up from Home pass Assists and reach Resume.
        keys.Previous().Previous().Confirm();
        Assert.False(shop.Pause.IsPaused);
        shop.AssertRunning("resumed from the card");
        // The running day's keys are the cook's: no frame on the display's pause button.
        Assert.Null(shop.World.FindFirst<FocusFrame>()!.Framed);
    }

    [Fact]
    public void The_tutorial_pages_and_starts_the_day_by_keys()
    {
        using var shop = new ClockStoppers(keepTutorial: true);
        var keys = new KeyDriver(shop.Game.Host);
        keys.Next();
        // The loop starts at 1 because the first panel is already showing: with four panels, three
        // presses lead to index 3.
        for (var i = 1; i < shop.Tutorial.tutorialPanels.Length; i++)
        {
            Assert.Equal("Next Panel Button", keys.Focused);
            keys.Confirm();
        }
        // On the last panel the arrow locks and the focus moves on to its nearest neighbour, Start.
        Assert.Equal(shop.Tutorial.tutorialPanels.Length - 1, shop.Tutorial.PanelIndex);
        Assert.Equal("Start Button", keys.Focused);
        keys.Confirm();
        Assert.False(shop.Tutorial.IsShown);
        shop.AssertRunning("the day started by keys");
    }

    [Fact]
    public void The_rewarded_continue_by_keys_skips_after_three_seconds_or_replays_the_day_when_watched()
    {
        using var game = new GameplayHost(seed: 1);
        game.StartFirstDay();
        var rewarded = game.World.FindFirst<RewardedAdsButton>()!;
        var service = game.World.FindFirst<SimulatedAdvertisingService>()!;
        // The day is lost only once the fade is over and an advert is loaded, since the continue
        // button depends on that advert.
        game.Host.StepUntil(() => !game.World.FindFirst<SceneTransition>()!.IsFading && rewarded.IsReady, maxFrames: 600);
        var keys = new KeyDriver(game.Host);
        game.Day.LoseDay();
        game.Host.Step();

        keys.Next();
        Assert.Equal(GameplayInterface.ContinueButtonName, keys.Focused);
        keys.Confirm();
        Assert.NotNull(service.ShowingPlacement);
        // Stopping half a second short of the limit checks the stretch in which the advert offers
        // nothing to press, so the focus order is empty.
        game.Host.StepSeconds(service.SkipAfter - 0.5f);
        Assert.Empty(keys.Order());
        // Escape under an advert that cannot be skipped yet does nothing: no pause opens beneath it.
        keys.Tap(Key.Escape);
        Assert.Equal((false, true), (game.World.FindFirst<PauseScreen>()!.IsPaused, service.ShowingPlacement is not null));

        // One more frame after skipping becomes possible lets the focus find the skip button.
        game.Host.StepUntil(() => service.CanSkip).Step();
        Assert.Equal("Skip Advert Button", keys.Focused);
        keys.Confirm();
        Assert.Null(service.ShowingPlacement);
        // A skipped advert earns nothing: the day stays lost, and the focus returns to the
        // continue button so it can be tried again.
        Assert.Equal((false, GameplayInterface.ContinueButtonName), (game.Day.IsDayActive, keys.Focused));

        keys.Confirm();
        // Nothing is pressed this time, so the advert closes by itself and the reward restarts the
        // day with full health. The wait is capped at 600 frames.
        game.Host.StepUntil(() => service.ShowingPlacement is null, maxFrames: 60 * 10).Step();
        Assert.True(game.Day.IsDayActive);
        Assert.Equal(game.Cook.maxHealth, game.Cook.Health);
    }
}
