using System.Diagnostics;

namespace Marrowlane.Tests.Window;

/// <summary>The X display the window tests use: the session's own, or a virtual one started for the test.</summary>
internal sealed class DisplayServer : IDisposable
{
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

    public static DisplayServer Start()
    {
        var own = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(own))
        {
            return new DisplayServer(own, null);
        }
        var number = Enumerable.Range(90, 200).First(IsFree);
        var display = $":{number}";
        var process = Process.Start(new ProcessStartInfo("Xvfb", $"{display} -screen 0 1280x1080x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists($"/tmp/.X11-unix/X{number}") || !File.Exists($"/tmp/.X{number}-lock") || IsFree(number))
        {
            if (process.HasExited || DateTime.UtcNow > deadline)
            {
                throw new InvalidOperationException($"Xvfb did not start on {display}.");
            }
            Thread.Sleep(50);
        }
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

    // A display is taken while a live server holds its lock; a lock or socket left by a dead one is not.
    private static bool IsFree(int number)
    {
        var lockFile = $"/tmp/.X{number}-lock";
        if (!File.Exists(lockFile))
        {
            return !File.Exists($"/tmp/.X11-unix/X{number}");
        }
        return int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) && !Directory.Exists($"/proc/{pid}");
    }
}
