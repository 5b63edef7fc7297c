namespace Marrowlane.Platform;

/// <summary>Keeps its bound <see cref="GameObject"/> active exactly while one of its clips plays.</summary>
public sealed class ActivationTrack : TrackAsset<ActivationClip, ActivationTrackMixer>;
