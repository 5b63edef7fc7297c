/*
 * Times one fixed record through two paths: through the static SaveData.current and a world's own
 * temporary folder, and through the file format alone.
 */
using BenchmarkDotNet.Attributes;
using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.Benchmarks;

/// <summary>Saving and loading progress, on disk and in memory only.</summary>
[MemoryDiagnoser]
public class SaveRoundTripBenchmark
{
    private readonly SaveData record = SaveData.FromStored(arcadeUnlocked: true, levelsCleared: 4, highScore: 12_345);
    private World world = null!;
    private string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("marrowlane-bench-").FullName;
        world = new World(new SceneRegistry()) { DataFolder = folder };
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        // A plain delete throws on a folder that still holds files, so the saves go with it.
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public SaveData? SaveAndLoad()
    {
        // Loading reports through this same static, so each run puts the record back first.
        SaveData.current = record;
        SaveLoad.Save(world);
        SaveLoad.Load(world, new SaveLimits(StoryLevels: 5));
        return SaveData.current;
    }

    [Benchmark]
    public SaveData? FormatRoundTrip()
    {
        SaveFileFormat.TryRead(SaveFileFormat.Write(record), out var data, out _);
        // Returning the parsed record keeps the work from being optimised away.
        return data;
    }
}
