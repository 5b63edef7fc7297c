using Marrowlane.Platform;

namespace Marrowlane.Cutscenes;

/// <summary>The label reads the text of the last clip in track order that has weight, and nothing between clips.</summary>
public sealed class TextTrackMixer : TrackMixer
{
    public override void ProcessFrame(object? boundObject)
    {
        if (boundObject is not Text label || !label.IsAlive())
        {
            return;
        }
        var text = "";
        for (var i = 0; i < InputCount; i++)
        {
            if (GetInputWeight(i) > 0f)
            {
                text = GetInputBehaviour<TextBehaviour>(i).text;
            }
        }
        label.Value = text;
    }
}
