/*
 * Checks the volume side of a mixer: groups in a tree under Master, and named parameters that
 * override a group's level. Tests start from MusicMixer, a fresh mixer with one exposed group at
 * -3 dB, so that level reappears wherever a call should have had no effect or an override has been
 * cleared. No audio is rendered here.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Audio;

public sealed class AudioMixerTests
{
    private static (AudioMixer Mixer, AudioMixerGroup Music) MusicMixer()
    {
        var mixer = new AudioMixer("Main");
        var music = mixer.AddGroup("Music");
        music.VolumeDecibels = -3f;
        mixer.ExposeVolume("MusicVolume", music);
        return (mixer, music);
    }

    [Fact]
    public void An_exposed_parameter_overrides_its_group_until_cleared()
    {
        var (mixer, music) = MusicMixer();
        Assert.True(mixer.GetFloat("MusicVolume", out var initial));
        Assert.Equal(-3f, initial);

        Assert.True(mixer.SetFloat("MusicVolume", -20f));
        Assert.True(mixer.GetFloat("MusicVolume", out var set));
        Assert.Equal(-20f, set);
        // Gain is 10^(dB / 20), so -20 dB gives 0.1; Master adds nothing at its starting level.
        Assert.Equal(0.1f, music.ChainGain, 5);

        Assert.True(mixer.ClearFloat("MusicVolume"));
        Assert.True(mixer.GetFloat("MusicVolume", out var cleared));
        Assert.Equal(-3f, cleared);
    }

    [Fact]
    public void Unknown_parameters_report_false_and_change_nothing()
    {
        var (mixer, music) = MusicMixer();
        Assert.False(mixer.SetFloat("EffectsVolume", -10f));
        Assert.False(mixer.GetFloat("EffectsVolume", out _));
        Assert.False(mixer.ClearFloat("EffectsVolume"));
        Assert.Equal(-3f, music.EffectiveDecibels);
    }

    /// <summary>
    /// Group names and exposed parameter names are each unique within a mixer, and a parent has to
    /// belong to the same mixer. Breaking any of these throws ArgumentException.
    /// </summary>
    [Fact]
    public void Groups_form_a_tree_inside_one_mixer()
    {
        var (mixer, music) = MusicMixer();
        var voices = mixer.AddGroup("Voices", music);
        Assert.Same(music, voices.Parent);
        Assert.Same(mixer.Master, music.Parent);
        Assert.Same(voices, mixer.FindGroup("Voices"));

        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Music"));
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Stray", new AudioMixer("Other").Master));
        Assert.Throws<ArgumentException>(() => mixer.ExposeVolume("MusicVolume", voices));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Levels_that_are_not_numbers_are_refused(float level)
    {
        var (mixer, music) = MusicMixer();
        Assert.Throws<ArgumentOutOfRangeException>(() => mixer.SetFloat("MusicVolume", level));
        Assert.Throws<ArgumentOutOfRangeException>(() => music.VolumeDecibels = level);
        // Both refusals have to come before anything is stored, since the group still reads -3 dB.
        Assert.Equal(-3f, music.EffectiveDecibels);
    }
}
