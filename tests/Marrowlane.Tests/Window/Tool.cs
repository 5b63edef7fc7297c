/*
 * Finds commands on the PATH and runs them against a chosen X display, handing back their output
 * or throwing with their error text.
 */
using System.Diagnostics;

namespace Marrowlane.Tests.Window;

/// <summary>Command-line tools the window tests call.</summary>
internal static class Tool
{
    /// <summary>
    /// An unset PATH finds nothing, and empty entries are skipped, so the working directory is not
    /// searched through them.
    /// </summary>
    public static bool Exists(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, name)));

    /// <summary>Runs a tool to its end and returns what it printed; fails when it fails.</summary>
    public static string Run(string name, string display, params string[] arguments)
    {
        var info = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }
        // Set for this child alone, so the tool reaches the display given even when the session
        // has its own.
        info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEnd();
        var error = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(15_000) || process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{name} {string.Join(' ', arguments)} failed: {error}");
        }
        return output;
    }
}
