using Marrowlane.Platform;

namespace Marrowlane.Cutscenes;

/// <summary>Shows its bound object only while its clips play and only for the chosen cook.</summary>
public sealed class PlayerCharacterActivationTrack : TrackAsset<PlayerCharacterActivationClip, PlayerCharacterActivationTrackMixer>;
