using System.CommandLine;

namespace Marrowlane.Desktop;

/// <summary>
/// The game's command line: help, version, window mode, data folder, settings reset, the
/// start-up benchmark switch, the custom-weeks check and the tests' hidden one. A mistake prints what was wrong and the usage and gives status 2.
/// </summary>
internal static class GameCommandLine
{
    /// <summary>Reads <paramref name="args"/>; help, version and errors are written here and end the program.</summary>
    public static CommandLineOutcome Parse(IReadOnlyList<string> args, string version, TextWriter output, TextWriter error)
    {
        var windowed = new Option<bool>("--windowed") { Description = "Start in a window." };
        var fullScreen = new Option<bool>("--fullscreen") { Description = "Start in full screen." };
        var dataDir = new Option<DirectoryInfo>("--data-dir")
        {
            Description = "Keep the save, settings and log in this folder instead of the usual one.",
            HelpName = "PATH",
        };
        var language = new Option<string>("--language")
        {
            Description = $"Speak this language: {string.Join(", ", Content.Language.MessageFiles.Codes)} (the first time, the system's is taken where it is one of them).",
            HelpName = "CODE",
        };
        var resetSettings = new Option<bool>("--reset-settings") { Description = "Forget the stored settings (volumes, effects, window) and start with the defaults." };
        var quitAfterFirstFrame = new Option<bool>("--quit-after-first-frame") { Description = "Quit as soon as the first frame is drawn (for timing the start-up)." };
        var checkData = new Option<DirectoryInfo>("--check-data")
        {
            Description = "Check a folder of custom weeks, print every error and quit (status 0 when clean, 1 otherwise).",
            HelpName = "FOLDER",
        };
        checkData.Action = new CheckDataAction(checkData);
        // For the game's own tests and benchmarks; a player has no use for it, so the help leaves it out.
        var testChannel = new Option<bool>("--test-channel") { Description = "Open the test hooks named by MARROWLANE_TEST_DIR and the like.", Hidden = true };

        var root = new RootCommand("Marrowlane, a pixel-art fast-food restaurant game.")
        {
            windowed, fullScreen, dataDir, language, resetSettings, quitAfterFirstFrame, checkData, testChannel,
        };
        var replay = new ReplayCommandLine();
        replay.AddTo(root);
        foreach (var option in root.Options.OfType<VersionOption>())
        {
            option.Action = new VersionAction(version);
        }
        root.Validators.Add(result =>
        {
            if (result.GetValue(windowed) && result.GetValue(fullScreen))
            {
                result.AddError("--windowed and --fullscreen cannot be used together.");
            }
            if (result.GetValue(language) is { } code && !Content.Language.MessageFiles.Codes.Contains(code))
            {
                result.AddError($"--language {code}: the game speaks {string.Join(", ", Content.Language.MessageFiles.Codes)}.");
            }
        });

        LaunchOptions? options = null;
        root.SetAction(result =>
        {
            var folder = result.GetValue(dataDir)?.FullName;
            options = new LaunchOptions(
                result.GetValue(fullScreen) ? true : result.GetValue(windowed) ? false : null,
                folder,
                result.GetValue(resetSettings),
                result.GetValue(quitAfterFirstFrame),
                result.GetValue(testChannel))
            {
                Replay = replay.Read(result),
                Language = result.GetValue(language),
            };
            return ExitCodes.Success;
        });

        // "@name" is no file to read options from: a game has nothing to gain from response files.
        var parsed = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (parsed.Errors.Count > 0)
        {
            foreach (var problem in parsed.Errors)
            {
                error.WriteLine(problem.Message);
            }
            error.WriteLine();
            root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = error, Error = error });
            return new CommandLineOutcome(null, ExitCodes.Usage);
        }
        var exitCode = parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
        return new CommandLineOutcome(options, exitCode);
    }
}
