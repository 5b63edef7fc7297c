/*
 * Times one software mixer render into a buffer that is reused for each call. Setup builds a world
 * whose looping sources share one generated clip and play through a group with an exposed volume,
 * so a render has voices and a group level to work through.
 */
using BenchmarkDotNet.Attributes;
using Marrowlane.Platform;

namespace Marrowlane.Benchmarks.Audio;

/// <summary>One device buffer (1024 frames, about 21 ms) of a busy restaurant: music plus overlapping effects.</summary>
[MemoryDiagnoser]
public class SoftwareMixerBenchmark
{
    private readonly float[] buffer = new float[1024 * SoftwareMixer.Channels];
    private World world = null!;

    [Params(1, 16)]
    public int Voices { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new SceneRegistry());
        var mixer = world.Audio.CreateMixer("Main");
        var music = mixer.AddGroup("Music");
        mixer.ExposeVolume("MusicVolume", music);
        mixer.SetFloat("MusicVolume", -6f);
        // One second of sound: 44,100 frames of two interleaved samples.
        var samples = new float[44_100 * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Sin(i * 0.05f) * 0.3f;
        }
        var clip = new AudioClip("tune", samples, 44_100, 2);
        for (var i = 0; i < Voices; i++)
        {
            var source = world.CreateObject("Speaker").AddComponent<AudioSource>();
            source.OutputGroup = music;
            source.Clip = clip;
            // Without looping, the one-second clip would run out after a few dozen renders.
            source.Loop = true;
            // Sixteen voices run from pitch 1.00 to 1.15.
            source.Pitch = 1f + (i * 0.01f);
            source.Play();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void Render() => world.Audio.SoftwareMixer.Render(buffer);
}
