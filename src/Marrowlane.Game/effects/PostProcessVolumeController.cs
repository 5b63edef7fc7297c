using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane;

/// <summary>
/// Sits on a full-screen volume and weakens its look when the player asked for reduced
/// intensity. The choice is read once, when the controller starts, so a change shows from the
/// next scene on.
/// </summary>
public abstract class PostProcessVolumeController : Behaviour
{
    protected PostProcessVolume postProcessVolume = null!;

    /// <summary>Applies (true) or lifts (false) the reduced intensity.</summary>
    public abstract void ReduceIntensity(bool isReduced);

    protected override void Start()
    {
        postProcessVolume = GetComponent<PostProcessVolume>() ?? GameObject.AddComponent<PostProcessVolume>();
        if (World.Prefs.GetInt(SettingsManager.ReduceIntensityPreference) == 1)
        {
            ReduceIntensity(true);
        }
    }
}
