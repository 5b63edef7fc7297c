using BenchmarkDotNet.Attributes;
using Marrowlane.Content.Audio;

namespace Marrowlane.Benchmarks.Sound;

/// <summary>Rendering every shipped effect and tune from text, as a fresh start of the game does, and the longest tune alone.</summary>
[MemoryDiagnoser]
public class SoundLibraryBenchmark
{
    private Dictionary<string, string> descriptions = null!;

    [GlobalSetup]
    public void Setup() => descriptions = SoundLibrary.ReadShippedDescriptions();

    [Benchmark]
    public int EveryClip()
    {
        var library = new SoundLibrary(descriptions);
        return library.Ids.Sum(id => library.Get(id).FrameCount);
    }

    [Benchmark]
    public int EasterEggTune() => new SoundLibrary(descriptions).Get("music/easterEgg").FrameCount;
}
