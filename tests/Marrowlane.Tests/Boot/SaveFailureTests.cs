using Marrowlane.Desktop;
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
        game.Files.ReadOnly = true;

        var done = SetMusicAndPressDone(game);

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

    [Fact]
    public void A_save_the_disk_refused_is_written_when_the_run_ends()
    {
        using var game = new BootedGame();
        File.WriteAllBytes(game.PathOf(SaveLoad.FileName), SaveFileFormat.Write(SaveData.FromStored(arcadeUnlocked: false, levelsCleared: 5, highScore: 0)));
        game.Files.DiskFull = true;
        game.Boot();
        Assert.True(SaveLoad.HasUnsavedProgress);
        game.Files.DiskFull = false;

        // The player quits: the world is torn down as the window's clean quit does.
        game.World.Dispose();

        Assert.True(SaveFileFormat.TryRead(File.ReadAllBytes(game.PathOf(SaveLoad.FileName)), out var written, out _));
        Assert.True(written.arcadeUnlocked);
        Assert.True(game.Host.Logged(LogLevel.Info, "DATA SAVED"));
    }

    [Fact]
    public void Settings_the_disk_refused_go_to_disk_with_the_window_place_at_quit()
    {
        using var game = new BootedGame().Boot();
        game.Files.DiskFull = true;

        SetMusicAndPressDone(game);
        AssertTold(game, "Your settings could not be saved.");
        game.Files.DiskFull = false;

        // The quit writes the window's place into the game's own store, which still holds the change.
        WindowMemory.Store(game.World.Prefs, new WindowPlacement(10, 20, 540, 960, false), fullScreen: false);

        var written = new PreferenceStore(game.PathOf(PreferenceStore.FileName), new Log());
        Assert.Equal(-20f, written.GetFloat("MusicVolume"));
        Assert.Equal(540, written.GetInt(WindowMemory.WidthKey));
    }

    [Fact]
    public void Each_message_fits_its_plate_at_the_least_magnification_of_the_letters()
    {
        // The splash draws at the screen's own pixels, and a window under twice the picture at one
        // pixel an art pixel: the letters cannot shrink below their own size there.
        using var game = new BootedGame().Boot();
        var notice = game.Notice;
        var box = notice.messageText.RectTransform.Size.X;

        Assert.All(new[] { notice.progressMessage, notice.settingsMessage }, message => Assert.InRange(game.World.Graphics.Font.Width(game.World.Words.Format(message)), 1, box));
        Assert.True(notice.messageText.Transform.Parent!.GameObject.GetComponent<RectTransform>()!.Size.X > box);
    }

    // The player sets the music to -20 dB and presses Done, which writes the settings.
    private static Button SetMusicAndPressDone(BootedGame game)
    {
        var done = game.World.Objects.Single(o => o.Name == "Done Button").GetComponent<Button>()!;
        game.World.FindFirst<SettingsMenu>()!.musicSlider.Value = -20f;
        done.Click();
        game.Host.Step();
        return done;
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
