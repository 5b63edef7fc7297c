/*
 * Checks how typed preferences pass between a store's memory and its JSON file, and what happens
 * when the file is damaged, too large or refused by the disk. A typical test sets values, calls
 * Save and opens a second store on the same path, which knows only what reached the file. The
 * stores report to one shared log, so the tests count its entries to show that a problem is told
 * once and that normal use stays quiet.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Storage;

// The world test tears a world down, which resets class-wide state.
[Collection(SceneCollection.Name)]
public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLogSink logged = new();
    private readonly Log log = new();

    public PreferenceStoreTests() => log.AddSink(logged);

    private string PrefsPath => folder.File(PreferenceStore.FileName);

    /// <summary>
    /// Builds a new store on each call, so values set in an earlier one are seen only if that one
    /// was saved.
    /// </summary>
    private PreferenceStore Open() => new(PrefsPath, log);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_survive_a_save_and_a_fresh_load_with_their_types()
    {
        var store = Open();
        store.SetFloat("MusicVolume", -20f);
        store.SetFloat("EffectsVolume", 0.1f);
        store.SetInt("ReduceIntensity", 1);
        store.SetString("Name", "Dorrin \"the cook\" ☕");
        store.Save();

        var reopened = Open();

        Assert.Equal(-20f, reopened.GetFloat("MusicVolume"));
        Assert.Equal(0.1f, reopened.GetFloat("EffectsVolume"));
        Assert.Equal(1, reopened.GetInt("ReduceIntensity"));
        Assert.Equal("Dorrin \"the cook\" ☕", reopened.GetString("Name"));
        // The preference file stands alone, so a successful save leaves no temporary beside it.
        Assert.Equal([PreferenceStore.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// A stored value is not converted: the int 1 read as a float gives the caller's 7, and the
    /// float 2 read as an int gives 0. A key holds one type at a time, so setting it as a float
    /// makes the int read fall back to its default.
    /// </summary>
    [Fact]
    public void A_key_read_as_another_type_gives_the_default()
    {
        var store = Open();
        store.SetInt("ReduceIntensity", 1);
        store.SetFloat("MusicVolume", 2f);
        store.Save();
        var reopened = Open();

        Assert.Equal(7f, reopened.GetFloat("ReduceIntensity", 7f));
        Assert.Equal(0, reopened.GetInt("MusicVolume"));
        Assert.Equal("", reopened.GetString("MusicVolume"));

        reopened.SetFloat("ReduceIntensity", 0.5f);
        Assert.Equal(0, reopened.GetInt("ReduceIntensity"));
        Assert.Equal(0.5f, reopened.GetFloat("ReduceIntensity"));
    }

    [Fact]
    public void Absent_and_deleted_keys_read_as_defaults()
    {
        var store = Open();
        Assert.False(store.HasKey("MusicVolume"));
        Assert.Equal(0f, store.GetFloat("MusicVolume"));
        Assert.Equal(-5, store.GetInt("Missing", -5));

        store.SetFloat("MusicVolume", -3f);
        Assert.True(store.HasKey("MusicVolume"));
        store.DeleteKey("MusicVolume");
        store.Save();

        Assert.False(Open().HasKey("MusicVolume"));
        // Neither the missing file at first opening nor the reads of absent keys count as problems
        // worth logging.
        Assert.Empty(logged.Entries);
    }

    [Fact]
    public void Nothing_is_written_until_save()
    {
        Open().SetInt("ReduceIntensity", 1);
        Assert.False(File.Exists(PrefsPath));
    }

    /// <summary>
    /// An entry must be an object with exactly one known type name and a value that fits it. The
    /// cases break this with a bare number, a fraction or 99999999999 for an int, 1e999 for a
    /// float, an unknown type, two types, a null string and a repeated key. One bad entry condemns
    /// the whole file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"MusicVolume\": -20}")]
    [InlineData("{\"ReduceIntensity\": {\"int\": 1.5}}")]
    [InlineData("{\"ReduceIntensity\": {\"int\": 99999999999}}")]
    [InlineData("{\"MusicVolume\": {\"float\": \"loud\"}}")]
    [InlineData("{\"MusicVolume\": {\"float\": 1e999}}")]
    [InlineData("{\"MusicVolume\": {\"double\": 1}}")]
    [InlineData("{\"MusicVolume\": {\"float\": 1, \"int\": 1}}")]
    [InlineData("{\"Name\": {\"string\": null}}")]
    [InlineData("{\"A\": {\"int\": 1}, \"A\": {\"int\": 2}}")]
    public void A_damaged_file_is_moved_aside_with_a_warning_and_the_store_starts_empty(string damaged)
    {
        File.WriteAllText(PrefsPath, damaged);

        var store = Open();

        var aside = Assert.Single(Directory.GetFiles(folder.Path, PreferenceStore.FileName + ".corrupt-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        var warning = Assert.Single(logged.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(aside, warning.Message, StringComparison.Ordinal);
        Assert.False(store.HasKey("MusicVolume") || store.HasKey("ReduceIntensity") || store.HasKey("A"));

        store.SetInt("ReduceIntensity", 1);
        store.Save();
        Assert.Equal(1, Open().GetInt("ReduceIntensity"));
        // The later save writes a new file and leaves the damaged one as it was, so its contents
        // can still be recovered.
        Assert.Equal(damaged, File.ReadAllText(aside));
    }

    [Fact]
    public void A_save_the_disk_refuses_keeps_the_values_for_the_next_save()
    {
        // With DiskFull the temporary can be created but not filled, so the empty folder below
        // also shows that a failed save cleans up after itself.
        var files = new FaultyFileSystem { DiskFull = true };
        var store = new PreferenceStore(PrefsPath, log, files);
        store.SetFloat("MusicVolume", -20f);

        Assert.False(store.Save());
        Assert.Equal(LogLevel.Error, Assert.Single(logged.Entries).Level);
        Assert.Empty(Directory.GetFiles(folder.Path));
        Assert.Equal(-20f, store.GetFloat("MusicVolume"));

        files.DiskFull = false;
        Assert.True(store.Save());
        Assert.Equal(-20f, Open().GetFloat("MusicVolume"));
    }

    [Fact]
    public void A_file_just_under_the_limit_is_trimmed_of_what_it_carried_rather_than_written_too_large()
    {
        // The text around the padding takes 56 characters, so the file starts 144 below the limit.
        // The five window entries, spaced as in this file, add 163 and push it over.
        var padding = new string('a', PreferenceStore.MaxFileLength - 200);
        File.WriteAllText(PrefsPath, $"{{\"Later\": {{\"string\": \"{padding}\"}}, \"MusicVolume\": {{\"float\": -12}}}}");
        var store = Open();
        Assert.Equal(padding, store.GetString("Later"));
        foreach (var key in new[] { "WindowX", "WindowY", "WindowWidth", "WindowHeight", "WindowFullScreen" })
        {
            store.SetInt(key, 1_000_000);
        }

        Assert.True(store.Save());

        Assert.InRange(new FileInfo(PrefsPath).Length, 1, PreferenceStore.MaxFileLength);
        var reopened = Open();
        // MusicVolume came from the same file as Later yet survives, so trimming does not discard
        // everything that was loaded.
        Assert.Equal((-12f, 1_000_000, false), (reopened.GetFloat("MusicVolume"), reopened.GetInt("WindowHeight"), reopened.HasKey("Later")));
        Assert.Contains("dropped the stored \"Later\"", Assert.Single(logged.Entries, e => e.Level == LogLevel.Warning).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Values_set_too_large_to_read_back_are_not_written_and_the_refusal_is_told()
    {
        File.WriteAllText(PrefsPath, "{\"MusicVolume\": {\"float\": -12}}");
        var store = Open();
        var told = 0;
        store.SaveFailed.Add(() => told++);
        // Huge was set in this run rather than loaded, so the store refuses the whole save instead
        // of dropping it. The old file stays intact, and saving works again once the key is
        // deleted.
        store.SetString("Huge", new string('b', PreferenceStore.MaxFileLength));

        Assert.False(store.Save());

        Assert.Equal(1, told);
        Assert.StartsWith("Preferences were not written", Assert.Single(logged.Entries, e => e.Level == LogLevel.Error).Message, StringComparison.Ordinal);
        Assert.Equal("{\"MusicVolume\": {\"float\": -12}}", File.ReadAllText(PrefsPath));
        store.DeleteKey("Huge");
        Assert.True(store.Save());
    }

    /// <summary>
    /// The three refused calls are a float above its maximum, an int under a key declared as float,
    /// and an int above its maximum. Each logs an error without throwing, the earlier -12 stays,
    /// and Save still succeeds.
    /// </summary>
    [Fact]
    public void Once_limits_are_enforced_a_value_outside_them_is_neither_stored_nor_written()
    {
        var store = Open();
        store.Enforce(new PreferenceLimits().Float("MusicVolume", -40f, 0f).Int("KeyHints", 0, 1));
        store.SetFloat("MusicVolume", -12f);

        store.SetFloat("MusicVolume", 6f);
        store.SetInt("MusicVolume", -12);
        store.SetInt("KeyHints", 2);

        Assert.True(store.Save());
        var reopened = Open();
        Assert.Equal((-12f, false), (reopened.GetFloat("MusicVolume"), reopened.HasKey("KeyHints")));
        Assert.Equal(3, logged.Entries.Count(e => e.Level == LogLevel.Error && e.Message.StartsWith("A setting was not stored", StringComparison.Ordinal)));
    }

    [Fact]
    public void Temporary_files_left_by_killed_runs_are_removed_when_the_store_opens()
    {
        File.WriteAllText(folder.File(".prefs.json.1.tmp"), "{");
        File.WriteAllText(folder.File(".prefs.json.99999.tmp"), "{");

        Open();

        // An empty folder also shows that opening a store does not create the preference file.
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void A_folder_where_the_file_should_be_is_moved_aside()
    {
        Directory.CreateDirectory(PrefsPath);

        var store = Open();
        store.SetInt("ReduceIntensity", 1);

        // Moving the folder away frees the name, without which the save below could not put its
        // file there.
        Assert.Single(Directory.GetDirectories(folder.Path, PreferenceStore.FileName + ".corrupt-*"));
        Assert.Equal(LogLevel.Warning, Assert.Single(logged.Entries).Level);
        Assert.True(store.Save());
    }

    /// <summary>
    /// NaN throws at the call, unlike a value outside enforced limits, which is only logged. The
    /// key stays absent.
    /// </summary>
    [Fact]
    public void Floats_that_cannot_be_written_are_refused_when_set()
    {
        var store = Open();
        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("MusicVolume", float.NaN));
        Assert.False(store.HasKey("MusicVolume"));
    }

    [Fact]
    public void The_world_keeps_its_store_in_its_data_folder()
    {
        using var world = new World(new SceneRegistry(), log: log) { DataFolder = folder.File("data") };
        world.Prefs.SetFloat("MusicVolume", -20f);
        world.Prefs.Save();

        // The data folder was not made by the test, so it must exist by the time the world's store
        // has saved.
        Assert.Equal(-20f, new PreferenceStore(Path.Combine(folder.Path, "data", PreferenceStore.FileName), log).GetFloat("MusicVolume"));
    }
}
