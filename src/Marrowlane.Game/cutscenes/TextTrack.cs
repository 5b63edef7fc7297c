using Marrowlane.Platform;

namespace Marrowlane.Cutscenes;

/// <summary>Sets the text of its bound label from the clip that plays.</summary>
public sealed class TextTrack : TrackAsset<TextClip, TextTrackMixer>;
