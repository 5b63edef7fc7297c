/*
 * Checks the main menu's first screen: progress labels, the arcade lock, the version text, the web
 * link, quitting and click sounds. The tests open the menu through MenuWorld, changing the week
 * list or the link address before the first frame where needed, and then read labels or click
 * buttons. Links go to MenuWorld's recorder and quitting only sets a flag, so neither leaves the
 * test process.
 */
using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Tests.Menus;

[Collection(SceneCollection.Name)]
public sealed class TopMenuTests
{
    /// <summary>
    /// The labels are rich text and are compared whole, tags included, so changing this colour in
    /// the menu breaks the expected strings too.
    /// </summary>
    private const string Secondary = "<color=#7A2431FF>";
    private const string Locked = "ARCADE MODE\n\n" + Secondary + "Finish the story to open</color>";

    /// <summary>
    /// The percentage is cleared over total, capped at 100: 7 of 5 shows 100%. Halves go up: 1 of 8
    /// is 12.5 and shows 13%, where rounding to even would give 12%.
    /// </summary>
    [Theory]
    [InlineData(5, 0, false, 0, "0%", Locked)]
    [InlineData(5, 1, false, 0, "20%", Locked)]
    [InlineData(5, 5, true, 0, "100%", "ARCADE MODE\n\n" + Secondary + "Top: $0</color>")]
    [InlineData(5, 7, true, 123456, "100%", "ARCADE MODE\n\n" + Secondary + "Top: $123456</color>")]
    [InlineData(8, 1, false, 0, "13%", Locked)]
    [InlineData(8, 3, true, 40, "38%", "ARCADE MODE\n\n" + Secondary + "Top: $40</color>")]
    public void The_story_and_arcade_buttons_show_the_progress(int weeks, int cleared, bool unlocked, int highScore, string percent, string arcade)
    {
        // The callback runs after the scene has loaded, when the manager exists, and before the
        // first frame, so the labels are built from this number of weeks.
        using var menu = new MenuWorld().Open(MainMenuScene, cleared, unlocked, highScore, beforeFirstFrame: () =>
            GameManager.Instance!.storyLevels = [.. Enumerable.Range(0, weeks).Select(_ => new Level())]);

        Assert.Equal("STORY MODE\n\n" + Secondary + percent + "</color>", menu.Label("Story Button"));
        Assert.Equal(arcade, menu.Label("Arcade Button"));
        Assert.Equal(unlocked, menu.Get<Button>("Arcade Button").Interactable);
        Assert.True(menu.Get<Button>("Story Button").Interactable);
    }

    [Fact]
    public void A_locked_arcade_does_not_open_and_the_version_label_names_the_version()
    {
        using var menu = new MenuWorld().OpenMenu();

        // The arcade is locked by OpenMenu's default, so the click must have no effect.
        menu.Get<Button>("Arcade Button").Click();

        Assert.False(menu.Get<Canvas>("Arcade Canvas").Enabled);
        Assert.Equal("v" + menu.World.App.Version, menu.Get<Text>("Version Text").Value);
    }

    /// <summary>
    /// An empty address, a bare word and an ftp address all hide the link; a full https address
    /// shows it.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("example", false)]
    [InlineData("ftp://files.example.org/marrowlane", false)]
    [InlineData("https://marrowlane.example.org/", true)]
    public void The_link_shows_only_with_a_real_web_address_and_opens_it(string address, bool shown)
    {
        using var menu = new MenuWorld();
        // The address has to be in place before the first frame, as the link's visibility is
        // expected to follow from it once that frame has run.
        menu.Open(MainMenuScene, beforeFirstFrame: () => menu.Get<URLOpener>("Link Button").url = address);

        Assert.Equal(shown, menu.Named("Link Button").ActiveInHierarchy);
        if (shown)
        {
            menu.Get<Button>("Link Button").Click();
            Assert.Equal([address], menu.Links.Opened);
        }
    }

    [Fact]
    public void The_shipped_menu_has_no_page_to_link_to_so_its_link_is_hidden_and_quit_asks_the_game_to_close()
    {
        using var menu = new MenuWorld().OpenMenu();

        Assert.False(menu.Named("Link Button").ActiveInHierarchy);
        menu.Get<Button>("Quit Button").Click();

        Assert.True(menu.World.App.IsQuitRequested);
    }

    [Fact]
    public void Clicking_a_button_plays_its_click_only_while_its_sound_player_is_enabled()
    {
        using var menu = new MenuWorld().OpenMenu();
        var source = menu.Get<AudioSource>("Quit Button");

        menu.Get<Button>("Quit Button").Click();
        Assert.True(source.IsPlaying);

        // The sound from the first click would still be playing and hide the result, so it is
        // stopped before the second click.
        source.Stop();
        menu.Get<Marrowlane.UI.ButtonSoundPlayer>("Quit Button").Enabled = false;
        menu.Get<Button>("Quit Button").Click();
        Assert.False(source.IsPlaying);
    }

    private const string MainMenuScene = Content.Scenes.MainMenuScene.Name;
}
