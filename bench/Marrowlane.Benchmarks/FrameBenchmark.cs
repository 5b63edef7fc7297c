using BenchmarkDotNet.Attributes;
using Marrowlane.Platform;

namespace Marrowlane.Benchmarks;

/// <summary>One frame of a scene of 200 updating objects, 20 of them running a routine.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new SceneRegistry());
        for (var i = 0; i < 200; i++)
        {
            var spinner = world.CreateObject($"spinner {i}").AddComponent<Spinner>();
            if (i % 10 == 0)
            {
                spinner.Spin(i / 10 % 3);
            }
        }
        // Past the first frames, so every Start has run and the lists have grown.
        world.Step(10, 1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void StepFrame() => world.Step(1f / 60f);
}
