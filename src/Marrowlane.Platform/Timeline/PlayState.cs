namespace Marrowlane.Platform;

/// <summary>Where a <see cref="PlayableDirector"/> is in its playback.</summary>
public enum PlayState
{
    /// <summary>Not playing; time is back at 0.</summary>
    Stopped,

    /// <summary>Time advances with game time and the timeline is evaluated every frame.</summary>
    Playing,

    /// <summary>Time holds; objects keep what the last evaluation gave them.</summary>
    Paused,
}
