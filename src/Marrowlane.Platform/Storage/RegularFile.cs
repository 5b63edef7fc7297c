using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Marrowlane.Platform;

/// <summary>
/// Opens a file for reading only when it is a regular file. A named pipe in its place would block
/// the open until someone writes to it, and a device or socket never ends or never answers, so the
/// file is opened without waiting (O_NONBLOCK) and its type checked on the open descriptor, which
/// no swap of the path between check and read can fool.
/// </summary>
internal static partial class RegularFile
{
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    // Linux asks statx for the type of the descriptor itself: an empty path with AT_EMPTY_PATH.
    private const int EmptyPath = 0x1000;
    private const uint TypeField = 0x1;
    private const int StatxSize = 256;
    private const int StatxModeOffset = 28;

    // macOS on Apple silicon: struct stat starts with a 32-bit st_dev, then the 16-bit st_mode.
    private const int MacStatSize = 144;
    private const int MacModeOffset = 4;

    public static Stream OpenRead(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            // Windows has no pipes or devices among the files of a folder.
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        var full = Path.GetFullPath(path);
        var descriptor = Open(full, ReadFlags());
        if (descriptor < 0)
        {
            throw ErrorOf(Marshal.GetLastPInvokeError(), full);
        }
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            var type = TypeOf(descriptor, full);
            if (type != RegularType)
            {
                throw new IOException($"'{full}' is {Describe(type)}, not a regular file.");
            }
            return new FileStream(handle, FileAccess.Read, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>What a file type is called in a message.</summary>
    internal static string Describe(int type) => type switch
    {
        0x1000 => "a named pipe",
        0x2000 => "a character device",
        0x4000 => "a folder",
        0x6000 => "a block device",
        0xA000 => "a symbolic link",
        0xC000 => "a socket",
        _ => $"of type {type:x}",
    };

    // O_RDONLY | O_NONBLOCK | O_CLOEXEC, whose values differ between the systems.
    private static int ReadFlags() => OperatingSystem.IsMacOS() ? 0x4 | 0x1000000 : 0x800 | 0x80000;

    private static int TypeOf(int descriptor, string path)
    {
        Span<byte> status = stackalloc byte[Math.Max(StatxSize, MacStatSize)];
        int result;
        int modeOffset;
        if (OperatingSystem.IsMacOS())
        {
            result = MacFileStatus(descriptor, ref MemoryMarshal.GetReference(status));
            modeOffset = MacModeOffset;
        }
        else
        {
            result = Statx(descriptor, "", EmptyPath, TypeField, ref MemoryMarshal.GetReference(status));
            modeOffset = StatxModeOffset;
        }
        if (result != 0)
        {
            throw ErrorOf(Marshal.GetLastPInvokeError(), path);
        }
        return BitConverter.ToUInt16(status[modeOffset..]) & TypeMask;
    }

    private static Exception ErrorOf(int error, string path)
    {
        var message = $"'{path}': {Marshal.GetPInvokeErrorMessage(error)}";
        return error switch
        {
            2 => new FileNotFoundException(message, path),
            13 or 1 => new UnauthorizedAccessException(message),
            _ => new IOException(message, error),
        };
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int directory, string path, int flags, uint mask, ref byte status);

    [LibraryImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static partial int MacFileStatus(int descriptor, ref byte status);
}
