using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.UI;

/// <summary>
/// The settings screen: music and effects volume, the reduce-intensity and key-hints switches, the
/// scaling of the picture (fill the screen, or whole pixels only), shown from the preference store and passed on to the settings manager as the player changes
/// them, and the way to the controls. Done (or Escape) writes them and closes it.
/// </summary>
public sealed class SettingsMenu : Behaviour, IDialog
{
    [Required]
    public Slider musicSlider = null!;
    [Required]
    public Slider effectsSlider = null!;
    [Required]
    public Toggle intensityToggle = null!;
    public Toggle keyHintsToggle = null!;
    /// <summary>The caption of the scaling button, which names the choice in force.</summary>
    public Text scalingText = null!;

    /// <summary>The caption of the language button, which names the language shown in itself.</summary>
    [Required]
    public Text languageText = null!;

    public const string FillScreenCaption = "settings-scaling-fill";
    public const string WholePixelsCaption = "settings-scaling-whole";

    private SettingsManager settingsManager = null!;
    private Canvas canvas = null!;

    public bool IsOpen => canvas.Enabled;

    public int SortingOrder => canvas.SortingOrder;


    /// <summary>Shows the stored values; the controls' change notifications apply them again.</summary>
    public void UpdateSettings()
    {
        var prefs = World.Prefs;
        musicSlider.Value = prefs.GetFloat(settingsManager.MusicVolumeKey);
        effectsSlider.Value = prefs.GetFloat(settingsManager.EffectsVolumeKey);
        intensityToggle.IsOn = prefs.GetInt(settingsManager.ReduceIntensityKey) == 1;
        keyHintsToggle.IsOn = SettingsManager.ReadKeyHints(prefs);
        ShowScaling(SettingsManager.ReadWholePixels(prefs));
        ShowLanguage();
    }

    /// <summary>Steps on to the next language; every screen speaks it at once.</summary>
    public void CycleLanguage()
    {
        settingsManager.SetLanguage(SettingsManager.NextLanguage(World.Words, World.Words.Language));
        ShowLanguage();
    }

    public void SetMusicVolume(float volume) => settingsManager.SetMusicVolume(volume);

    public void SetEffectsVolume(float volume) => settingsManager.SetEffectsVolume(volume);

    public void SetReduceIntensity(bool reduceIntensity) => settingsManager.SetReduceIntensity(reduceIntensity);

    public void SetKeyHints(bool shown) => settingsManager.SetKeyHints(shown);

    /// <summary>Switches between filling the screen and whole pixels only; the window follows on its next frame.</summary>
    public void ToggleScaling()
    {
        var wholePixels = !SettingsManager.ReadWholePixels(World.Prefs);
        settingsManager.SetWholePixels(wholePixels);
        ShowScaling(wholePixels);
    }

    public void SavePreferences()
    {
        // A refused write is told by the store's own failure notice.
        if (World.Prefs.Save())
        {
            World.Log.Info("SETTINGS SAVED");
        }
    }

    public void Close()
    {
        SavePreferences();
        canvas.Enabled = false;
    }

    private void ShowScaling(bool wholePixels) => scalingText.Message = new Line(wholePixels ? WholePixelsCaption : FillScreenCaption);

    // Each language's name is its own, in every language.
    private void ShowLanguage() => languageText.Value = World.Words.NameOf(World.Words.Language);

    protected override void Awake() => canvas = GetComponent<Canvas>()!;

    protected override void Start() => settingsManager = SettingsManager.Instance!;
}
