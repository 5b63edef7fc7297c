using Marrowlane.Platform;

namespace Marrowlane.Content.Cutscenes;

/// <summary>What a cutscene's beats switch on and off besides people: the drained colour, the glitch and its sound.</summary>
internal sealed record CutsceneLook(GameObject Gray, GameObject Glitch, AudioSource Effects)
{
    public static CutsceneLook Build(World world, AudioSource effects)
    {
        var gray = Volume(world, "Gray", 0);
        gray.Profile.Add(new ColorAdjustments { Saturation = -100f });
        var glitch = Volume(world, "Glitch", 1);
        glitch.Profile.Add(new LensDistortion { Intensity = -0.35f });
        glitch.Profile.Add(new FilmGrain { Intensity = 0.8f });
        return new CutsceneLook(gray.GameObject, glitch.GameObject, effects);
    }

    private static PostProcessVolume Volume(World world, string name, int priority)
    {
        var volume = world.CreateObject(name).AddComponent<PostProcessVolume>();
        volume.Priority = priority;
        return volume;
    }
}
