/*
 * Drives the main menu and a first day with scripted input, checking that one press has one effect
 * whether it ends within a frame or lasts several. Each test waits for the scene to be ready,
 * presses, steps the host and reads the result. A held press has to be renewed by the test for
 * each frame it lasts.
 */
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Tests.Menus;
using Marrowlane.Tests.Restaurant;
using Marrowlane.UI;
using static Marrowlane.CustomerController;

namespace Marrowlane.Tests.Input;

/// <summary>Presses shorter than a frame and presses held over many frames, on the shipped scenes: each counts once.</summary>
[Collection(SceneCollection.Name)]
public sealed class ShortPressTests
{
    /// <summary>Frames the button or key stays down after the frame it went down in; 0 is a press and release within one frame.</summary>
    public static TheoryData<int> Holds => [0, 3];

    [Theory]
    [MemberData(nameof(Holds))]
    public void A_click_on_the_main_menus_settings_button_opens_the_settings_once(int framesHeld)
    {
        using var menu = new MenuWorld();
        // A player who has read the first launch's flash warning, which would take the click.
        menu.Open(MainMenuScene.Name, beforeFirstFrame: () => menu.World.Prefs.SetInt(FlashWarning.SeenPreference, 1));
        var fade = menu.World.FindFirst<SceneTransition>()!;
        // The click is sent once the opening fade is over; 120 frames is the most it may take.
        menu.Host.StepUntil(() => !fade.IsFading, maxFrames: 120);
        var settings = menu.Get<Button>("Settings Button");
        var clicks = 0;
        settings.OnClick.AddListener(() => clicks++);
        var centre = settings.GetComponent<RectTransform>()!.ScreenRect.Center;

        if (framesHeld == 0)
        {
            menu.Host.Input.QuickClick(centre);
        }
        else
        {
            menu.Host.Input.Click(centre);
            for (var i = 0; i < framesHeld; i++)
            {
                menu.Host.Step();
                // Renews the press for the next step. With 3, the button is down for the frame of
                // the click and three more, the last of them stepped after the loop.
                menu.Host.Input.HoldButton();
            }
        }
        menu.Host.Step();
        if (framesHeld > 0)
        {
            // A held button has not clicked yet: the next step, which no HoldButton precedes, is
            // the release that counts.
            Assert.Equal(0, clicks);
            menu.Host.Step();
        }

        Assert.Equal(1, clicks);
        Assert.True(menu.Get<Canvas>("Settings Canvas").Enabled);
        // Five idle frames would show a click that repeats.
        menu.Host.Step(5);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_click_within_one_frame_on_a_waiting_customer_walks_the_cook_there()
    {
        using var game = new GameplayHost(seed: 1);
        game.StartFirstDay();
        game.Host.StepUntil(() => game.Customers.Customers.Any(c => c.State == CustomerState.ReadyToOrder), maxFrames: 3000);
        var customer = game.Customers.Customers.First(c => c.State == CustomerState.ReadyToOrder);

        game.Host.Input.QuickClick(game.World.MainCamera!.WorldToScreen(GameplayHost.TapPoint(customer)));
        game.Host.Step();

        // One step is enough for the cook to set off; the order itself may take up to 600 frames
        // of walking.
        Assert.True(game.Cook.IsMoving);
        game.Host.StepUntil(() => customer.State == CustomerState.Ordered, maxFrames: 600);
    }

    [Theory]
    [MemberData(nameof(Holds))]
    public void Escape_pauses_once_however_short_or_long_it_is_pressed(int framesHeld)
    {
        using var game = new GameplayHost(seed: 1);
        game.StartFirstDay();
        game.WaitForFade();
        var pause = game.World.FindFirst<PauseScreen>()!;

        if (framesHeld == 0)
        {
            game.Host.Input.Tap(Key.Escape);
        }
        else
        {
            game.Host.Input.Press(Key.Escape);
        }
        game.Host.Step();
        // With 3 held frames Escape is down for four in all. Were each to toggle the pause, the
        // fourth would end it and the check below would fail.
        for (var i = 0; i < framesHeld; i++)
        {
            game.Host.Input.Hold(Key.Escape);
            game.Host.Step();
        }

        Assert.Equal((0f, true), (game.World.Clock.TimeScale, pause.IsPaused));
    }
}
