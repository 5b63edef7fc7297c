/*
 * Checks how the desktop program's arguments become launch options or an exit status, and how a
 * missing display is explained. The command-line tests go through Parse, which hands
 * GameCommandLine a fixed version and two in-memory writers, so printed text can be compared. The
 * display tests call DisplayCheck with functions in place of the environment and the connection
 * attempt.
 */
using Marrowlane.Desktop;

namespace Marrowlane.Tests.Desktop;

public sealed class CommandLineTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so both writers start out with nothing from
    /// another case.
    /// </summary>
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    /// <summary>
    /// Each row holds the arguments, then the expected full-screen choice, settings reset and early
    /// quit. A null full-screen choice means that neither window option was given.
    /// </summary>
    public static TheoryData<string[], bool?, bool, bool> Starts => new()
    {
        { [], null, false, false },
        { ["--windowed"], false, false, false },
        { ["--fullscreen"], true, false, false },
        { ["--reset-settings"], null, true, false },
        { ["--quit-after-first-frame", "--windowed"], false, false, true },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void Each_option_reaches_the_launch(string[] args, bool? fullScreen, bool resetSettings, bool quitAfterFirstFrame)
    {
        var outcome = Parse(args);

        Assert.Equal(new LaunchOptions(fullScreen, null, resetSettings, quitAfterFirstFrame), outcome.Options);
        Assert.Equal(0, outcome.ExitCode);
        // Joining the two writers lets one check cover both: a good command line prints nothing.
        Assert.Equal("", output.ToString() + error);
    }

    [Fact]
    public void The_data_folder_is_made_absolute_from_where_the_game_was_started()
    {
        var outcome = Parse(["--data-dir", "saves/mine"]);

        // A relative folder is resolved against the current directory of the process, here that of
        // the test run.
        Assert.Equal(Path.GetFullPath("saves/mine"), outcome.Options!.DataFolder);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--windowed", "--fullscreen")]
    [InlineData("--data-dir")]
    [InlineData("stray")]
    public void A_wrong_command_line_prints_the_problem_and_the_usage_and_gives_status_2(params string[] args)
    {
        var outcome = Parse(args);

        Assert.Null(outcome.Options);
        Assert.Equal(2, outcome.ExitCode);
        Assert.Equal("", output.ToString());
        var text = error.ToString();
        Assert.Contains("Usage:", text, StringComparison.Ordinal);
        // The usage text opens with its description, so any other first line must be the problem
        // itself.
        Assert.Contains("--data-dir <PATH>", text, StringComparison.Ordinal);
        // The problem comes first, then the usage.
        Assert.NotEqual("Description:", text.Split(Environment.NewLine)[0]);
    }

    [Fact]
    public void An_at_sign_names_no_file_to_read_options_from()
    {
        using var folder = new Storage.TempFolder();
        // The file exists and holds a valid option, so status 2 can only come from refusing the @
        // argument; reading the file would have given a normal launch.
        File.WriteAllText(folder.File("options.rsp"), "--fullscreen");

        var outcome = Parse(["@" + folder.File("options.rsp")]);

        Assert.Equal(2, outcome.ExitCode);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_lists_every_option_and_starts_nothing(string flag)
    {
        var outcome = Parse([flag]);

        Assert.Null(outcome.Options);
        Assert.Equal(0, outcome.ExitCode);
        var text = output.ToString();
        foreach (var option in new[] { "--windowed", "--fullscreen", "--data-dir <PATH>", "--reset-settings", "--quit-after-first-frame", "--version" })
        {
            Assert.Contains(option, text, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Version_prints_the_games_name_and_version_and_starts_nothing()
    {
        var outcome = Parse(["--version"]);

        Assert.Null(outcome.Options);
        Assert.Equal(0, outcome.ExitCode);
        Assert.Equal("Marrowlane 1.2.3" + Environment.NewLine, output.ToString());
    }

    /// <summary>
    /// A system other than Linux is never asked for a display. On Linux the DISPLAY variable is
    /// looked at first, and only if it is set does the connection attempt decide, with null meaning
    /// that it succeeded.
    /// </summary>
    [Theory]
    [InlineData(false, null, null, null)]
    [InlineData(true, ":0", null, null)]
    [InlineData(true, ":0", "refused", "refused")]
    [InlineData(true, null, null, "DISPLAY is not set")]
    [InlineData(true, "", null, "DISPLAY is not set")]
    public void A_missing_or_refusing_display_is_told_before_the_window_library_tries(bool isLinux, string? display, string? refusal, string? expected)
    {
        var why = DisplayCheck.WhyNoDisplay(isLinux, name => name == "DISPLAY" ? display : null, _ => refusal);

        if (expected is null)
        {
            Assert.Null(why);
        }
        else
        {
            Assert.Contains(expected, why, StringComparison.Ordinal);
            // The reason has to fit on one line.
            Assert.DoesNotContain('\n', why!);
        }
    }

    [Fact]
    public void A_wayland_desktop_without_an_x_display_is_named_as_such()
    {
        // Only WAYLAND_DISPLAY is answered, so DISPLAY comes back as null.
        var why = DisplayCheck.WhyNoDisplay(true, name => name == "WAYLAND_DISPLAY" ? "wayland-0" : null, _ => null);

        Assert.Contains("XWayland", why, StringComparison.Ordinal);
    }

    private CommandLineOutcome Parse(string[] args) => GameCommandLine.Parse(args, "1.2.3", output, error);
}
