using Marrowlane.Platform;

namespace Marrowlane.Content.Audio;

/// <summary>
/// The game's one mixer: music and effects in groups of their own under the master, their
/// volumes exposed under the names the settings store them by. It lives with the world, so
/// every scene finds the same one.
/// </summary>
public static class GameMixer
{
    public const string Name = "Game";
    public const string MusicGroup = "Music";
    public const string EffectsGroup = "Effects";
    public const string MusicVolume = "MusicVolume";
    public const string EffectsVolume = "EffectsVolume";

    public static AudioMixer GetOrCreate(World world)
    {
        if (world.Audio.FindMixer(Name) is { } existing)
        {
            return existing;
        }
        var mixer = world.Audio.CreateMixer(Name);
        mixer.ExposeVolume(MusicVolume, mixer.AddGroup(MusicGroup));
        mixer.ExposeVolume(EffectsVolume, mixer.AddGroup(EffectsGroup));
        return mixer;
    }

    public static AudioMixerGroup Group(World world, string name) => GetOrCreate(world).FindGroup(name)!;

    /// <summary>Adds an audio source to <paramref name="go"/> that plays through one of the mixer's groups at <paramref name="volume"/>.</summary>
    public static AudioSource Source(GameObject go, string group, float volume = 1f)
    {
        var source = go.AddComponent<AudioSource>();
        source.OutputGroup = Group(go.World, group);
        source.Volume = volume;
        return source;
    }
}
