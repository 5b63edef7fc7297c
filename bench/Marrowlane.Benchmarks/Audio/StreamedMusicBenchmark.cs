using BenchmarkDotNet.Attributes;
using Marrowlane.Content.Audio;
using Marrowlane.Platform;

namespace Marrowlane.Benchmarks.Audio;

/// <summary>
/// One device buffer (1024 frames, about 21 ms) of a shipped tune synthesised as it plays: the
/// time over 21.3 ms is the share of a core the music takes.
/// </summary>
[MemoryDiagnoser]
public class StreamedMusicBenchmark
{
    private readonly float[] buffer = new float[1024 * SoftwareMixer.Channels];
    private World world = null!;

    [Params(SoundIds.MenuMusic, SoundIds.DayMusic, SoundIds.EasterEggMusic)]
    public string Tune { get; set; } = SoundIds.DayMusic;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new SceneRegistry());
        var source = world.CreateObject("Music").AddComponent<AudioSource>();
        source.Clip = SoundLibrary.Shipped.Get(Tune);
        source.Loop = true;
        source.Play();
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void Render() => world.Audio.SoftwareMixer.Render(buffer);
}
