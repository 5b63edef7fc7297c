/*
 * Shares three option objects between parsing and reading: AddTo registers them on the root
 * command, and Read looks their values up by the same objects, so one instance must serve both
 * calls. The validator added here runs as part of parsing, so a broken rule becomes a parse error,
 * which GameCommandLine prints with the usage instead of running the action that calls Read.
 */
using System.CommandLine;

namespace Marrowlane.Desktop;

/// <summary>The command line's replay options: --replay FILE, and with it --headless and --verify.</summary>
internal sealed class ReplayCommandLine
{
    private readonly Option<FileInfo> replay = new("--replay")
    {
        Description = "Play a recorded day (from the replays folder) in place of the game: Space pauses, . steps, 1/2/4 set the speed, Escape leaves.",
        HelpName = "FILE",
    };

    private readonly Option<bool> headless = new("--headless") { Description = "With --replay: play it without a window, as fast as it goes, and print how the day ended." };

    private readonly Option<bool> verify = new("--verify") { Description = "With --replay --headless: the exit status is 0 only when the replay ends in the state the recording did." };

    /// <summary>Adds the options and their rules to <paramref name="root"/>.</summary>
    public void AddTo(RootCommand root)
    {
        root.Options.Add(replay);
        root.Options.Add(headless);
        root.Options.Add(verify);
        root.Validators.Add(result =>
        {
            // --verify without a file gets only this message; the second rule then covers a given
            // file, so --replay F --verify fails there and --replay F --headless --verify passes.
            if (result.GetValue(replay) is null && (result.GetValue(headless) || result.GetValue(verify)))
            {
                result.AddError("--headless and --verify go with --replay FILE.");
            }
            else if (result.GetValue(verify) && !result.GetValue(headless))
            {
                result.AddError("--verify goes with --headless.");
            }
        });
    }

    /// <summary>The replay asked for, or null.</summary>
    public ReplayOptions? Read(ParseResult result) =>
        result.GetValue(replay) is { } file ? new ReplayOptions(file.FullName, result.GetValue(headless), result.GetValue(verify)) : null;
}
