using System.Numerics;
using Marrowlane.Platform;
using static Marrowlane.Content.Scenes.SceneKit;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// The restaurant's easter eggs: a gray look with film grain for grayscale days, a glitch look
/// that bends, zooms and tints the picture, and a few things that should not be there, shown
/// only while a glitch freezes the game.
/// </summary>
public static class GameplayEffects
{
    // The gray look
    public const float GrainIntensity = 0.35f;

    // The glitch look: the lens's own bend, then how hard and how fast each aspect jumps about
    public const float LensIntensity = 0.45f;
    public const float DistortionIntensity = 0.7f;
    public const float ScaleIntensity = 0.2f;
    public const float ColorIntensity = 0.65f;
    public const float ReducedIntensity = 0.05f;

    // Where the glitch objects appear: (sprite, position of its centre)
    private static readonly (string Sprite, Vector2 Position)[] GlitchObjects =
    [
        ("glitch.eye", new Vector2(-5.5f, 8.5f)),
        ("glitch.static", new Vector2(1.5f, 6f)),
        ("glitch.void", new Vector2(-3f, -4.5f)),
        ("glitch.eye", new Vector2(4f, -8f)),
        ("glitch.static", new Vector2(-6.5f, 14f)),
        ("glitch.void", new Vector2(5.5f, 10f)),
    ];

    public static EasterEggEffectController Build(World world)
    {
        var controller = world.CreateObject("Easter Eggs").AddComponent<EasterEggEffectController>();
        // In the restaurant the day decides when it is gray; only the menu's volume names its scene.
        controller.grayscaleVolume = GrayscaleVolume(world, mainMenuScene: "");
        controller.glitchVolume = GlitchVolume(world);
        controller.glitchObjects = [.. GlitchObjects.Select((g, i) => GlitchObject(world, controller.Transform, i, g.Sprite, g.Position))];
        return controller;
    }

    /// <summary>The gray look, also the main menu's before a week with grayscale days; it starts disabled.</summary>
    public static PostProcessVolume GrayscaleVolume(World world, string mainMenuScene)
    {
        var go = world.CreateObject("Grayscale Volume");
        var volume = go.AddComponent<PostProcessVolume>();
        volume.Profile.Add(new ColorAdjustments { Saturation = -100f });
        volume.Profile.Add(new FilmGrain { Intensity = GrainIntensity });
        volume.Enabled = false;
        go.AddComponent<GrayscaleVolumeController>().mainMenuScene = mainMenuScene;
        return volume;
    }

    /// <summary>The glitch look, also the cutscenes' flash, toned down for reduced intensity; it starts disabled.</summary>
    internal static PostProcessVolume GlitchVolume(World world)
    {
        var go = world.CreateObject("Glitch Volume");
        var volume = go.AddComponent<PostProcessVolume>();
        // Over the gray look, so a glitch on a gray day still shows its colours.
        volume.Priority = 1;
        volume.Profile.Add(new LensDistortion { Intensity = LensIntensity });
        volume.Profile.Add(new ColorAdjustments());
        volume.Enabled = false;
        var glitch = go.AddComponent<GlitchVolumeController>();
        glitch.distortionIntensity = DistortionIntensity;
        glitch.scaleIntensity = ScaleIntensity;
        glitch.colorIntensity = ColorIntensity;
        glitch.reducedIntensity = ReducedIntensity;
        return volume;
    }

    private static GameObject GlitchObject(World world, Transform parent, int index, string sprite, Vector2 position)
    {
        var go = Place(world, $"Glitch Object {index + 1}", position, parent);
        Draw(go, SpriteSlots.Sprite(sprite, 16, 16), GameLayers.EffectOrder);
        go.SetActive(false);
        return go;
    }
}
