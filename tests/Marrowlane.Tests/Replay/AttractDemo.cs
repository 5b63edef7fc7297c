using Marrowlane.Tests.Restaurant;

namespace Marrowlane.Tests.Replay;

/// <summary>The attract mode's demo as it is made: the first Monday played well by the expert cook, by keys alone, recorded.</summary>
internal static class AttractDemo
{
    /// <summary>Set to a path, the recording test writes the demo there: tools/record-demo.sh points it at the shipped one.</summary>
    public const string OutputVariable = "MARROWLANE_DEMO_OUT";

    // Keys send the cook whatever the window's size, where a click lands by the recorded screen.
    public static byte[] Record(int seed)
    {
        using var game = RecordedDays.Game(seed, out var recorder);
        game.StartFirstDay();
        var day = CookedDay.Play(game, new ExpertCook(game, byKeys: true));
        Assert.True(day.Won, "the demo day was lost");
        return File.ReadAllBytes(recorder.LastWritten!);
    }
}
