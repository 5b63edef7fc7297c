using static Marrowlane.Tests.Window.GameState;

namespace Marrowlane.Tests.Window;

/// <summary>The picture presented to fill a 768-pixel-high screen: clicks land where they look, and the settings switch to whole pixels.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class FillScreenWindowTests
{
    [WindowFact]
    public void Under_fill_the_picture_is_as_high_as_the_screen_and_clicks_land_on_what_they_touch()
    {
        using var game = new GameProcess(screen: "1366x768", fullScreen: true);
        var state = game.WaitForState(s => Scene(s) == "Gameplay" && Button(s, "Next Panel Button") is not null, "the tutorial");
        // 270 by 480 shown 1.6 times: the whole height, centred.
        Assert.Equal((467, 0, 432, 768), GameScreen(state));

        game.PassTutorial();
        // The pause button's top-left corner, 1.6 window pixels per picture pixel in: a click there
        // is on the button only when the window maps back through the same scale.
        game.ClickButtonWhenShown("Pause Button");
        game.WaitForState(s => s.TryGetProperty("paused", out var paused) && paused.GetBoolean(), "the pause card");
    }

    [WindowFact]
    public void Whole_pixels_only_on_the_settings_screen_shows_the_picture_unscaled_at_once_and_back()
    {
        // Booted through the splash, and Settings clicked as soon as the menu shows it, while it still fades in.
        using var game = new GameProcess(startScene: null, screen: "1366x768", fullScreen: true);
        var settings = Button(game.WaitForState(s => Scene(s) == "MainMenu" && Button(s, "Settings Button") is not null, "the main menu"), "Settings Button")!.Value;
        game.Click(settings.X, settings.Y);
        game.WaitForState(s => Button(s, "Done Button") is not null, "the settings screen");
        game.ClickButtonWhenShown("Scaling Button");
        var state = game.WaitForState(s => GameScreen(s).Height == 480, "the picture in whole pixels");
        Assert.Equal((548, 144, 270, 480), GameScreen(state));

        game.ClickButtonWhenShown("Scaling Button");
        state = game.WaitForState(s => GameScreen(s).Height == 768, "the picture filling the screen again");
    }
}
