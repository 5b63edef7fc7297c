using System.Diagnostics;
using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.Tools.SaveFuzz;

/// <summary>
/// Feeds damaged copies of a real save to the reader the game loads save.dat with, and sorts the
/// outcomes: loaded (and then exactly what the game writes), refused, or escaped as an exception.
/// </summary>
internal static class SaveFuzzer
{
    // Enough examples of a wrong load to see what went wrong.
    private const int WrongExamplesKept = 10;

    /// <summary>A save as the game writes it: through <see cref="SaveLoad.Save"/> into a fresh data folder.</summary>
    public static byte[] RealSave()
    {
        var folder = Directory.CreateTempSubdirectory("marrowlane-fuzz-").FullName;
        try
        {
            using var world = new World(new SceneRegistry()) { DataFolder = folder };
            SaveData.current = SaveData.FromStored(arcadeUnlocked: true, levelsCleared: 3, highScore: 1234);
            SaveLoad.Save(world);
            return File.ReadAllBytes(SaveLoad.SavePath(world));
        }
        finally
        {
            SaveData.current = null;
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Tries <paramref name="inputs"/> damaged copies of <paramref name="save"/>.</summary>
    public static FuzzReport Run(byte[] save, long inputs, int seed, Action<long>? progress = null)
    {
        var mutator = new SaveMutator(save, seed);
        long loads = 0, refusals = 0, wrongLoads = 0;
        var escapes = new Dictionary<string, (long Count, byte[] First)>();
        var wrong = new List<byte[]>();
        var slowest = (Input: save, Ticks: 0L);
        for (long i = 0; i < inputs; i++)
        {
            var input = mutator.Next();
            var started = Stopwatch.GetTimestamp();
            try
            {
                if (!SaveFileFormat.TryRead(input, out var data, out _))
                {
                    refusals++;
                }
                else if (input.AsSpan().SequenceEqual(SaveFileFormat.Write(data, SaveFileFormat.ReadLibraryName(input))))
                {
                    loads++;
                }
                else if (++wrongLoads <= WrongExamplesKept)
                {
                    wrong.Add(input);
                }
            }
            catch (Exception ex)
            {
                var kind = ex.GetType().Name;
                escapes[kind] = escapes.TryGetValue(kind, out var seen) ? (seen.Count + 1, seen.First) : (1, input);
            }
            var ticks = Stopwatch.GetTimestamp() - started;
            if (ticks > slowest.Ticks)
            {
                slowest = (input, ticks);
            }
            if (progress is not null && (i + 1) % 1_000_000 == 0)
            {
                progress(i + 1);
            }
        }
        return new FuzzReport(inputs, loads, refusals, escapes, wrongLoads, wrong, slowest.Input, Stopwatch.GetElapsedTime(0, slowest.Ticks));
    }
}
