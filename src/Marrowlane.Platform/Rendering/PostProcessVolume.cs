namespace Marrowlane.Platform;

/// <summary>
/// A full-screen effect: while enabled (and its object active) the backend applies its profile's
/// active overrides over the drawn world, blended in by <see cref="Weight"/>.
/// </summary>
public sealed class PostProcessVolume : Behaviour
{
    private float weight = 1f;

    /// <summary>The effects; one profile may be shared by several volumes.</summary>
    public VolumeProfile Profile { get; set; } = new();

    /// <summary>0 (no effect) to 1 (full effect).</summary>
    public float Weight
    {
        get => weight;
        set => weight = MathUtil.Clamp01(value);
    }

    /// <summary>Volumes of higher priority are applied later, over those of lower priority.</summary>
    public int Priority { get; set; }

    /// <summary>True when the backend should apply it: enabled, active and not weightless.</summary>
    public bool IsApplied => IsActiveAndEnabled && weight > 0f;

    /// <inheritdoc />
    protected override void OnEnable() => World.Graphics.Register(this);

    /// <inheritdoc />
    protected override void OnDisable() => World.Graphics.Unregister(this);
}
