namespace Marrowlane.Platform;

/// <summary>A span during which an <see cref="ActivationTrack"/>'s object is active.</summary>
public sealed class ActivationClip : ClipAsset
{
    /// <inheritdoc />
    public override ClipBehaviour CreateBehaviour() => new();
}
