/*
 * Checks how GameCommandLine.Parse treats the replay switches: valid combinations end up in
 * Options.Replay, while switches missing their partner give no options, a usage exit code and a
 * message on the error writer.
 */
using Marrowlane.Desktop;

namespace Marrowlane.Tests.Replay;

public sealed class ReplayCommandLineTests
{
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    /// <summary>
    /// Each row holds the arguments, then the expected headless and verify flags. The last row puts
    /// the switches before the file, so their order must not matter.
    /// </summary>
    public static TheoryData<string[], bool, bool> Replays => new()
    {
        { ["--replay", "day.mlrc"], false, false },
        { ["--replay", "day.mlrc", "--headless"], true, false },
        { ["--headless", "--verify", "--replay", "day.mlrc"], true, true },
    };

    [Theory]
    [MemberData(nameof(Replays))]
    public void A_replay_reaches_the_launch_with_its_file_made_absolute(string[] args, bool headless, bool verify)
    {
        var outcome = GameCommandLine.Parse(args, "1.2.3", output, error);

        // The expected path is resolved against the current directory, as the parser must do with
        // the relative name.
        Assert.Equal(new ReplayOptions(Path.GetFullPath("day.mlrc"), headless, verify), outcome.Options!.Replay);
        Assert.Equal("", error.ToString());
    }

    /// <summary>
    /// In each row the first string is the expected start of the message; the params array collects
    /// the rest as arguments.
    /// </summary>
    [Theory]
    [InlineData("--headless and --verify go with --replay FILE.", "--headless")]
    [InlineData("--headless and --verify go with --replay FILE.", "--headless", "--verify")]
    [InlineData("--verify goes with --headless.", "--replay", "day.mlrc", "--verify")]
    public void Its_switches_without_what_they_go_with_are_a_usage_error(string message, params string[] args)
    {
        var outcome = GameCommandLine.Parse(args, "1.2.3", output, error);

        Assert.Equal((null, ExitCodes.Usage), (outcome.Options, outcome.ExitCode));
        Assert.StartsWith(message, error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_plain_start_replays_nothing() =>
        Assert.Null(GameCommandLine.Parse([], "1.2.3", output, error).Options!.Replay);
}
