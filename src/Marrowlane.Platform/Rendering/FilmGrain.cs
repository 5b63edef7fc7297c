namespace Marrowlane.Platform;

/// <summary>Moving noise over the picture.</summary>
public sealed class FilmGrain : VolumeOverride
{
    private float intensity;

    /// <summary>0 (none) to 1.</summary>
    public float Intensity
    {
        get => intensity;
        set => intensity = MathUtil.Clamp01(value);
    }
}
