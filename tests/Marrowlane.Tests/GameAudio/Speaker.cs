using Marrowlane.Platform;

namespace Marrowlane.Tests.GameAudio;

/// <summary>Test clips that last a minute without weighing much, and what a source is playing.</summary>
internal static class Speaker
{
    public static AudioClip Clip(string name) => AudioClip.FromMono(name, new float[6000], sampleRate: 100);

    /// <summary>The one-shots playing on <paramref name="source"/>, by clip name, oldest first.</summary>
    public static string[] OneShots(AudioSource source) =>
        [.. source.World.Audio.Voices.Where(v => v.Source == source && v.IsOneShot).Select(v => v.Clip.Name)];
}
