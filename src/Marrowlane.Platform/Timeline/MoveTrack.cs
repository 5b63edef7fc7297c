namespace Marrowlane.Platform;

/// <summary>Moves its bound <see cref="Transform"/> in straight lines, one line per clip.</summary>
public sealed class MoveTrack : TrackAsset<MoveClip, MoveTrackMixer>;
