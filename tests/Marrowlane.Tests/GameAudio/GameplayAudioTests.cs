/*
 * Runs the real gameplay scene and measures what its mixer renders, to show that music and effects
 * each obey their own volume. Both tests compare the peak of a rendered buffer before and after
 * one volume is turned down, so whatever else could sound must be silent at the time.
 */
using Marrowlane.Content.Audio;
using Marrowlane.Platform;
using Marrowlane.Tests.Restaurant;

namespace Marrowlane.Tests.GameAudio;

[Collection(SceneCollection.Name)]
public sealed class GameplayAudioTests
{
    /// <summary>
    /// Renders 4800 samples per channel and returns the peak, using absolute values so that a
    /// negative swing counts as well.
    /// </summary>
    private static float Loudest(World world)
    {
        var buffer = new float[4800 * SoftwareMixer.Channels];
        world.Audio.SoftwareMixer.Render(buffer);
        return buffer.Max(Math.Abs);
    }

    [Fact]
    public void The_restaurant_plays_its_day_music_through_the_music_volume()
    {
        using var game = new GameplayHost(seed: 3);
        game.Host.Step();
        var music = game.World.FindFirst<GameMusicPlayer>()!.GetComponent<AudioSource>()!;
        var effects = game.World.FindFirst<GameSoundEffectsPlayer>()!.GetComponent<AudioSource>()!;
        var mixer = game.World.Audio.FindMixer(GameMixer.Name)!;

        Assert.Equal(("Game/Music", "Game/Effects"), (music.OutputGroup?.ToString(), effects.OutputGroup?.ToString()));
        // The names are sorted first, so the check does not depend on the order in which the mixer
        // exposes them.
        Assert.Equal([GameMixer.EffectsVolume, GameMixer.MusicVolume], mixer.ExposedParameters.Order());
        Assert.Equal((SoundIds.DayMusic, true, true), (music.Clip?.Name, music.IsPlaying, music.Loop));
        var loud = Loudest(game.World);
        Assert.InRange(loud, 0.02f, 1f);

        mixer.SetFloat(GameMixer.MusicVolume, -80f);
        // Read as decibels, -80 cuts the amplitude to a ten-thousandth, well under the thousandth
        // allowed: a peak of 0.5 becomes 0.00005 against a limit of 0.0005.
        Assert.InRange(Loudest(game.World), 0f, loud / 1000f);
    }

    [Fact]
    public void A_glitch_sounds_through_the_effects_volume()
    {
        using var game = new GameplayHost(seed: 3);
        game.Host.Step();
        var mixer = game.World.Audio.FindMixer(GameMixer.Name)!;
        // The music is silenced before the glitch starts, so the loud reading comes from the
        // glitch alone.
        mixer.SetFloat(GameMixer.MusicVolume, -80f);
        var effects = game.World.FindFirst<GameSoundEffectsPlayer>()!;

        effects.EasterEggEffectController_OnGlitchStart(null, EventArgs.Empty);
        var loud = Loudest(game.World);
        mixer.SetFloat(GameMixer.EffectsVolume, -80f);
        var quiet = Loudest(game.World);

        Assert.InRange(loud, 0.05f, 1f);
        Assert.InRange(quiet, 0f, loud / 1000f);
    }
}
