using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Saving;
using Marrowlane.Tests.Cutscenes;
using Marrowlane.Tests.Restaurant;

namespace Marrowlane.Tests.Effects;

/// <summary>Every flash the game shows, measured frame by frame with reduced intensity off and on.</summary>
[Collection(SceneCollection.Name)]
public sealed class FlashIntensityTests
{
    /// <summary>What one frame of a flash does to the picture.</summary>
    private readonly record struct Look(float ColourShift, float Zoom, float Bend, Color Filter);

    private static Look Measure(PostProcessVolume volume)
    {
        Assert.True(volume.Profile.TryGet<LensDistortion>(out var lens) & volume.Profile.TryGet<ColorAdjustments>(out var colour));
        var filter = colour!.ColorFilter;
        var shift = volume.Weight * (1f - MathF.Min(filter.R, MathF.Min(filter.G, filter.B)));
        return new Look(shift, volume.Weight * MathF.Abs(lens!.Scale - 1f), volume.Weight * lens.Intensity * MathF.Max(lens.XMultiplier, lens.YMultiplier), filter);
    }

    // A long glitch in the last story week, so each aspect has time to jump about.
    private static List<Look> RestaurantGlitch(bool reduced)
    {
        using var shop = new GameplayHost(seed: 11);
        shop.World.Prefs.SetInt(SettingsManager.ReduceIntensityPreference, reduced ? 1 : 0);
        shop.Game.SetStoryLevelAsCurrent(4);
        shop.Game.CurrentLevel.minimumGlitchTime = shop.Game.CurrentLevel.maximumGlitchTime = 4f;
        shop.Host.Step();
        var eggs = shop.World.FindFirst<EasterEggEffectController>()!;
        eggs.StartGlitchEffect();
        var looks = new List<Look>();
        while (eggs.IsGlitching)
        {
            shop.Host.Step();
            if (eggs.glitchVolume.IsApplied)
            {
                looks.Add(Measure(eggs.glitchVolume));
            }
        }
        return looks;
    }

    // Every glitch flash of a cutscene that has several.
    private static List<Look> CutsceneFlash(bool reduced)
    {
        using var game = new CutsceneHost(PlayerCharacter.Odalie);
        game.Host.World.Random.Seed(11);
        game.Host.World.Prefs.SetInt(SettingsManager.ReduceIntensityPreference, reduced ? 1 : 0);
        game.Game.SetStoryLevelAsCurrent(3);
        game.Open("CutsceneWeek4EndingOdalie");
        var director = game.Director;
        var flash = (GameObject)director.GetBinding(director.Asset!.Tracks.First(t => t.Name == "Glitch"))!;
        var volume = flash.GetComponent<PostProcessVolume>()!;
        var looks = new List<Look>();
        while (director.State == PlayState.Playing)
        {
            game.Host.Step(1, CutsceneHost.Frame);
            if (volume.IsApplied)
            {
                looks.Add(Measure(volume));
            }
        }
        return looks;
    }

    [Fact]
    public void Reduced_intensity_softens_the_restaurant_glitch_on_every_frame_and_slows_it_down()
    {
        var (full, soft) = (RestaurantGlitch(false), RestaurantGlitch(true));

        AssertSofter(full, soft);
        Assert.True(soft.Max(l => l.Zoom) < full.Max(l => l.Zoom) / 2f, "the zoom is at most half as strong");
        Assert.True(soft.Max(l => l.Bend) < full.Max(l => l.Bend) / 2f, "the bend is at most half as strong");
        static int Changes(List<Look> looks) => looks.Zip(looks.Skip(1)).Count(p => p.First != p.Second);
        Assert.True(Changes(soft) < Changes(full) / 2, $"{Changes(soft)} changes reduced, {Changes(full)} at full strength");
    }

    [Fact]
    public void Reduced_intensity_softens_every_frame_of_the_cutscenes_glitch_flashes() =>
        AssertSofter(CutsceneFlash(false), CutsceneFlash(true));

    /// <summary>
    /// Full strength tints the whole screen strongly; reduced, the tint is a faint wash and the zoom
    /// and bend stay in a narrow band, on every frame the flash shows.
    /// </summary>
    private static void AssertSofter(List<Look> full, List<Look> soft)
    {
        const float reduced = GameplayEffects.ReducedIntensity;
        Assert.NotEmpty(full);
        Assert.NotEmpty(soft);
        Assert.All(full, l => Assert.True(l.ColourShift > 0.5f, $"full colour shift {l.ColourShift}"));
        Assert.All(soft, l => Assert.InRange(l.ColourShift, 0f, reduced + 1e-5f));
        Assert.All(soft, l => Assert.InRange(l.Zoom, 0f, (4f * reduced) + 1e-5f));
        // The bend never goes below the lens's smallest step, which is already a slight one.
        Assert.All(soft, l => Assert.InRange(l.Bend, 0f, (GameplayEffects.LensIntensity * 0.1f) + 1e-5f));
    }
}
