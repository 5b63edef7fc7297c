using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Saving;

/// <summary>
/// Applies the stored music and effects volumes to the mixer at start and stores the player's
/// settings. The settings screen writes the store to disk; effects read the intensity choice
/// themselves when they start.
/// </summary>
public sealed class SettingsManager : MonoSingleton<SettingsManager>, IPersistentSingleton
{
    /// <summary>The game's main mixer, exposing "MusicVolume" and "EffectsVolume" in decibels.</summary>
    public AudioMixer? mixer;

    /// <summary>The settings screen's volume range: a stored volume outside it was not stored by the game.</summary>
    public float minVolume = -80f;

    public float maxVolume;

    public const string MusicVolumePreference = "MusicVolume";

    public const string EffectsVolumePreference = "EffectsVolume";

    public string MusicVolumeKey => MusicVolumePreference;

    public string EffectsVolumeKey => EffectsVolumePreference;

    /// <summary>The key of the reduced-intensity choice, for effects that start without this manager.</summary>
    public const string ReduceIntensityPreference = "ReduceIntensity";

    public string ReduceIntensityKey => ReduceIntensityPreference;

    /// <summary>The key of the play mode, read by the restaurant and the game manager when they need it.</summary>
    public const string PlayModePreference = "PlayMode";

    public string PlayModeKey => PlayModePreference;

    /// <summary>The key of the key-hints choice, read by the restaurant's hints.</summary>
    public const string KeyHintsPreference = "KeyHints";

    public string KeyHintsKey => KeyHintsPreference;

    /// <summary>The key of the scaling choice, read by the desktop window every frame: 1 for whole pixels only, else fill the screen.</summary>
    public const string WholePixelsPreference = "WholePixels";

    /// <summary>The key of the language's code ("en", "es", "de"); without it the game speaks English, or the language the desktop found the system to use.</summary>
    public const string LanguagePreference = "Language";

    /// <summary>The key of the plan-ahead choice (queue up to three taps), read by the cook.</summary>
    public const string PlanAheadPreference = "PlanAhead";

    /// <summary>The settings that show and sound the game to the player and shape nothing of its play: a demo keeps the player's.</summary>
    public static IReadOnlyList<string> PresentationPreferences { get; } =
        [MusicVolumePreference, EffectsVolumePreference, ReduceIntensityPreference, KeyHintsPreference, WholePixelsPreference];

    Transform IPersistentSingleton.transform => Transform;

    public void SetMusicVolume(float volume) => SetVolume(MusicVolumeKey, volume);

    public void SetEffectsVolume(float volume) => SetVolume(EffectsVolumeKey, volume);

    public void SetReduceIntensity(bool reduceIntensity) => World.Prefs.SetInt(ReduceIntensityKey, reduceIntensity ? 1 : 0);

    public void SetPlayMode(PlayMode mode) => World.Prefs.SetInt(PlayModeKey, (int)mode);

    public void SetKeyHints(bool shown) => World.Prefs.SetInt(KeyHintsKey, shown ? 1 : 0);

    public void SetWholePixels(bool wholePixels) => World.Prefs.SetInt(WholePixelsPreference, wholePixels ? 1 : 0);

    /// <summary>Whether the picture is shown in whole pixels only; otherwise, the default, it fills the screen.</summary>
    public static bool ReadWholePixels(PreferenceStore prefs) => prefs.GetInt(WholePixelsPreference) == 1;

    public void SetPlanAhead(bool planAhead) => World.Prefs.SetInt(PlanAheadPreference, planAhead ? 1 : 0);

    /// <summary>Speaks <paramref name="code"/> from now on, on every screen at once, and stores the choice.</summary>
    public void SetLanguage(string code)
    {
        if (World.Words.SetLanguage(code))
        {
            World.Prefs.SetString(LanguagePreference, code);
        }
    }

    /// <summary>The language after <paramref name="code"/> in the settings' cycle, back to the first after the last.</summary>
    public static string NextLanguage(Words words, string code)
    {
        var languages = words.Languages;
        var index = Enumerable.Range(0, languages.Count).FirstOrDefault(i => languages[i] == code, -1);
        return languages[(index + 1) % languages.Count];
    }

    /// <summary>Stores the assists; the restaurant reads them from the store at once.</summary>
    public void SetAssists(Assists assists) => assists.Write(World.Prefs);

    /// <summary>Whether taps queue up while the cook is busy: off unless the player turned it on.</summary>
    public static bool ReadPlanAhead(PreferenceStore prefs) => prefs.GetInt(PlanAheadPreference) == 1;

    /// <summary>Whether key hints are wanted: on unless the player turned them off.</summary>
    public static bool ReadKeyHints(PreferenceStore prefs) => prefs.GetInt(KeyHintsPreference, 1) != 0;

    /// <summary>The stored play mode; anything but Relaxed, a missing key included, is Standard.</summary>
    public static PlayMode ReadPlayMode(PreferenceStore prefs) =>
        prefs.GetInt(PlayModePreference) == (int)PlayMode.Relaxed ? PlayMode.Relaxed : PlayMode.Standard;

    /// <summary>What the game itself stores under its keys; the store refuses a file holding anything else.</summary>
    public PreferenceLimits Limits() => new PreferenceLimits()
        .Float(MusicVolumeKey, minVolume, maxVolume)
        .Float(EffectsVolumeKey, minVolume, maxVolume)
        .Int(ReduceIntensityKey, 0, 1)
        .Int(KeyHintsKey, 0, 1)
        .Int(PlayModeKey, (int)PlayMode.Standard, (int)PlayMode.Relaxed)
        .Int(FlashWarning.SeenPreference, 0, 1)
        .Int(TutorialCanvas.HideOnFirstDayKey, 0, 1)
        .Int(WholePixelsPreference, 0, 1)
        .Int(PlanAheadPreference, 0, 1)
        .Choice(LanguagePreference, World.Words.Languages)
        .Int(Assists.GameSpeedPreference, Assists.GameSpeeds[^1], Assists.GameSpeeds[0])
        .Int(Assists.PatiencePreference, 100, 200)
        .Int(Assists.PracticePreference, 0, 1)
        .Int(NPCSpeechBubbleCanvas.IntroducedPreference, 0, Enum.GetValues<NonPlayerCharacter>().Aggregate(0, (all, crew) => all | (int)crew));

    // The creation step of the first scene, before any setting is read.
    protected override void Initialize()
    {
        World.Prefs.Enforce(Limits());
        if (World.Prefs.HasKey(LanguagePreference))
        {
            World.Words.SetLanguage(World.Prefs.GetString(LanguagePreference));
        }
    }

    protected override void Start()
    {
        PersistentSingletonManager.Required.Register(this);
        if (World.Prefs.HasKey(MusicVolumeKey))
        {
            SetMusicVolume(World.Prefs.GetFloat(MusicVolumeKey));
        }
        if (World.Prefs.HasKey(EffectsVolumeKey))
        {
            SetEffectsVolume(World.Prefs.GetFloat(EffectsVolumeKey));
        }
        World.Log.Info("SETTINGS LOADED");
    }

    // The mixer parameter and the stored value share the key's name.
    private void SetVolume(string key, float volume)
    {
        mixer?.SetFloat(key, volume);
        World.Prefs.SetFloat(key, volume);
    }
}
