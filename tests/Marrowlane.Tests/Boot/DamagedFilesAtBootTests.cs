/*
 * Puts damaged saves, backups and preferences into a data folder, boots the game over them, and
 * checks what was loaded, moved aside and logged. Each test follows one order: make a BootedGame,
 * write the files, switch on file faults, call Boot, assert, then save again to show that storage
 * still works. Damage turns a case's name into a file, and AssertRefused holds the checks for a
 * refused save. Loaded progress is read from the statics SaveData.current and
 * GameManager.Instance, so the class runs in the scene collection, one test at a time.
 */
using System.Text;
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Saving;
using Marrowlane.Tests.Storage;

namespace Marrowlane.Tests.Boot;

/// <summary>Damaged files in the data folder, met by the game as it boots: none may stop it.</summary>
[Collection(SceneCollection.Name)]
public sealed class DamagedFilesAtBootTests
{
    /// <summary>
    /// Two levels cleared and a high score of 300. The damaged files are cut from copies of these
    /// bytes, which no test changes.
    /// </summary>
    private static readonly byte[] GoodSave = SaveFileFormat.Write(SaveData.FromStored(arcadeUnlocked: true, levelsCleared: 2, highScore: 300));

    /// <summary>
    /// Only names travel as test data; Damage turns them into files. OutOfRange is declared further
    /// down, but this property reads it when called, after the static fields are set.
    /// </summary>
    public static TheoryData<string> DamagedSaves =>
        ["root id", "truncated", "garbage", "unreadable", "folder", .. SpecialFiles.Kinds, .. OutOfRange.Keys];

    // Values no game could have saved, with the five story weeks the game ships.
    private static readonly Dictionary<string, SaveData> OutOfRange = new()
    {
        ["levels cleared below 0"] = SaveData.FromStored(arcadeUnlocked: false, levelsCleared: -3, highScore: 40),
        ["levels cleared past the story"] = SaveData.FromStored(arcadeUnlocked: true, levelsCleared: 6, highScore: 40),
        ["high score below 0"] = SaveData.FromStored(arcadeUnlocked: true, levelsCleared: 2, highScore: -5),
        ["high score past the most money"] = SaveData.FromStored(arcadeUnlocked: true, levelsCleared: 2, highScore: GameManager.MaxScore + 1),
    };

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void A_damaged_save_is_moved_aside_and_play_goes_on_with_a_new_record(string damage)
    {
        using var game = new BootedGame();
        Damage(game, damage);

        game.Boot();

        // Has to come before the save below, which puts a new file at the path that must now be
        // empty.
        AssertRefused(game, damage);
        Assert.True(game.Host.Logged(LogLevel.Warning, "DATA NOT FOUND! NEW DATA CREATED!"));
        // With no backup to fall back on, the new record starts at nothing cleared and the first
        // level.
        Assert.Equal((0, 0), (SaveData.current!.LevelsCleared, GameManager.Instance!.CurrentLevelIndex));
        Assert.Equal(MainMenuScene.Name, game.World.Scenes.ActiveScene.Name);

        // The next launch finds nothing damaged.
        Assert.True(SaveLoad.Save(game.World));
    }

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void A_damaged_save_gives_way_to_the_backup_and_costs_only_the_last_change(string damage)
    {
        using var game = new BootedGame();
        // Differs from GoodSave in both numbers (3 and 250 against 2 and 300), so the asserts can
        // tell which file was loaded.
        var backup = SaveFileFormat.Write(SaveData.FromStored(arcadeUnlocked: true, levelsCleared: 3, highScore: 250));
        File.WriteAllBytes(game.PathOf(SaveLoad.BackupFileName), backup);
        Damage(game, damage);

        game.Boot();

        AssertRefused(game, damage);
        var warning = game.LoggedStartingWith(LogLevel.Warning, "Loaded the backup");
        Assert.Contains(SaveLoad.BackupPath(game.World), warning.Message, StringComparison.Ordinal);
        // The comma ties the match to the save's own path; without it, the moved-aside path, which
        // begins the same way, would satisfy the check too.
        Assert.Contains(SaveLoad.SavePath(game.World) + ",", warning.Message, StringComparison.Ordinal);
        // The level index follows the levels cleared, so play goes on at index 3.
        Assert.Equal((3, 250, 3), (SaveData.current!.LevelsCleared, SaveData.current.HighScore, GameManager.Instance!.CurrentLevelIndex));

        // The first save writes save.dat anew; the backup stays the good one it was.
        Assert.True(SaveLoad.Save(game.World));
        // A save normally turns the previous save.dat into the backup. Here that file was moved
        // aside, so there is nothing to take the backup's place.
        Assert.Equal(backup, File.ReadAllBytes(game.PathOf(SaveLoad.BackupFileName)));
    }

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void A_damaged_backup_beside_a_good_save_is_moved_aside_told_and_never_overwritten(string damage)
    {
        using var game = new BootedGame();
        File.WriteAllBytes(game.PathOf(SaveLoad.FileName), GoodSave);
        Damage(game, damage, SaveLoad.BackupFileName);
        game.Files.Unreadable.Remove(SaveLoad.FileName);

        game.Boot();

        // The values of GoodSave: a bad backup does not affect loading the save beside it.
        Assert.Equal((2, 300), (SaveData.current!.LevelsCleared, SaveData.current.HighScore));
        var aside = Assert.Single(game.MovedAside(SaveLoad.BackupFileName));
        var warning = game.LoggedStartingWith(LogLevel.Warning, $"The backup {SaveLoad.BackupPath(game.World)} could not be read");
        Assert.Contains(aside, warning.Message, StringComparison.Ordinal);

        // The next save makes the good save the backup, beside what was moved aside.
        Assert.True(SaveLoad.Save(game.World));
        Assert.Equal(GoodSave, File.ReadAllBytes(game.PathOf(SaveLoad.BackupFileName)));
        // Still one: the save neither replaced the file moved aside nor added another.
        Assert.Single(game.MovedAside(SaveLoad.BackupFileName));
    }

    [Fact]
    public void A_damaged_backup_that_cannot_be_moved_aside_is_left_as_it_is_by_every_save()
    {
        using var game = new BootedGame();
        File.WriteAllBytes(game.PathOf(SaveLoad.FileName), GoodSave);
        File.WriteAllBytes(game.PathOf(SaveLoad.BackupFileName), GoodSave[..10]);
        // Read-only while booting, so the move fails; writable again afterwards, so that the save
        // could overwrite the backup if it tried.
        game.Files.ReadOnly = true;
        game.Boot();
        game.Files.ReadOnly = false;

        Assert.True(SaveLoad.Save(game.World));

        // The save succeeds but gives up making a backup, so the ten bytes stay as they were.
        Assert.Equal(GoodSave[..10], File.ReadAllBytes(game.PathOf(SaveLoad.BackupFileName)));
        game.LoggedStartingWith(LogLevel.Warning, $"The backup {SaveLoad.BackupPath(game.World)} is left as it is");
    }

    /// <summary>
    /// One bad value refuses the whole file: a toggle set to 2 also loses the valid -12 beside it,
    /// and the mixer stays at 0. A byte-order mark or an unknown key is accepted, and the -12
    /// arrives. The padding alone is as long as the largest file allowed, so the JSON around it
    /// takes that row past the limit.
    /// </summary>
    public static TheoryData<string, byte[], bool, float> DamagedPreferences => new()
    {
        // damage, file, moved aside, music volume the mixer gets (0 is its own default)
        { "invalid UTF-8 in a key", [.. "{\"Music"u8, 0xC3, 0x28, .. "\": {\"float\": -12}}"u8], true, 0f },
        { "byte-order mark", [0xEF, 0xBB, 0xBF, .. "{\"MusicVolume\": {\"float\": -12}}"u8], false, -12f },
        { "1000 dB", "{\"MusicVolume\": {\"float\": 1000}}"u8.ToArray(), true, 0f },
        { "-1000 dB", "{\"MusicVolume\": {\"float\": -1000}, \"EffectsVolume\": {\"float\": -12}}"u8.ToArray(), true, 0f },
        { "a volume stored as an int", "{\"MusicVolume\": {\"int\": -12}}"u8.ToArray(), true, 0f },
        { "a play mode the game has not", "{\"MusicVolume\": {\"float\": -12}, \"PlayMode\": {\"int\": 7}}"u8.ToArray(), true, 0f },
        { "a toggle set to 2", "{\"MusicVolume\": {\"float\": -12}, \"KeyHints\": {\"int\": 2}}"u8.ToArray(), true, 0f },
        { "a later version's key", "{\"MusicVolume\": {\"float\": -12}, \"Later\": {\"int\": 2}}"u8.ToArray(), false, -12f },
        { "named pipe", [], true, 0f },
        { "socket", [], true, 0f },
        { "device", [], true, 0f },
        { "over 1 MB", Encoding.UTF8.GetBytes($"{{\"MusicVolume\": {{\"float\": -12}}, \"Pad\": {{\"string\": \"{new string('a', PreferenceStore.MaxFileLength)}\"}}}}"), true, 0f },
        { "unreadable", "{\"MusicVolume\": {\"float\": -12}}"u8.ToArray(), true, 0f },
    };

    /// <summary>
    /// Discovery enumeration is off, so xUnit reads the rows, one of them very large, when the test
    /// runs instead of listing each as its own case.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedPreferences), DisableDiscoveryEnumeration = true)]
    public void Damaged_preferences_are_moved_aside_with_a_warning_and_settings_can_be_saved_after(string damage, byte[] file, bool movedAside, float music)
    {
        using var game = new BootedGame();
        // These kinds are not ordinary files, so they are made by name and their empty byte array
        // goes unused.
        if (SpecialFiles.Kinds.Contains(damage))
        {
            SpecialFiles.Make(game.PathOf(PreferenceStore.FileName), damage);
        }
        else
        {
            File.WriteAllBytes(game.PathOf(PreferenceStore.FileName), file);
        }
        // The file itself is good; the fault comes from the file system, which refuses to read
        // that name.
        if (damage == "unreadable")
        {
            game.Files.Unreadable.Add(PreferenceStore.FileName);
        }

        game.Boot();

        Assert.Equal(music, game.MixerVolume("MusicVolume"));
        Assert.Equal(movedAside ? 1 : 0, game.MovedAside(PreferenceStore.FileName).Length);
        Assert.Equal(movedAside, !File.Exists(game.PathOf(PreferenceStore.FileName)));
        // No test save exists here, so each boot also warns that it made new data. That warning is
        // left out, and what remains must be the one about the preferences, or nothing.
        var warnings = game.Host.LogEntries.Where(e => e.Level == LogLevel.Warning && e.Message != "DATA NOT FOUND! NEW DATA CREATED!").ToList();
        Assert.Equal(movedAside ? 1 : 0, warnings.Count);
        Assert.True(game.Host.Logged(LogLevel.Info, "SETTINGS LOADED"));

        game.World.Prefs.SetFloat("EffectsVolume", -6f);
        Assert.True(game.World.Prefs.Save());
        // A new store reads the file from disk, so the value cannot come from the running game's
        // memory.
        Assert.Equal(-6f, new PreferenceStore(game.PathOf(PreferenceStore.FileName), new Log()).GetFloat("EffectsVolume"));
    }

    /// <summary>
    /// Writes the damage a case names over the save, or over the backup when given its name. A name
    /// not listed as a case is looked up in OutOfRange first and otherwise taken as a kind of
    /// special file. Must run before Boot, which reads the files.
    /// </summary>
    private static void Damage(BootedGame game, string damage, string name = SaveLoad.FileName)
    {
        var save = game.PathOf(name);
        switch (damage)
        {
            case "root id":
                // One byte: the header names record 2 as the root, which is the library.
                File.WriteAllBytes(save, [GoodSave[0], 2, .. GoodSave[2..]]);
                break;
            case "truncated":
                File.WriteAllBytes(save, GoodSave[..(GoodSave.Length / 2)]);
                break;
            case "garbage":
                var bytes = new byte[GoodSave.Length];
                // The fixed seed gives the same garbage on every run.
                new Random(6).NextBytes(bytes);
                File.WriteAllBytes(save, bytes);
                break;
            case "unreadable":
                File.WriteAllBytes(save, GoodSave);
                game.Files.Unreadable.Add(name);
                break;
            case "folder":
                Directory.CreateDirectory(save);
                break;
            default:
                if (OutOfRange.TryGetValue(damage, out var record))
                {
                    // Written by the game's own format code, so the file is well formed and only
                    // its values can be refused.
                    File.WriteAllBytes(save, SaveFileFormat.Write(record));
                }
                else
                {
                    SpecialFiles.Make(save, damage);
                }
                break;
        }
    }

    /// <summary>
    /// Checks that a refused save left its path empty, was moved aside once, and was reported in a
    /// single error that names the new place.
    /// </summary>
    private static void AssertRefused(BootedGame game, string damage)
    {
        // Both checks are needed, because File.Exists is false for a directory and the "folder"
        // case would slip through.
        Assert.False(File.Exists(SaveLoad.SavePath(game.World)) || Directory.Exists(SaveLoad.SavePath(game.World)), damage);
        var aside = Assert.Single(game.MovedAside(SaveLoad.FileName));
        var error = game.LoggedStartingWith(LogLevel.Error, "Save file could not be read");
        Assert.Contains(aside, error.Message, StringComparison.Ordinal);
        // The damage must be handled where it is met, not surface as an exception logged from some
        // behaviour.
        Assert.DoesNotContain(game.Host.LogEntries, e => e.Message.StartsWith("Exception in", StringComparison.Ordinal));
    }
}
