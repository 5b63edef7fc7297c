namespace Marrowlane.Platform;

/// <summary>The world's sound.</summary>
public sealed partial class World
{
    private AudioSystem? audio;

    /// <summary>Mixers, playing voices and the software mixer that renders them.</summary>
    public AudioSystem Audio => audio ??= new AudioSystem();
}
