/*
 * Presses Escape through the headless host's input and runs one frame, then reads which canvases
 * are still enabled. The cases cover closing a single screen, saving on the way out of the
 * settings, and the order when two screens are open.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Menus;

/// <summary>Escape in the main menu closes the open screen as its own way out does.</summary>
[Collection(SceneCollection.Name)]
public sealed class MenuEscapeTests
{
    [Theory]
    [InlineData("Story Button", "Story Canvas")]
    [InlineData("Arcade Button", "Arcade Canvas")]
    [InlineData("Settings Button", "Settings Canvas")]
    public void Escape_closes_the_open_screen_and_then_does_nothing(string opener, string screen)
    {
        using var menu = new MenuWorld().OpenMenu(5, arcadeUnlocked: true);
        menu.Get<Button>(opener).Click();
        Assert.True(menu.Get<Canvas>(screen).Enabled);

        Escape(menu);
        Assert.False(menu.Get<Canvas>(screen).Enabled);

        // With no screen left to close, Escape must neither change the scene nor ask the game to
        // quit.
        Escape(menu);
        Assert.Equal((Content.Scenes.MainMenuScene.Name, false), (menu.Scene, menu.World.App.IsQuitRequested));
        Assert.True(menu.Get<Canvas>("Top Menu Canvas").Enabled);
    }

    [Fact]
    public void Escape_from_the_settings_keeps_what_was_set_as_Done_does()
    {
        using var menu = new MenuWorld().OpenMenu();
        menu.Get<Button>("Settings Button").Click();
        menu.Get<Slider>("Music Slider").Value = -14f;

        Escape(menu);

        // A second store opened on the same path sees only what reached the disk, so this proves
        // that Escape wrote the file and did not just change the value in memory.
        Assert.Equal(-14f, new PreferenceStore(menu.World.Prefs.FilePath, menu.World.Log).GetFloat("MusicVolume"));
        Assert.True(menu.Host.Logged(LogLevel.Info, "SETTINGS SAVED"));
    }

    [Fact]
    public void With_two_screens_open_the_one_in_front_closes_first()
    {
        using var menu = new MenuWorld().OpenMenu();
        menu.Get<Button>("Story Button").Click();
        menu.Get<Canvas>("Settings Canvas").Enabled = true;

        Escape(menu);
        Assert.Equal((true, false), (menu.Get<Canvas>("Story Canvas").Enabled, menu.Get<Canvas>("Settings Canvas").Enabled));
        Escape(menu);
        Assert.False(menu.Get<Canvas>("Story Canvas").Enabled);
    }

    /// <summary>
    /// Pressing and stepping belong together, because the menu reacts to the key in the frame that
    /// Step runs.
    /// </summary>
    private static void Escape(MenuWorld menu)
    {
        menu.Host.Input.Press(Key.Escape);
        menu.Host.Step();
    }
}
