/*
 * Plays the first launches of the game, from the boot scene to the main menu, and checks the flash
 * warning that covers the menu. BootToMenu can start from the bytes of a preferences file, which
 * is how a test carries one launch's choices into the next. ClickOn clicks at an object's place on
 * the screen and not on the object itself, so a card lying over a button really does stop the
 * click.
 */
using System.Numerics;
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Saving;
using Marrowlane.UI;

namespace Marrowlane.Tests.Menus;

[Collection(SceneCollection.Name)]
public sealed class FlashWarningTests
{
    /// <summary>Boots the game as it ships, through the splash, into the main menu.</summary>
    private static HeadlessHost BootToMenu(byte[]? storedPreferences = null)
    {
        var host = new HeadlessHost(Scenes.Create());
        if (storedPreferences is not null)
        {
            Directory.CreateDirectory(host.World.DataFolder);
            // Has to be in place before the boot scene is loaded, so that the game starts with
            // these preferences.
            File.WriteAllBytes(Path.Combine(host.World.DataFolder, PreferenceStore.FileName), storedPreferences);
        }
        // The extra step gives the menu one more frame after it becomes the active scene.
        host.LoadScene(BootScene.Name).StepUntil(() => host.World.Scenes.ActiveScene.Name == MainMenuScene.Name, maxFrames: 600).Step();
        return host;
    }

    private static void ClickOn(HeadlessHost host, string objectName)
    {
        // Takes the last active object of that name and throws if there is none.
        var element = host.World.Objects.Last(o => o.Name == objectName && o.ActiveInHierarchy).GetComponent<RectTransform>()!;
        host.Input.Click(element.ScreenRect.Center);
        // The press falls in the first frame and the release in the second.
        host.Step(2);
    }

    private static Canvas StoryScreen(HeadlessHost host) => host.World.Objects.Last(o => o.Name == "Story Canvas").GetComponent<Canvas>()!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_launch_warns_of_flashes_before_the_menu_stores_the_choice_and_never_warns_again(bool reduce)
    {
        byte[] stored;
        using (var first = BootToMenu())
        {
            var warning = first.World.FindFirst<FlashWarning>()!;
            Assert.True(warning.IsShowing);
            Assert.False(warning.intensityToggle.IsOn);
            // The card covers the menu: a click on the story button's place does not reach it.
            ClickOn(first, "Story Button");
            Assert.False(StoryScreen(first).Enabled);

            if (reduce)
            {
                ClickOn(first, FlashWarningBuilder.ToggleName);
            }
            Assert.Equal(reduce, warning.intensityToggle.IsOn);
            // The switch changes the preference at once, before Continue is clicked.
            Assert.Equal(reduce ? 1 : 0, first.World.Prefs.GetInt(SettingsManager.ReduceIntensityPreference));
            ClickOn(first, FlashWarningBuilder.ContinueButtonName);

            Assert.False(warning.IsShowing);
            ClickOn(first, "Story Button");
            Assert.True(StoryScreen(first).Enabled);
            // A new store shows what Continue left on disk: the warning marked as seen, and the
            // choice even when it is "off".
            var onDisk = new PreferenceStore(first.World.Prefs.FilePath, first.World.Log);
            Assert.Equal((1, reduce ? 1 : 0), (onDisk.GetInt(FlashWarning.SeenPreference), onDisk.GetInt(SettingsManager.ReduceIntensityPreference)));
            // These bytes are all the second launch gets from the first.
            stored = File.ReadAllBytes(first.World.Prefs.FilePath);
        }

        using var next = BootToMenu(stored);
        Assert.False(next.World.FindFirst<FlashWarning>()!.IsShowing);
        Assert.Equal(reduce ? 1 : 0, next.World.Prefs.GetInt(SettingsManager.ReduceIntensityPreference));
        ClickOn(next, "Story Button");
        Assert.True(StoryScreen(next).Enabled);
    }

    // The pointer rests off the card, then jumps onto Continue and clicks in the same frame. Where
    // the frame's pointer still lags behind the jump, the press's own position is the one that counts.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_in_the_frame_the_pointer_jumps_onto_continue_closes_the_card(bool pointerLags)
    {
        using var host = BootToMenu();
        var warning = host.World.FindFirst<FlashWarning>()!;
        var away = Vector2.One;
        host.Input.MovePointer(away);
        host.Step(2);

        var button = host.World.Objects.Last(o => o.Name == FlashWarningBuilder.ContinueButtonName && o.ActiveInHierarchy).GetComponent<RectTransform>()!;
        host.Input.QuickClick(button.ScreenRect.Center);
        if (pointerLags)
        {
            // The move comes after the click but before the step, so the frame ends with the
            // pointer away while the press keeps its place on the button.
            host.Input.MovePointer(away);
        }
        host.Step(2);

        Assert.False(warning.IsShowing);
    }

    [Fact]
    public void A_player_who_chose_reduced_intensity_before_seeing_the_warning_finds_the_switch_on()
    {
        // Makes a preferences file that holds the intensity choice but no mark that the warning
        // was seen. The card must therefore still appear, with its switch already on.
        var store = new PreferenceStore(Path.Combine(Path.GetTempPath(), "marrowlane-prefs-" + Guid.NewGuid().ToString("N") + ".json"), new Log());
        store.SetInt(SettingsManager.ReduceIntensityPreference, 1);
        store.Save();
        var stored = File.ReadAllBytes(store.FilePath);
        File.Delete(store.FilePath);

        using var host = BootToMenu(stored);
        var warning = host.World.FindFirst<FlashWarning>()!;
        Assert.True(warning.IsShowing);
        Assert.True(warning.intensityToggle.IsOn);
    }
}
