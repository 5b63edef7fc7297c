using System.Diagnostics;

namespace Marrowlane.Platform;

/// <summary>Starts programs for the game; tests put a recorder in its place.</summary>
public interface IProcessLauncher
{
    /// <summary>Starts the program described by <paramref name="startInfo"/> without waiting for it.</summary>
    void Start(ProcessStartInfo startInfo);
}
