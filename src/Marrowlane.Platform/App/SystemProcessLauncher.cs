using System.Diagnostics;

namespace Marrowlane.Platform;

/// <summary>Starts real processes.</summary>
public sealed class SystemProcessLauncher : IProcessLauncher
{
    /// <inheritdoc />
    public void Start(ProcessStartInfo startInfo)
    {
        // Only the handle is released; the program runs on by itself.
        using var process = Process.Start(startInfo);
    }
}
