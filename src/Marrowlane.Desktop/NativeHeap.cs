using System.Runtime.InteropServices;

namespace Marrowlane.Desktop;

/// <summary>
/// The C library's heap. Freed blocks of a few megabytes (a tune's notes, synthesised while a scene
/// is built) stay with glibc's allocator once it has raised its threshold for handing memory
/// straight back, so a load's room would be kept for the whole run.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Gives the free room of every allocation arena back to the system; nothing where the C library is not glibc.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            // Its answer, whether anything went back, changes nothing here.
            _ = MallocTrim(0);
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library keeps its own counsel.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
