/*
 * Checks the settings screen inside the real main menu scene, run headless by a MenuWorld. Each
 * test clicks the Settings Button, then finds controls by object name and reads or moves them.
 * What comes out is checked in up to three places: the controls, the live preferences and mixer,
 * and a second PreferenceStore opened on the same file to show what reached the disk.
 */
using Marrowlane.Content.Audio;
using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.Tests.Menus;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters here
/// because opening a menu assigns the static SaveData.current.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class SettingsMenuTests
{
    [Fact]
    public void On_a_fresh_install_the_screen_shows_both_sliders_at_0_and_the_switch_off()
    {
        using var menu = new MenuWorld().OpenMenu();

        menu.Get<Button>("Settings Button").Click();

        Assert.True(menu.Get<Canvas>("Settings Canvas").Enabled);
        Assert.Equal((0f, 0f, false), Controls(menu));
    }

    [Fact]
    public void Opening_the_screen_shows_the_stored_settings_and_applies_them_to_the_mixer()
    {
        using var menu = new MenuWorld();
        menu.World.Prefs.SetFloat("MusicVolume", -12f);
        menu.World.Prefs.SetFloat("EffectsVolume", -6f);
        menu.World.Prefs.SetInt("ReduceIntensity", 1);
        menu.OpenMenu();
        var mixer = GameMixer.GetOrCreate(menu.World);
        // The mixer is moved away from the stored -12 after the menu has opened, so the -12 read
        // at the end can only come from opening the settings screen.
        mixer.SetFloat("MusicVolume", 0f);

        menu.Get<Button>("Settings Button").Click();

        Assert.Equal((-12f, -6f, true), Controls(menu));
        Assert.True(mixer.GetFloat("MusicVolume", out var music) && music == -12f);
    }

    [Fact]
    public void Moving_the_controls_stores_the_values_and_done_writes_the_store()
    {
        using var menu = new MenuWorld().OpenMenu();
        menu.Get<Button>("Settings Button").Click();

        menu.Get<Slider>("Music Slider").Value = -20f;
        menu.Get<Slider>("Effects Slider").Value = -5f;
        menu.Get<Toggle>("Reduce intensity Toggle").IsOn = true;
        menu.Get<Button>("Done Button").Click();

        var prefs = menu.World.Prefs;
        Assert.Equal((-20f, -5f, 1), (prefs.GetFloat("MusicVolume"), prefs.GetFloat("EffectsVolume"), prefs.GetInt("ReduceIntensity")));
        Assert.True(GameMixer.GetOrCreate(menu.World).GetFloat("EffectsVolume", out var effects) && effects == -5f);
        Assert.True(menu.Host.Logged(LogLevel.Info, "SETTINGS SAVED"));
        Assert.True(File.Exists(prefs.FilePath));
        Assert.False(menu.Get<Canvas>("Settings Canvas").Enabled);
    }

    [Fact]
    public void Key_hints_are_on_for_a_fresh_install_and_the_switch_stores_the_choice()
    {
        using var menu = new MenuWorld().OpenMenu();
        menu.Get<Button>("Settings Button").Click();
        var hints = menu.Get<Toggle>("Key hints Toggle");
        Assert.True(hints.IsOn);

        hints.IsOn = false;
        menu.Get<Button>("Done Button").Click();
        menu.Get<Button>("Settings Button").Click();

        // The fallback is 1, so a missing key would read as 1 and fail; a 0 proves the choice was
        // written to the file.
        Assert.Equal(0, new PreferenceStore(menu.World.Prefs.FilePath, menu.World.Log).GetInt("KeyHints", 1));
        Assert.False(hints.IsOn);
    }

    [Fact]
    public void Scaling_fills_the_screen_on_a_fresh_install_and_the_button_switches_to_whole_pixels_and_stores_it()
    {
        using var menu = new MenuWorld().OpenMenu();
        menu.Get<Button>("Settings Button").Click();
        var scaling = menu.Get<Button>("Scaling Button");
        // Reads the text anew on each call, so one helper serves before and after every click.
        string Caption() => scaling.GetComponentInChildren<Text>()!.Value;
        Assert.Equal("Scaling: Fill screen", Caption());

        scaling.Click();
        Assert.Equal(("Scaling: Whole pixels only", true), (Caption(), SettingsManager.ReadWholePixels(menu.World.Prefs)));
        menu.Get<Button>("Done Button").Click();
        Assert.True(SettingsManager.ReadWholePixels(new PreferenceStore(menu.World.Prefs.FilePath, menu.World.Log)));

        menu.Get<Button>("Settings Button").Click();
        Assert.Equal("Scaling: Whole pixels only", Caption());
        scaling.Click();
        // The second click goes back to filling the screen; this is checked in the live
        // preferences only, as Done is not clicked again.
        Assert.Equal(("Scaling: Fill screen", false), (Caption(), SettingsManager.ReadWholePixels(menu.World.Prefs)));
    }

    private static (float, float, bool) Controls(MenuWorld menu) =>
        (menu.Get<Slider>("Music Slider").Value, menu.Get<Slider>("Effects Slider").Value, menu.Get<Toggle>("Reduce intensity Toggle").IsOn);
}
