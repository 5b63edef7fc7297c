using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>The audio output a sound component needs on its own object.</summary>
internal static class AudioOutput
{
    /// <summary>The object's audio source; one is added, unrouted, when the content gave it none.</summary>
    public static AudioSource Require(Behaviour owner) =>
        owner.GetComponent<AudioSource>() ?? owner.GameObject.AddComponent<AudioSource>();
}
