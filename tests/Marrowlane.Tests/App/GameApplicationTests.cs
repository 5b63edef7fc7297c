/*
 * Checks how GameApplication opens web addresses, quits and reports its version, without starting
 * a real process. The On helper builds the application for a chosen platform with an in-memory log
 * and a launcher that only records. Tests then read back the recorded start request, or the
 * warning logged in its place.
 */
using System.ComponentModel;
using System.Diagnostics;
using Marrowlane.Platform;

namespace Marrowlane.Tests.App;

public sealed class GameApplicationTests
{
    private sealed class RecordingLauncher : IProcessLauncher
    {
        public List<ProcessStartInfo> Started { get; } = [];

        /// <summary>
        /// When set, it is thrown after the request has been recorded, so a test can play a
        /// launcher that fails.
        /// </summary>
        public Exception? Failure { get; init; }

        public void Start(ProcessStartInfo startInfo)
        {
            Started.Add(startInfo);
            if (Failure is not null)
            {
                throw Failure;
            }
        }
    }

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the log and the launcher
    /// start empty and Assert.Single counts one test's calls.
    /// </summary>
    private readonly MemoryLogSink logged = new();
    private readonly RecordingLauncher launcher = new();

    private GameApplication On(GamePlatform platform, IProcessLauncher? with = null)
    {
        var log = new Log();
        log.AddSink(logged);
        return new GameApplication(log, with ?? launcher, platform);
    }

    [Theory]
    [InlineData(GamePlatform.Linux, "xdg-open")]
    [InlineData(GamePlatform.MacOS, "open")]
    public void Web_addresses_go_to_the_opener_as_one_argument_without_a_shell(GamePlatform platform, string opener)
    {
        // Holds a space, a semicolon, a dollar sign, an ampersand and quotes, which a shell would
        // act on. The address must arrive as a single argument, with the spaces as %20 and the
        // quotes as %22.
        const string address = "https://example.org/a b;$(touch x)&c=\"d\"";

        Assert.True(On(platform).OpenUrl(address));

        var started = Assert.Single(launcher.Started);
        Assert.Equal(opener, started.FileName);
        Assert.False(started.UseShellExecute);
        // ProcessStartInfo accepts either Arguments or ArgumentList, and starting a process with
        // both filled throws.
        Assert.Equal("", started.Arguments);
        Assert.Equal(["https://example.org/a%20b;$(touch%20x)&c=%22d%22"], started.ArgumentList);
        Assert.Empty(logged.Entries);
    }

    [Fact]
    public void On_windows_the_shell_opens_the_address_alone()
    {
        Assert.True(On(GamePlatform.Windows).OpenUrl("http://example.org/menu"));

        var started = Assert.Single(launcher.Started);
        // The address itself is the file name here; shell execution then picks the program
        // registered for web addresses.
        Assert.Equal("http://example.org/menu", started.FileName);
        Assert.True(started.UseShellExecute);
        Assert.Empty(started.ArgumentList);
    }

    /// <summary>
    /// Being absolute is not enough: .NET on Unix reads "/etc/passwd" as an absolute file address,
    /// so the scheme has to be checked as well. The last case begins with a dash, which an opener
    /// could take for an option.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("example.org")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/")]
    [InlineData("-e http://example.org")]
    public void Anything_but_an_absolute_web_address_is_refused_with_a_warning(string? url)
    {
        Assert.False(On(GamePlatform.Linux).OpenUrl(url));

        Assert.Empty(launcher.Started);
        Assert.Equal(LogLevel.Warning, Assert.Single(logged.Entries).Level);
    }

    [Fact]
    public void A_missing_opener_is_a_warning_not_a_crash()
    {
        // Process.Start throws a Win32Exception when the program cannot be found, so the launcher
        // imitates that.
        var app = On(GamePlatform.Linux, new RecordingLauncher { Failure = new Win32Exception(2, "No such file") });

        Assert.False(app.OpenUrl("https://example.org/"));
        Assert.Contains("No such file", Assert.Single(logged.Entries).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Quit_raises_its_request_once()
    {
        var app = On(GamePlatform.Linux);
        var raised = 0;
        app.QuitRequested += (_, _) => raised++;

        app.Quit();
        app.Quit();

        Assert.True(app.IsQuitRequested);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void The_version_has_no_build_metadata()
    {
        var version = On(GamePlatform.Linux).Version;
        Assert.NotEmpty(version);
        // In a semantic version, build metadata follows a plus sign.
        Assert.DoesNotContain('+', version);
    }
}
