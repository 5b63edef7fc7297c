namespace Marrowlane.Platform;

/// <summary>A sprite-frame animation: frames shown in turn at a rate, once or in a loop.</summary>
/// <param name="Name">The clip's name.</param>
/// <param name="Frames">The pictures, in order; at least one.</param>
/// <param name="FramesPerSecond">How fast the frames change at playback speed 1.</param>
/// <param name="Loop">True to start over after the last frame; false to hold it.</param>
public sealed record AnimationClip(string Name, IReadOnlyList<Sprite> Frames, float FramesPerSecond, bool Loop)
{
    /// <summary>Seconds from the first frame to the end of the last at speed 1.</summary>
    public float Length => Frames.Count / FramesPerSecond;

    /// <summary>The frame shown <paramref name="time"/> seconds into the clip.</summary>
    public Sprite FrameAt(float time)
    {
        var index = (int)MathF.Floor(time * FramesPerSecond);
        index = Loop ? ((index % Frames.Count) + Frames.Count) % Frames.Count : Math.Clamp(index, 0, Frames.Count - 1);
        return Frames[index];
    }
}
