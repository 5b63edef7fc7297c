using System.Diagnostics;
using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.Tools.SaveFuzz;

/// <summary>
/// Feeds damaged copies of a real save to the reader the game loads save.dat with, and sorts the
/// outcomes: loaded (and then exactly what the game writes, within range), refused, or escaped as an exception.
/// </summary>
internal static class SaveFuzzer
{
    // Read as the game reads save.dat, within the shipped story's five weeks.
    private static readonly SaveLimits Limits = new(StoryLevels: 5);

    // Enough examples of a wrong load to see what went wrong.
    private const int WrongExamplesKept = 10;

    // A single slow read is mostly a first-time cost (a decoder path compiled, a collection): the
    // slowest reads are timed again, and the slowest input is the one slowest at its best.
    private const int SlowCandidates = 256;
    private const int Retimes = 20;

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
        var slow = new PriorityQueue<byte[], long>();
        var longestRead = 0L;
        for (long i = 0; i < inputs; i++)
        {
            var input = mutator.Next();
            var started = Stopwatch.GetTimestamp();
            try
            {
                if (!SaveLoad.TryRead(input, Limits, out var data, out _))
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
            longestRead = Math.Max(longestRead, ticks);
            slow.Enqueue(input, ticks);
            if (slow.Count > SlowCandidates)
            {
                slow.Dequeue();
            }
            if (progress is not null && (i + 1) % 1_000_000 == 0)
            {
                progress(i + 1);
            }
        }
        var (slowest, best) = Slowest(slow.UnorderedItems.Select(item => item.Element));
        return new FuzzReport(inputs, loads, refusals, escapes, wrongLoads, wrong, slowest, best, Stopwatch.GetElapsedTime(0, longestRead));
    }

    private static (byte[] Input, TimeSpan Best) Slowest(IEnumerable<byte[]> candidates)
    {
        var slowest = (Input: Array.Empty<byte>(), Ticks: 0L);
        foreach (var input in candidates)
        {
            var best = long.MaxValue;
            for (var i = 0; i < Retimes; i++)
            {
                var started = Stopwatch.GetTimestamp();
                try
                {
                    SaveLoad.TryRead(input, Limits, out _, out _);
                }
                catch (Exception)
                {
                    // Counted as an escape already.
                }
                best = Math.Min(best, Stopwatch.GetTimestamp() - started);
            }
            if (best > slowest.Ticks)
            {
                slowest = (input, best);
            }
        }
        return (slowest.Input, Stopwatch.GetElapsedTime(0, slowest.Ticks));
    }
}
