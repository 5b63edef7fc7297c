namespace Marrowlane.Platform;

/// <summary>
/// One clip on a track: the asset it plays and the span of timeline time it covers,
/// [<see cref="Start"/>, <see cref="End"/>). Its weight is 1 inside the span, ramps linearly up
/// over the ease-in and down over the ease-out, and is 0 outside.
/// </summary>
public sealed class TimelineClip
{
    internal TimelineClip(ClipAsset asset, float start, float duration)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(start);
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        Asset = asset;
        Start = start;
        Duration = duration;
    }

    /// <summary>The editor-set asset the clip plays.</summary>
    public ClipAsset Asset { get; }

    /// <summary>Timeline time at which the clip begins, in seconds.</summary>
    public float Start { get; }

    /// <summary>Length of the clip in seconds.</summary>
    public float Duration { get; }

    /// <summary>Timeline time at which the clip is over.</summary>
    public float End => Start + Duration;

    /// <summary>Seconds at the start over which the weight rises from 0 to 1.</summary>
    public float EaseInDuration { get; set; }

    /// <summary>Seconds at the end over which the weight falls from 1 to 0.</summary>
    public float EaseOutDuration { get; set; }

    /// <summary>The clip's weight at timeline time <paramref name="time"/>, in [0, 1].</summary>
    public float WeightAt(float time)
    {
        if (time < Start || time >= End)
        {
            return 0f;
        }
        var weight = 1f;
        if (EaseInDuration > 0f)
        {
            weight = MathF.Min(weight, (time - Start) / EaseInDuration);
        }
        if (EaseOutDuration > 0f)
        {
            weight = MathF.Min(weight, (End - time) / EaseOutDuration);
        }
        return MathUtil.Clamp01(weight);
    }

    /// <summary>Seconds into the clip at timeline time <paramref name="time"/>, held at its ends outside it.</summary>
    public float LocalTime(float time) => MathUtil.Clamp(time - Start, 0f, Duration);
}
