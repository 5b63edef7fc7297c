namespace Marrowlane.Platform;

/// <summary>One effect's settings inside a <see cref="VolumeProfile"/>; only active overrides are applied.</summary>
public abstract class VolumeOverride
{
    /// <summary>Whether the effect is applied.</summary>
    public bool Active { get; set; } = true;
}
