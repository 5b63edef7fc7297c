using Marrowlane.Platform;
using Marrowlane.Saving;
using Marrowlane.UI;

namespace Marrowlane.Tests.Boot;

/// <summary>Saves that the disk refuses: the player is told, nothing in memory is lost, the next save writes it.</summary>
[Collection(SceneCollection.Name)]
public sealed class SaveFailureTests
{
    // A write past the file-size limit (ulimit -f) fails as .NET reports it, not as an IOException.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_arcade_unlock_earned_on_a_full_disk_is_kept_told_and_written_by_the_next_save(bool pastFileSizeLimit)
    {
        using var game = new BootedGame();
        var stored = SaveFileFormat.Write(SaveData.FromStored(arcadeUnlocked: false, levelsCleared: 5, highScore: 0));
        File.WriteAllBytes(game.PathOf(SaveLoad.FileName), stored);
        game.Files.DiskFull = !pastFileSizeLimit;
        game.Files.OverFileSizeLimit = pastFileSizeLimit;

        // The whole story is cleared: starting the game unlocks the arcade and saves at once.
        game.Boot();

        Assert.True(SaveData.current!.arcadeUnlocked);
        game.LoggedStartingWith(LogLevel.Error, "Save file could not be written");
        AssertTold(game, "Your progress could not be saved.");
        Assert.Equal(stored, File.ReadAllBytes(game.PathOf(SaveLoad.FileName)));
        Assert.Empty(Directory.GetFiles(game.World.DataFolder, ".save.dat.*"));

        game.Files.DiskFull = game.Files.OverFileSizeLimit = false;
        Assert.True(SaveLoad.Save(game.World));
        Assert.True(SaveFileFormat.TryRead(File.ReadAllBytes(game.PathOf(SaveLoad.FileName)), out var written, out _));
        Assert.True(written.arcadeUnlocked);
    }

    [Fact]
    public void Settings_saved_into_a_read_only_folder_are_kept_told_and_written_by_the_next_save()
    {
        using var game = new BootedGame().Boot();
        var settings = game.World.FindFirst<SettingsMenu>()!;
        var done = game.World.Objects.Single(o => o.Name == "Done Button").GetComponent<Button>()!;
        game.Files.ReadOnly = true;

        settings.musicSlider.Value = -20f;
        done.Click();
        game.Host.Step();

        game.LoggedStartingWith(LogLevel.Error, "Preferences could not be written");
        AssertTold(game, "Your settings could not be saved.");
        Assert.Equal(-20f, game.World.Prefs.GetFloat("MusicVolume"));
        Assert.False(File.Exists(game.PathOf(PreferenceStore.FileName)));
        Assert.False(game.Host.Logged(LogLevel.Info, "SETTINGS SAVED"));

        game.Files.ReadOnly = false;
        done.Click();
        Assert.True(game.Host.Logged(LogLevel.Info, "SETTINGS SAVED"));
        Assert.Equal(-20f, new PreferenceStore(game.PathOf(PreferenceStore.FileName), new Log()).GetFloat("MusicVolume"));
    }

    // On the screen over whatever scene is open, then gone after a few seconds.
    private static void AssertTold(BootedGame game, string message)
    {
        var notice = game.Notice;
        Assert.True(notice.IsShown);
        // In the pixels of the scene shown, though the notice was built in the boot scene, which has no camera.
        Assert.Equal(2f, game.World.Objects.Single(o => o.Name == "Fade Canvas").GetComponent<Canvas>()!.ScaleFactor);
        Assert.Equal(2f, notice.noticeCanvas.ScaleFactor);
        Assert.Equal(message, notice.messageText.Value);
        Assert.True(notice.messageText.IsActiveAndEnabled);
        var drawn = new List<RectTransform>();
        notice.noticeCanvas.GetElements(drawn);
        Assert.Contains(notice.messageText.RectTransform, drawn);

        game.Host.StepSeconds(notice.shownSeconds + 0.1f);
        Assert.False(notice.IsShown);
    }
}
