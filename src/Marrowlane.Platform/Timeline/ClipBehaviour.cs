namespace Marrowlane.Platform;

/// <summary>
/// What one clip carries while its timeline plays; a track's mixer reads it with the clip's
/// weight. Clips that carry nothing but their span use this class itself.
/// </summary>
public class ClipBehaviour
{
}
