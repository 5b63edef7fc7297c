using Marrowlane.Tools.SaveFuzz;

namespace Marrowlane.Tests.Saving;

// The real save is written through a world, whose teardown resets class-wide state.
[Collection(SceneCollection.Name)]
public sealed class SaveFuzzTests
{
    [Fact]
    public void Every_damaged_copy_of_a_real_save_either_loads_exactly_or_is_refused()
    {
        // Enough inputs to meet, with this seed, each kind of damage that once escaped the reader
        // (a root id that names another record: about 1 in 20,000). tools/SaveFuzz runs millions.
        var report = SaveFuzzer.Run(SaveFuzzer.RealSave(), inputs: 200_000, seed: 1);

        Assert.Empty(report.Escapes.Select(e => $"{e.Key} x{e.Value.Count}: {Convert.ToHexString(e.Value.First)}"));
        Assert.Empty(report.WrongExamples.Select(Convert.ToHexString));
        Assert.Equal(report.Inputs, report.Loads + report.Refusals);
        Assert.True(report.Loads > 0 && report.Refusals > 0, "The mutations should both keep and break saves.");
    }
}
