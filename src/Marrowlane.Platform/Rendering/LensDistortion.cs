using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>A barrel (positive) or pincushion (negative) bend of the picture.</summary>
public sealed class LensDistortion : VolumeOverride
{
    /// <summary>The smallest zoom the effect accepts.</summary>
    public const float MinScale = 0.01f;

    /// <summary>The largest zoom the effect accepts.</summary>
    public const float MaxScale = 5f;

    private float intensity;
    private float xMultiplier = 1f;
    private float yMultiplier = 1f;
    private float scale = 1f;

    /// <summary>-1 to 1.</summary>
    public float Intensity
    {
        get => intensity;
        set => intensity = MathUtil.Clamp(value, -1f, 1f);
    }

    /// <summary>How much of the bend acts horizontally, 0 to 1.</summary>
    public float XMultiplier
    {
        get => xMultiplier;
        set => xMultiplier = MathUtil.Clamp01(value);
    }

    /// <summary>How much of the bend acts vertically, 0 to 1.</summary>
    public float YMultiplier
    {
        get => yMultiplier;
        set => yMultiplier = MathUtil.Clamp01(value);
    }

    /// <summary>Zoom applied with the bend, <see cref="MinScale"/> to <see cref="MaxScale"/>.</summary>
    public float Scale
    {
        get => scale;
        set => scale = MathUtil.Clamp(value, MinScale, MaxScale);
    }

    /// <summary>The centre of the bend, 0..1 of the screen.</summary>
    public Vector2 Center { get; set; } = new(0.5f, 0.5f);
}
