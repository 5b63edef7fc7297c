/*
 * Checks how the splash and main menu scenes look, sound and hand over to each other. The tests
 * open a scene through MenuWorld, let simulated time pass with StepSeconds or Settle, and then
 * inspect the components or the active scene.
 */
using Marrowlane.Content.Audio;
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.Tests.Menus;

[Collection(SceneCollection.Name)]
public sealed class MenuScenesTests
{
    /// <summary>
    /// The cleared count is the index of the coming week, so 2 and 3 stand before weeks 3 and 4,
    /// which turn the menu gray; 5 lies past the last week and gives the normal menu.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    [InlineData(5, false, false)]
    public void The_menu_plays_the_easter_egg_tune_and_turns_gray_only_before_a_week_with_gray_days(int cleared, bool easterEgg, bool reducedIntensity)
    {
        using var menu = new MenuWorld();
        menu.Open(MainMenuScene.Name, cleared, beforeFirstFrame: () => menu.World.Prefs.SetInt(SettingsManager.ReduceIntensityPreference, reducedIntensity ? 1 : 0));
        var source = menu.Get<AudioSource>("Menu Music");
        var gray = menu.Get<PostProcessVolume>("Grayscale Volume");

        Assert.Same(SoundLibrary.Shipped.Get(easterEgg ? SoundIds.EasterEggMusic : SoundIds.MenuMusic), source.Clip);
        Assert.True(source.IsPlaying);
        Assert.Equal(easterEgg, gray.Enabled);
        // The menu's gray look is the restaurant's, grain and all, toned down on request.
        Assert.True(gray.Profile.TryGet<ColorAdjustments>(out var colour) && colour.Saturation == -100f);
        Assert.True(gray.Profile.TryGet<FilmGrain>(out var grain));
        // The grain setting follows the preference alone, so it is checked even in the rows where
        // the gray volume is disabled.
        Assert.Equal(!reducedIntensity, grain!.Active);
    }

    [Fact]
    public void The_splash_hands_over_to_the_main_menu_keeping_the_runs_singletons()
    {
        using var menu = new MenuWorld().Open(SplashScene.Name);
        var game = GameManager.Instance;

        menu.Host.StepSeconds(MenuContent.SplashTime);
        // When the splash time is up the scene is still the splash, since its fade-out has yet to
        // run; Settle then steps through the fade and the load.
        Assert.Equal(SplashScene.Name, menu.Scene);
        menu.Settle();

        Assert.Equal(MainMenuScene.Name, menu.Scene);
        Assert.Same(game, GameManager.Instance);
        Assert.NotNull(Marrowlane.Saving.SettingsManager.Instance);
    }

    [Fact]
    public void A_tap_skips_the_splash_once_it_has_faded_in()
    {
        using var menu = new MenuWorld().Open(SplashScene.Name);
        menu.Host.StepSeconds(0.6f);

        menu.Get<Button>("Skip").Click();
        menu.Host.StepSeconds(0.7f);

        Assert.Equal(MainMenuScene.Name, menu.Scene);
    }

    [Theory]
    [InlineData(SplashScene.Name)]
    [InlineData(MainMenuScene.Name)]
    public void Every_picture_has_its_art_or_a_colour_of_its_own(string scene)
    {
        using var menu = new MenuWorld().Open(scene);

        // A missing sprite would leave a plain white box.
        var blank = menu.World.Objects.Select(o => o.GetComponent<Image>()).OfType<Image>().Where(i => i.Sprite is null && i.Color == Color.White);
        // Comparing names instead of a count makes a failure list the pictures at fault.
        Assert.Empty(blank.Select(i => i.GameObject.Name));
    }
}
