/*
 * Runs the restaurant scene through GameplayHost at story level 4 and checks its glitch and its
 * gray days. The first test starts a glitch by hand and follows the frozen clock, the shown
 * objects and the looping of control back to the running game when it ends. The second steps
 * through four days and reads the grayscale volume after each start. Both pick the level, and the
 * second also the intensity preference, before the first step, so the controllers start with those
 * values.
 */
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Saving;
using Marrowlane.Tests.Restaurant;

namespace Marrowlane.Tests.Effects;

/// <summary>The easter eggs as the real restaurant builds them, in the last story week.</summary>
[Collection(SceneCollection.Name)]
public sealed class GameplayEffectsTests
{
    private const int LastWeek = 4;

    [Fact]
    public void A_glitch_in_the_restaurant_freezes_it_shows_its_objects_and_sounds_until_it_ends()
    {
        using var shop = new GameplayHost(seed: 3);
        shop.Game.SetStoryLevelAsCurrent(LastWeek);
        shop.Host.Step();
        var eggs = shop.World.FindFirst<EasterEggEffectController>()!;
        var sound = shop.World.FindFirst<GameSoundEffectsPlayer>()!.GetComponent<AudioSource>()!;
        // Several objects may share a sprite, so the names are made distinct, and sorting them
        // keeps the check free of the objects' order.
        var looks = eggs.glitchObjects.Select(g => g.GetComponent<SpriteRenderer>()!.Sprite!.Name).Distinct();
        Assert.Equal(["glitch.eye", "glitch.static", "glitch.void"], looks.Order());
        Assert.All(eggs.glitchObjects, g => Assert.False(g.ActiveSelf));

        eggs.StartGlitchEffect();
        Assert.Equal((0f, "effects/glitch", true), (shop.World.Clock.TimeScale, sound.Clip?.Name, sound.IsPlaying));
        Assert.All(eggs.glitchObjects, g => Assert.True(g.ActiveInHierarchy));
        var level = shop.Game.CurrentLevel;
        // Game time stands still during a glitch, so its end has to come from real time. The limit
        // allows sixty frames for each second of the longest glitch and two more: 4 seconds would
        // give 242.
        shop.Host.StepUntil(() => !eggs.IsGlitching, (int)(level.maximumGlitchTime * 60f) + 2);

        Assert.Equal((1f, false), (shop.World.Clock.TimeScale, sound.IsPlaying));
        Assert.All(eggs.glitchObjects, g => Assert.False(g.ActiveSelf));

        // A silenced player no longer hears the glitch events.
        sound.GetComponent<GameSoundEffectsPlayer>()!.Enabled = false;
        eggs.StartGlitchEffect();
        Assert.False(sound.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_restaurant_goes_gray_on_the_week_days_and_reduced_intensity_tones_both_looks_down(bool reduced)
    {
        using var shop = new GameplayHost(seed: 5);
        shop.World.Prefs.SetInt(SettingsManager.ReduceIntensityPreference, reduced ? 1 : 0);
        shop.Game.SetStoryLevelAsCurrent(LastWeek);
        shop.Host.Step();
        var eggs = shop.World.FindFirst<EasterEggEffectController>()!;
        var glitch = eggs.glitchVolume.GetComponent<GlitchVolumeController>()!;
        Assert.True(eggs.grayscaleVolume.Profile.TryGet<FilmGrain>(out var grain));

        // The list opens with day 1, and the loop adds days 2 to 4, so index 3 is the fourth day.
        // The frame stepped after each StartNextDay lets the new day begin before the volume is
        // read.
        var gray = new List<bool> { eggs.grayscaleVolume.Enabled };
        for (var day = 2; day <= 4; day++)
        {
            shop.Day.WinDay();
            shop.Day.StartNextDay();
            shop.Host.Step();
            gray.Add(eggs.grayscaleVolume.Enabled);
        }

        // The last week turns gray from its Thursday on.
        Assert.Equal([false, false, false, true], gray);
        Assert.Equal(!reduced, grain.Active);
        // Reduced, the three strengths collapse into one shared value; at full strength each has
        // its own.
        var expected = reduced
            ? (GameplayEffects.ReducedIntensity, GameplayEffects.ReducedIntensity, GameplayEffects.ReducedIntensity)
            : (GameplayEffects.DistortionIntensity, GameplayEffects.ScaleIntensity, GameplayEffects.ColorIntensity);
        Assert.Equal(expected, (glitch.distortionIntensity, glitch.scaleIntensity, glitch.colorIntensity));
        Assert.True(glitch.IsReady);
    }
}
