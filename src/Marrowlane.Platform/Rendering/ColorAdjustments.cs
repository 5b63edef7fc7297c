namespace Marrowlane.Platform;

/// <summary>Saturation and a colour filter over the whole picture.</summary>
public sealed class ColorAdjustments : VolumeOverride
{
    private float saturation;

    /// <summary>-100 (grey) to 100 (doubled); 0 leaves colours as they are.</summary>
    public float Saturation
    {
        get => saturation;
        set => saturation = MathUtil.Clamp(value, -100f, 100f);
    }

    /// <summary>Multiplied into every pixel; white changes nothing.</summary>
    public Color ColorFilter { get; set; } = Color.White;
}
