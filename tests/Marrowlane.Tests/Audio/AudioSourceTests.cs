/*
 * Checks how a source starts, stops and restarts playback as the host steps frames without a sound
 * device. Speaker builds a host with one source, and a silent clip of a tenth of a second makes
 * endings easy to place between steps. IsPlaying and Time tell about the source's own clip, while
 * VoiceCount also includes one-shots, so the tests read both to tell the two apart.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Audio;

[Collection(SceneCollection.Name)]
public sealed class AudioSourceTests
{
    private static readonly AudioClip TenthOfASecond = AudioClip.FromMono("blip", new float[SoftwareMixer.SampleRate / 10]);

    /// <summary>
    /// The caller owns the returned host and has to dispose it, which the tests do with "using var
    /// _ = host".
    /// </summary>
    private static (HeadlessHost Host, AudioSource Source) Speaker()
    {
        var host = new HeadlessHost(new SceneRegistry());
        return (host, host.World.CreateObject("Speaker").AddComponent<AudioSource>());
    }

    [Fact]
    public void Headless_frames_advance_playback_so_clips_end_on_time()
    {
        var (host, source) = Speaker();
        using var _ = host;
        source.Clip = TenthOfASecond;
        source.Play();
        source.PlayOneShot(TenthOfASecond);

        // Three steps make 0.075 s, short of the clip's 0.1 s; the two steps further down bring it
        // to 0.125 s, past the end.
        host.Step(3, 0.025f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.075f, source.Time, 3);
        Assert.Equal(2, host.World.Audio.VoiceCount);

        host.Step(2, 0.025f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, host.World.Audio.VoiceCount);
    }

    [Fact]
    public void Playback_goes_on_while_the_game_clock_is_stopped()
    {
        var (host, source) = Speaker();
        using var _ = host;
        host.World.Clock.TimeScale = 0f;
        source.PlayOneShot(TenthOfASecond);

        // 0.2 s of frame time is twice the clip's length, so the voice ends even though scaled
        // game time stands still.
        host.Step(10, 0.02f);

        Assert.Equal(0, host.World.Audio.VoiceCount);
    }

    [Fact]
    public void Play_restarts_and_stop_leaves_one_shots_playing()
    {
        var (host, source) = Speaker();
        using var _ = host;
        source.Clip = TenthOfASecond;
        source.Play();
        host.Step(2, 0.025f);
        source.Play();
        Assert.Equal(0f, source.Time);

        source.PlayOneShot(TenthOfASecond);
        source.Stop();
        Assert.False(source.IsPlaying);
        // The remaining voice is the one-shot; Stop ended the clip started by Play.
        Assert.Equal(1, host.World.Audio.VoiceCount);
    }

    [Fact]
    public void Changing_the_clip_stops_the_old_one()
    {
        var (host, source) = Speaker();
        using var _ = host;
        source.Clip = TenthOfASecond;
        source.Play();

        source.Clip = null;

        Assert.False(source.IsPlaying);
        Assert.Equal(0, host.World.Audio.VoiceCount);
    }

    /// <summary>
    /// Each row pairs a label, shown if the assertion on IsPlaying fails, with one way of taking
    /// the source out of play.
    /// </summary>
    public static TheoryData<string, Action<HeadlessHost, AudioSource>> Silencers => new()
    {
        { "disabled", (_, s) => s.Enabled = false },
        { "deactivated", (_, s) => s.GameObject.SetActive(false) },
        { "destroyed", (h, s) => h.World.Destroy(s.GameObject) },
    };

    [Theory]
    [MemberData(nameof(Silencers))]
    public void A_source_that_goes_away_stops_everything_it_plays(string how, Action<HeadlessHost, AudioSource> silence)
    {
        var (host, source) = Speaker();
        using var _ = host;
        source.Clip = TenthOfASecond;
        // A looping clip has no end of its own, so its silence can only come from the action under
        // test.
        source.Loop = true;
        source.Play();
        source.PlayOneShot(TenthOfASecond);

        silence(host, source);
        host.Step();

        Assert.False(source.IsPlaying, how);
        Assert.Equal(0, host.World.Audio.VoiceCount);
        // A source that has gone away also starts nothing new: the request is ignored without an
        // exception.
        source.PlayOneShot(TenthOfASecond);
        Assert.Equal(0, host.World.Audio.VoiceCount);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_whenever_the_source_is_enabled()
    {
        AudioSource? source = null;
        // The callback runs when LoadScene builds the scene, so source is still null until then.
        // PlayOnAwake is set after the component has been added and still takes effect by the time
        // loading is done.
        var scenes = new SceneRegistry().Register("Menu", w =>
        {
            source = w.CreateObject("Music").AddComponent<AudioSource>();
            source.Clip = TenthOfASecond;
            source.PlayOnAwake = true;
        });
        using var host = new HeadlessHost(scenes).LoadScene("Menu");
        Assert.True(source!.IsPlaying);

        source.Enabled = false;
        // Enabling again starts the clip anew without a call to Play.
        source.Enabled = true;
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_cloned_source_keeps_its_settings_but_not_its_playback()
    {
        var (host, source) = Speaker();
        using var _ = host;
        var group = host.World.Audio.CreateMixer("Main").AddGroup("Effects");
        source.Clip = TenthOfASecond;
        source.Volume = 0.25f;
        source.Pitch = 2f;
        source.Loop = true;
        source.OutputGroup = group;
        source.Play();

        var clone = host.World.Instantiate(source);

        // Clip and group are shared with the first source rather than cloned.
        Assert.Equal((TenthOfASecond, 0.25f, 2f, true, group), (clone.Clip, clone.Volume, clone.Pitch, clone.Loop, clone.OutputGroup));
        Assert.False(clone.IsPlaying);
    }
}
