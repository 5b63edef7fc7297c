using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>
/// Places the bound transform along the line of the clip that plays (the last one in track
/// order when clips overlap). After a clip the object rests at the end of the clip that ended
/// last, so a frame that steps past a clip's end still lands exactly on it; before the first
/// clip it is left where the scene put it.
/// </summary>
public sealed class MoveTrackMixer : TrackMixer
{
    /// <inheritdoc />
    public override void ProcessFrame(object? boundObject)
    {
        if (boundObject is not Transform target || !target.GameObject.IsAlive())
        {
            return;
        }
        Vector2? playing = null;
        Vector2? rest = null;
        var restEnd = float.NegativeInfinity;
        for (var i = 0; i < InputCount; i++)
        {
            var clip = GetInputClip(i);
            var line = GetInputBehaviour<MoveBehaviour>(i);
            if (GetInputWeight(i) > 0f)
            {
                playing = Vector2.Lerp(line.From, line.To, GetInputTime(i) / clip.Duration);
            }
            else if (Time >= clip.End && clip.End >= restEnd)
            {
                rest = line.To;
                restEnd = clip.End;
            }
        }
        if ((playing ?? rest) is { } position && !MathUtil.Approximately(target.Position2D, position))
        {
            target.SetPosition2D(position);
        }
    }
}
