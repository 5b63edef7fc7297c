/*
 * Checks that SettingsManager copies stored volumes into the audio mixer at start and stores the
 * changes made later. Each test builds a Settings fixture, which boots a headless scene on its own
 * temporary folder and can fill the preferences first. The manager is reached through a static
 * Instance, so it is there to use only after the fixture has loaded the scene and run a frame.
 */
using Marrowlane.Platform;
using Marrowlane.Saving;
using Marrowlane.Tests.Storage;

namespace Marrowlane.Tests.Progression;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters because
/// SettingsManager.Instance is shared static state.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class SettingsManagerTests
{
    private sealed class Settings : IDisposable
    {
        private readonly TempFolder folder = new();

        public Settings(Action<PreferenceStore>? stored = null)
        {
            var scenes = new SceneRegistry().Register("Boot", w =>
            {
                w.CreateObject("PersistentSingletons").AddComponent<PersistentSingletonManager>();
                var settings = w.CreateObject("SettingsManager").AddComponent<SettingsManager>();
                // Mixer is read when the scene loads, not when it is registered, so the mixer
                // created further down is already in place.
                settings.mixer = Mixer;
            });
            Host = new HeadlessHost(scenes);
            Host.World.DataFolder = folder.Path;
            Mixer = Host.World.Audio.CreateMixer("Main");
            Mixer.ExposeVolume("MusicVolume", Mixer.AddGroup("Music"));
            Mixer.ExposeVolume("EffectsVolume", Mixer.AddGroup("Effects"));
            // Has to run before the scene loads, because the manager reads the stored values as it
            // starts.
            stored?.Invoke(Host.World.Prefs);
            Host.LoadScene("Boot").Step();
        }

        public HeadlessHost Host { get; }

        public AudioMixer Mixer { get; }

        public SettingsManager Manager => SettingsManager.Instance!;

        /// <summary>
        /// NaN matches none of the expected volumes, so a parameter the mixer lacks fails the test
        /// and cannot pass as 0.
        /// </summary>
        public float Parameter(string name) => Mixer.GetFloat(name, out var value) ? value : float.NaN;

        public void Dispose()
        {
            // The host goes first because its world still points at the folder.
            Host.Dispose();
            folder.Dispose();
        }
    }

    [Fact]
    public void Stored_volumes_reach_the_mixer_at_start()
    {
        using var settings = new Settings(prefs =>
        {
            prefs.SetFloat("MusicVolume", -12f);
            prefs.SetFloat("EffectsVolume", -3.5f);
        });

        Assert.Equal((-12f, -3.5f), (settings.Parameter("MusicVolume"), settings.Parameter("EffectsVolume")));
        Assert.True(settings.Host.Logged(LogLevel.Info, "SETTINGS LOADED"));
        Assert.Same(settings.Manager, PersistentSingletonManager.Required.Get<SettingsManager>());
    }

    [Fact]
    public void Without_stored_volumes_the_mixer_keeps_its_defaults()
    {
        using var settings = new Settings();

        Assert.Equal((0f, 0f), (settings.Parameter("MusicVolume"), settings.Parameter("EffectsVolume")));
        // Loading must not write defaults back, so a key that was absent stays absent.
        Assert.False(settings.Host.World.Prefs.HasKey("MusicVolume"));
        Assert.True(settings.Host.Logged(LogLevel.Info, "SETTINGS LOADED"));
    }

    [Fact]
    public void New_settings_are_applied_unchanged_and_stored_under_their_keys()
    {
        using var settings = new Settings();
        var prefs = settings.Host.World.Prefs;
        settings.Manager.SetMusicVolume(-20f);
        settings.Manager.SetEffectsVolume(-80f);
        settings.Manager.SetReduceIntensity(true);

        Assert.Equal((-20f, -80f), (settings.Parameter("MusicVolume"), settings.Parameter("EffectsVolume")));
        // The literal keys pin the stored names, since a renamed key would no longer find values
        // saved earlier. The bool is stored as 1 or 0.
        Assert.Equal((-20f, -80f, 1), (prefs.GetFloat("MusicVolume"), prefs.GetFloat("EffectsVolume"), prefs.GetInt("ReduceIntensity")));

        settings.Manager.SetReduceIntensity(false);
        Assert.Equal(0, prefs.GetInt(settings.Manager.ReduceIntensityKey));
    }
}
