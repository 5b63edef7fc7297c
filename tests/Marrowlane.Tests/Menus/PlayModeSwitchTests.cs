/*
 * Follows the Standard or Relaxed choice from the toggles on the two level selects, through the
 * preference store, to the file and back. The first test makes the round trip across a scene
 * reload, the second blocks the file so that writing fails, and the last two feed ReadPlayMode
 * unusual stored values without opening a menu.
 */
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Saving;
using Marrowlane.UI;

namespace Marrowlane.Tests.Menus;

[Collection(SceneCollection.Name)]
public sealed class PlayModeSwitchTests
{
    [Fact]
    public void The_switch_starts_on_Standard_stores_Relaxed_on_disk_and_both_level_selects_show_it_on_the_next_visit()
    {
        using var menu = new MenuWorld().OpenMenu(arcadeUnlocked: true);
        // Both level selects have a toggle of this name, so the parent screen tells them apart.
        // The lookup runs anew on every call because a scene load replaces the toggles, and
        // skipping destroyed objects keeps Single from also matching one from the scene just left.
        Toggle Switch<TScreen>()
            where TScreen : LevelSelectCanvas => menu.World.Objects.Where(o => o.Name == "Mode Toggle" && !o.IsDestroyed)
                .Select(o => o.GetComponent<Toggle>()!).Single(t => t.GetComponentInParent<TScreen>() is not null);

        Assert.False(Switch<StoryLevelSelect>().IsOn);
        Assert.False(Switch<ArcadeLevelSelect>().IsOn);
        Assert.Equal(PlayMode.Standard, SettingsManager.ReadPlayMode(menu.World.Prefs));

        Switch<StoryLevelSelect>().IsOn = true;
        Assert.Equal(PlayMode.Relaxed, SettingsManager.ReadPlayMode(menu.World.Prefs));
        // The line above reads the live store; this one reads the file through a new store, so the
        // choice must have been written without any Done button.
        Assert.Equal(PlayMode.Relaxed, SettingsManager.ReadPlayMode(new PreferenceStore(menu.World.Prefs.FilePath, menu.World.Log)));

        menu.Host.LoadScene(MainMenuScene.Name).Step();
        Assert.True(Switch<StoryLevelSelect>().IsOn);
        Assert.True(Switch<ArcadeLevelSelect>().IsOn);

        Switch<ArcadeLevelSelect>().IsOn = false;
        Assert.Equal(PlayMode.Standard, SettingsManager.ReadPlayMode(new PreferenceStore(menu.World.Prefs.FilePath, menu.World.Log)));
    }

    [Fact]
    public void A_choice_that_cannot_be_written_is_told_and_still_holds_for_the_run()
    {
        using var menu = new MenuWorld().OpenMenu();
        // A folder where the preference file should go: writing it fails.
        Directory.CreateDirectory(menu.World.Prefs.FilePath);

        menu.World.Objects.First(o => o.Name == "Mode Toggle").GetComponent<Toggle>()!.IsOn = true;

        Assert.Contains(menu.Host.LogEntries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Preferences could not be written", StringComparison.Ordinal));
        Assert.True(menu.World.FindFirst<SaveFailedNotice>()!.IsShown);
        // The failed write must not roll back the value in memory, which is what the rest of the
        // run reads.
        Assert.Equal(PlayMode.Relaxed, SettingsManager.ReadPlayMode(menu.World.Prefs));
    }

    /// <summary>
    /// Null stands for a key that was never stored. Only 1 means Relaxed, so 7 and -1 fall back to
    /// Standard instead of being cast to an undefined mode.
    /// </summary>
    [Theory]
    [InlineData(null, PlayMode.Standard)]
    [InlineData(0, PlayMode.Standard)]
    [InlineData(1, PlayMode.Relaxed)]
    [InlineData(7, PlayMode.Standard)]
    [InlineData(-1, PlayMode.Standard)]
    public void A_stored_mode_other_than_Relaxed_reads_as_Standard(int? stored, PlayMode expected)
    {
        // The new GUID in the path gives every row a store with no file behind it, so no earlier
        // run can supply a value.
        var prefs = new PreferenceStore(Path.Combine(Path.GetTempPath(), "marrowlane-mode-" + Guid.NewGuid().ToString("N"), PreferenceStore.FileName), new Log());
        if (stored is { } value)
        {
            prefs.SetInt(SettingsManager.PlayModePreference, value);
        }

        Assert.Equal(expected, SettingsManager.ReadPlayMode(prefs));
    }

    [Fact]
    public void A_mode_stored_as_text_reads_as_Standard()
    {
        var prefs = new PreferenceStore(Path.Combine(Path.GetTempPath(), "marrowlane-mode-" + Guid.NewGuid().ToString("N"), PreferenceStore.FileName), new Log());
        prefs.SetString(SettingsManager.PlayModePreference, "Relaxed");

        // The key holds a string where a number is expected, so even this word must not count as
        // the Relaxed mode.
        Assert.Equal(PlayMode.Standard, SettingsManager.ReadPlayMode(prefs));
    }
}
