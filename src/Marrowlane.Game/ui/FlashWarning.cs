using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.UI;

/// <summary>
/// The card that tells a new player, before any play, that the game flashes, and offers the
/// reduced intensity right there. It shows until the player goes on once; the preference store
/// remembers that, so later launches go straight to the menu.
/// </summary>
public sealed class FlashWarning : Behaviour
{
    /// <summary>The preference set to 1 once the player has read the warning and gone on.</summary>
    public const string SeenPreference = "FlashWarningSeen";

    [Required]
    public Canvas warningCanvas = null!;
    [Required]
    public Toggle intensityToggle = null!;

    private SettingsManager settingsManager = null!;

    public bool IsShowing => warningCanvas.Enabled;

    /// <summary>The switch's change: stores the choice as the settings screen does.</summary>
    public void SetReduceIntensity(bool reduceIntensity) => settingsManager.SetReduceIntensity(reduceIntensity);

    /// <summary>Hides the card for good and writes the choice and the seen mark to storage.</summary>
    public void Continue()
    {
        warningCanvas.Enabled = false;
        World.Prefs.SetInt(SeenPreference, 1);
        // A refused write is told by the store's failure notice; the card then comes back next launch.
        World.Prefs.Save();
    }

    protected override void Start()
    {
        settingsManager = SettingsManager.Instance!;
        var firstLaunch = World.Prefs.GetInt(SeenPreference) != 1;
        warningCanvas.Enabled = firstLaunch;
        if (firstLaunch)
        {
            intensityToggle.SetIsOnWithoutNotify(World.Prefs.GetInt(settingsManager.ReduceIntensityKey) == 1);
        }
    }
}
