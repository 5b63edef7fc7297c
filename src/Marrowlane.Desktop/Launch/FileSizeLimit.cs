using System.Runtime.InteropServices;

namespace Marrowlane.Desktop;

/// <summary>
/// Under a file-size limit (ulimit -f) the system kills a process whose write goes past it, with
/// SIGXFSZ. Ignored, the signal leaves the write to fail with EFBIG, an IOException the save and
/// the log already handle as a full disk.
/// </summary>
internal static partial class FileSizeLimit
{
    // The same number on Linux and macOS.
    private const int SignalFileSizeExceeded = 25;
    private const nint IgnoreSignal = 1;

    /// <summary>Makes a write past the limit an error of that write (where the system has the signal).</summary>
    public static void FailWritesInsteadOfDying()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            _ = Signal(SignalFileSizeExceeded, IgnoreSignal);
        }
    }

    [LibraryImport("libc", EntryPoint = "signal")]
    private static partial nint Signal(int signal, nint handler);
}
