using System.Diagnostics;

namespace Marrowlane.Tests.Window;

/// <summary>The X display the window tests use: the session's own, or a virtual one started for the test.</summary>
internal sealed class DisplayServer : IDisposable
{
    private const string DefaultScreen = "1280x1080";

    private readonly Process? xvfb;

    private DisplayServer(string display, Process? xvfb)
    {
        Display = display;
        this.xvfb = xvfb;
    }

    public string Display { get; }

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? WhyUnavailable()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "Window tests drive an X display and run on Linux only.";
        }
        if (!Tool.Exists("xdotool"))
        {
            return "Window tests need xdotool to send mouse events; install xdotool.";
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && !Tool.Exists("Xvfb"))
        {
            return "No display: DISPLAY is unset and Xvfb is not installed.";
        }
        return null;
    }

    /// <summary>The session's display, or a virtual one; a test that needs a screen of a given size ("1920x1080") always gets a virtual one.</summary>
    public static DisplayServer Start(string? screen = null)
    {
        var own = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(own) && screen is null)
        {
            return new DisplayServer(own, null);
        }
        if (!Tool.Exists("Xvfb"))
        {
            throw new InvalidOperationException($"A {screen} screen needs Xvfb; install xvfb.");
        }
        // Xvfb picks a free display itself and writes its number; a stale socket left by a killed
        // server elsewhere would otherwise make a guessed number fail.
        var process = Process.Start(new ProcessStartInfo("Xvfb", $"-displayfd 1 -screen 0 {screen ?? DefaultScreen}x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(10)).GetAwaiter().GetResult();
        if (!int.TryParse(line, out var number))
        {
            process.Kill();
            throw new InvalidOperationException("Xvfb did not start.");
        }
        var display = $":{number}";
        return new DisplayServer(display, process);
    }

    public void Dispose()
    {
        if (xvfb is { HasExited: false })
        {
            // Asked to stop, Xvfb removes its socket and lock; killed outright it leaves them behind.
            using (var stop = Process.Start("kill", ["-TERM", $"{xvfb.Id}"]))
            {
                stop.WaitForExit();
            }
            if (!xvfb.WaitForExit(5000))
            {
                xvfb.Kill();
                xvfb.WaitForExit();
            }
        }
        xvfb?.Dispose();
    }
}
