namespace Marrowlane.Platform;

/// <summary>Activates the bound object while any clip has weight and deactivates it otherwise.</summary>
public sealed class ActivationTrackMixer : TrackMixer
{
    /// <inheritdoc />
    public override void ProcessFrame(object? boundObject)
    {
        if (boundObject is not GameObject target || !target.IsAlive())
        {
            return;
        }
        var active = false;
        for (var i = 0; i < InputCount && !active; i++)
        {
            active = GetInputWeight(i) > 0f;
        }
        if (target.ActiveSelf != active)
        {
            target.SetActive(active);
        }
    }
}
