namespace Marrowlane.Platform;

/// <summary>A track that accepts only <typeparamref name="TClip"/> clips and mixes them with a <typeparamref name="TMixer"/>.</summary>
/// <typeparam name="TClip">The clip asset the track holds.</typeparam>
/// <typeparam name="TMixer">The track's mixer.</typeparam>
public abstract class TrackAsset<TClip, TMixer> : TrackAsset
    where TClip : ClipAsset
    where TMixer : TrackMixer, new()
{
    /// <inheritdoc />
    public override bool Accepts(ClipAsset asset) => asset is TClip;

    /// <inheritdoc />
    public override TrackMixer CreateTrackMixer() => new TMixer();
}
