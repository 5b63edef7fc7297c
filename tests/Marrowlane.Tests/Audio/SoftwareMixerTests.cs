/*
 * Renders sound from the software mixer into plain float buffers, without an audio device, and
 * compares the samples with values worked out by hand. Each test makes its own host, gives an
 * AudioSource a synthetic clip and pulls frames with Render. A buffer interleaves two channels, so
 * buffer[2 * n] is the left sample of frame n. Rendering moves the voices on, so a second Render
 * carries on where the first stopped.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Audio;

[Collection(SceneCollection.Name)]
public sealed class SoftwareMixerTests
{
    /// <summary>
    /// A level signal, so any output sample shows the gain directly whatever its position.
    /// </summary>
    private static AudioClip Constant(float value, int frames, int sampleRate = SoftwareMixer.SampleRate) =>
        AudioClip.FromMono("constant", Enumerable.Repeat(value, frames).ToArray(), sampleRate);

    /// <summary>
    /// Rises from 0 to just below 1, so each sample's value tells which frame of the clip it came
    /// from.
    /// </summary>
    private static AudioClip Ramp(int frames) =>
        AudioClip.FromMono("ramp", Enumerable.Range(0, frames).Select(i => i / (float)frames).ToArray());

    private static AudioSource Speaker(HeadlessHost host, AudioMixerGroup? group = null)
    {
        var source = host.World.CreateObject("Speaker").AddComponent<AudioSource>();
        source.OutputGroup = group;
        return source;
    }

    /// <summary>
    /// Takes a count of frames, not samples: 256 frames fill 512 floats.
    /// </summary>
    private static float[] Render(World world, int frames)
    {
        var buffer = new float[frames * SoftwareMixer.Channels];
        world.Audio.SoftwareMixer.Render(buffer);
        return buffer;
    }

    [Fact]
    public void A_one_shot_through_a_group_at_minus_6_dB_renders_at_half_amplitude()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var mixer = host.World.Audio.CreateMixer("Main");
        var effects = mixer.AddGroup("Effects");
        mixer.ExposeVolume("EffectsVolume", effects);
        Assert.True(mixer.SetFloat("EffectsVolume", -6f));

        Speaker(host, effects).PlayOneShot(Constant(1f, 1000));
        var buffer = Render(host.World, 256);

        // -6 dB is 10^(-6/20) = 0.501, just over half, hence the small range.
        Assert.All(buffer, s => Assert.InRange(s, 0.495f, 0.505f));
    }

    /// <summary>
    /// Decibels along the path add, which multiplies the gains: -6 and -6 give -12 dB, or
    /// 10^(-12/20) = 0.2512, the same as -12 in one group; -20 dB gives 0.1.
    /// </summary>
    [Theory]
    [InlineData(0f, -12f, 0.2512f)]
    [InlineData(-20f, 0f, 0.1f)]
    [InlineData(-6f, -6f, 0.2512f)]
    public void Group_levels_multiply_up_to_the_master(float masterDb, float musicDb, float expected)
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var mixer = host.World.Audio.CreateMixer("Main");
        var music = mixer.AddGroup("Music");
        mixer.Master.VolumeDecibels = masterDb;
        music.VolumeDecibels = musicDb;

        Speaker(host, music).PlayOneShot(Constant(1f, 100));

        Assert.Equal(expected, Render(host.World, 1)[0], 3);
    }

    [Fact]
    public void A_finished_one_shot_is_removed_and_leaves_silence()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        Speaker(host).PlayOneShot(Constant(0.5f, 100));

        var buffer = Render(host.World, 256);

        // Clips hold 16-bit samples, so 0.5 comes back to within one step of 1/32767.
        Assert.Equal(0.5f, buffer[2 * 99], 4);
        // Frame 99 is the clip's last, so silence begins at frame 100, and the voice is gone by
        // the end of the same render.
        Assert.All(buffer[(2 * 100)..], s => Assert.Equal(0f, s));
        Assert.Equal(0, host.World.Audio.VoiceCount);
    }

    [Fact]
    public void A_looping_clip_wraps_and_keeps_playing()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var source = Speaker(host);
        source.Clip = Ramp(100);
        source.Loop = true;
        source.Play();

        var buffer = Render(host.World, 250);

        // With a 100-frame loop, frame 150 is clip frame 50 again, and frame 230 is clip frame 30
        // on the third pass.
        Assert.Equal(buffer[2 * 50], buffer[2 * 150]);
        Assert.Equal(buffer[2 * 30], buffer[2 * 230]);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Source_volume_and_one_shot_scale_multiply_and_the_sum_is_clamped()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var quiet = Speaker(host);
        quiet.Volume = 0.5f;
        quiet.PlayOneShot(Constant(0.8f, 10), volumeScale: 0.5f);
        // 0.8 × 0.5 × 0.5 = 0.2.
        Assert.Equal(0.2f, Render(host.World, 1)[0], 5);

        var loud = Speaker(host);
        loud.PlayOneShot(Constant(0.8f, 10));
        loud.PlayOneShot(Constant(0.8f, 10));
        // The two loud voices alone add up to 1.6, and the quiet clip still has frames left, yet
        // the output stops at 1.
        Assert.All(Render(host.World, 4), s => Assert.Equal(1f, s));
    }

    [Fact]
    public void Stereo_clips_keep_their_sides_and_other_rates_are_resampled()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        // Four samples in two channels make two frames. The render of one frame leaves the second
        // to sound at the start of the next render, so the checks below look only at frames 199
        // and 200.
        Speaker(host).PlayOneShot(new AudioClip("pan", [1f, -1f, 1f, -1f], SoftwareMixer.SampleRate, 2));
        var stereo = Render(host.World, 1);
        Assert.Equal([1f, -1f], stereo);

        // 100 frames at half the output rate last 200 output frames.
        Speaker(host).PlayOneShot(Constant(0.5f, 100, SoftwareMixer.SampleRate / 2));
        var buffer = Render(host.World, 300);
        Assert.Equal(0.5f, buffer[2 * 199], 4);
        Assert.Equal(0f, buffer[2 * 200]);
    }

    [Fact]
    public void Rendering_allocates_nothing()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var mixer = host.World.Audio.CreateMixer("Main");
        var music = Speaker(host, mixer.AddGroup("Music"));
        music.Clip = Ramp(4800);
        music.Loop = true;
        music.Play();
        var effects = Speaker(host);
        for (var i = 0; i < 8; i++)
        {
            effects.PlayOneShot(Constant(0.1f, 300 + i));
        }
        var buffer = new float[1024];
        // A render before the count begins takes any first-use allocation. Its 512 frames also
        // play the one-shots, 307 frames at most, to their end.
        host.World.Audio.SoftwareMixer.Render(buffer);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Twenty renders of 512 frames are 10,240, so the 4,800-frame loop passes its join while
        // being measured.
        for (var i = 0; i < 20; i++)
        {
            host.World.Audio.SoftwareMixer.Render(buffer);
        }

        // The count is per thread and compared exactly, so one small object in any of the renders
        // fails the test.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(1, 0.73f)]
    [InlineData(2, 1.37f)]
    public void A_streamed_clip_plays_sample_for_sample_as_the_same_clip_held_whole(int channels, float pitch)
    {
        // Longer than a voice's window, so the stream moves on, loops and starts again.
        const int Frames = 10_007;
        static float Wave(int i) => MathF.Sin(i * 0.01f) * 0.8f;
        var whole = new AudioClip("whole", Enumerable.Range(0, Frames * channels).Select(Wave).ToArray(), 44_100, channels);
        // The clip is given a factory, not a stream, because a WaveStream only runs forward: going
        // back to the start takes a new one.
        var streamed = AudioClip.Streamed("streamed", Frames, 44_100, channels, () => new WaveStream(Wave));

        // Plays a clip on a fresh host, so both runs start from the same state. The uneven block
        // sizes put the block edges at odd places in the clip, and the block of 17,000 is longer
        // than the clip's 10,007 frames.
        float[] Play(AudioClip clip)
        {
            using var host = new HeadlessHost(new SceneRegistry());
            var source = Speaker(host);
            source.Clip = clip;
            source.Loop = true;
            source.Pitch = pitch;
            source.Play();
            var heard = new List<float>();
            foreach (var frames in new[] { 1000, 3, 9000, 4096, 17_000, 1 })
            {
                heard.AddRange(Render(host.World, frames));
            }
            // Played again from the start, then on past the loop's join.
            source.Play();
            heard.AddRange(Render(host.World, 25_000));
            return [.. heard];
        }

        Assert.True(streamed.IsStreamed);
        // The raw samples are compared first, so a difference in the next line comes from playback
        // and not from the data.
        Assert.Equal(whole.ReadSamples(), streamed.ReadSamples());
        Assert.Equal(Play(whole), Play(streamed));
    }

    [Fact]
    public void An_odd_buffer_is_refused()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        // Three floats are one and a half stereo frames.
        Assert.Throws<ArgumentException>(() => host.World.Audio.SoftwareMixer.Render(new float[3]));
    }

    /// <summary>
    /// Hands out the wave's samples in order. The counter lives on between reads and counts
    /// samples, not frames, so a stereo stream gives the same interleaved numbers as the array
    /// built for the whole clip.
    /// </summary>
    private sealed class WaveStream(Func<int, float> wave) : ClipStream
    {
        private int next;

        public override void Read(Span<float> destination)
        {
            for (var i = 0; i < destination.Length; i++)
            {
                destination[i] = wave(next++);
            }
        }
    }
}
