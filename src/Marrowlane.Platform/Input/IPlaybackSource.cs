namespace Marrowlane.Platform;

/// <summary>An input source that plays recorded frames, each with the time it was recorded with.</summary>
public interface IPlaybackSource : IInputSource
{
    /// <summary>Called as each frame begins, before anything reads the clock; returns the seconds the frame runs for.</summary>
    /// <param name="world">The world being stepped.</param>
    /// <param name="realSeconds">The real time since the last frame, which the world would otherwise run.</param>
    float FrameTime(World world, float realSeconds);
}
