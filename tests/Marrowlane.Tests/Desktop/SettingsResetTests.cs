/*
 * Checks that a reset clears the stored preferences, the window's width among them, but spares
 * another file in the same folder. Each test has its own temporary folder, and the constructor
 * attaches the sink through which the tests read the log.
 */
using Marrowlane.Desktop;
using Marrowlane.Platform;
using Marrowlane.Tests.Storage;

namespace Marrowlane.Tests.Desktop;

public sealed class SettingsResetTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLogSink logged = new();
    private readonly Log log = new();

    public SettingsResetTests() => log.AddSink(logged);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Resetting_forgets_the_settings_and_the_window_but_keeps_the_progress()
    {
        var prefs = new PreferenceStore(folder.File(PreferenceStore.FileName), log);
        prefs.SetFloat("MusicVolume", -20f);
        prefs.SetInt(WindowMemory.WidthKey, 700);
        // The reset is given only the folder, so the values must be on disk before it runs.
        prefs.Save();
        File.WriteAllText(folder.File("save.dat"), "progress");

        SettingsReset.Apply(folder.Path, log);

        // A second store reads the disk afresh; the first could still hold the old values in
        // memory.
        var reopened = new PreferenceStore(folder.File(PreferenceStore.FileName), log);
        Assert.False(reopened.HasKey("MusicVolume"));
        Assert.False(reopened.HasKey(WindowMemory.WidthKey));
        Assert.Equal("progress", File.ReadAllText(folder.File("save.dat")));
        Assert.Contains(logged.Entries, e => e is { Level: LogLevel.Info, Message: "Settings reset to their defaults." });
    }

    [Fact]
    public void Resetting_before_any_settings_were_stored_is_no_problem()
    {
        // The test never creates this subfolder.
        SettingsReset.Apply(Path.Combine(folder.Path, "first run"), log);

        Assert.DoesNotContain(logged.Entries, e => e.Level != LogLevel.Info);
    }
}
