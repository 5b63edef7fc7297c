namespace Marrowlane.Platform;

/// <summary>
/// The editor-set part of a clip. When a director starts playing, every clip's asset makes
/// the behaviour that carries its values through that playback.
/// </summary>
public abstract class ClipAsset
{
    /// <summary>Makes this clip's per-playback behaviour, copying the clip's values into it.</summary>
    public abstract ClipBehaviour CreateBehaviour();
}
