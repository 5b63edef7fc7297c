using Marrowlane.Platform;

namespace Marrowlane.Cutscenes;

/// <summary>A <see cref="TextClip"/>'s text during one playback.</summary>
public sealed class TextBehaviour : ClipBehaviour
{
    public string text = "";
}
