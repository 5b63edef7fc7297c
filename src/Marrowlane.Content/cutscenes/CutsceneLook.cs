using Marrowlane.Content.Scenes;
using Marrowlane.Platform;

namespace Marrowlane.Content.Cutscenes;

/// <summary>What a cutscene's beats switch on and off besides people and sounds: the drained colour and the glitch.</summary>
internal sealed record CutsceneLook(GameObject Gray, GameObject Glitch)
{
    public static CutsceneLook Build(World world)
    {
        var gray = world.CreateObject("Gray").AddComponent<PostProcessVolume>();
        gray.Profile.Add(new ColorAdjustments { Saturation = -100f });
        // The restaurant's glitch look, so the flash honours reduced intensity as every glitch does;
        // here the timeline shows and hides the whole object instead of the volume.
        var glitch = GameplayEffects.GlitchVolume(world);
        glitch.Enabled = true;
        return new CutsceneLook(gray.GameObject, glitch.GameObject);
    }
}
