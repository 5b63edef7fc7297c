using Marrowlane.Platform;

namespace Marrowlane.Cutscenes;

/// <summary>A span during which the track's label reads <see cref="text"/>.</summary>
public sealed class TextClip : ClipAsset
{
    public string text = "";

    public override ClipBehaviour CreateBehaviour() => new TextBehaviour { text = text };
}
