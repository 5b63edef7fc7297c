using BenchmarkDotNet.Attributes;
using Marrowlane.Content.Audio;
using Marrowlane.Platform;

namespace Marrowlane.Benchmarks.Audio;

/// <summary>
/// One device buffer (1024 frames, about 21 ms) of a shipped tune synthesised as it plays, round
/// and round its loop: the time over 21.3 ms is the share of a core the music takes.
/// </summary>
[MemoryDiagnoser]
public class StreamedMusicBenchmark
{
    private const int Frames = 1024;
    private readonly float[] samples = new float[Frames];
    private AudioClip clip = null!;
    private ClipStream stream = null!;
    private int played;

    [Params(SoundIds.MenuMusic, SoundIds.DayMusic, SoundIds.EasterEggMusic)]
    public string Tune { get; set; } = SoundIds.DayMusic;

    [GlobalSetup]
    public void Setup() => clip = SoundLibrary.Shipped.Get(Tune);

    [Benchmark]
    public void Read()
    {
        if (played + Frames > clip.FrameCount || played == 0)
        {
            stream = clip.OpenStream();
            played = 0;
        }
        stream.Read(samples);
        played += Frames;
    }
}
