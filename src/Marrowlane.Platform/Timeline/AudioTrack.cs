namespace Marrowlane.Platform;

/// <summary>Plays each clip's sound once on its bound <see cref="AudioSource"/> when the playhead enters the clip.</summary>
public sealed class AudioTrack : TrackAsset<AudioTrackClip, AudioTrackMixer>;
