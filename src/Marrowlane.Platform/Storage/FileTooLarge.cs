namespace Marrowlane.Platform;

/// <summary>
/// A write past the system's file-size limit (ulimit -f, EFBIG) comes out of .NET's file streams
/// as an out-of-range argument named "value", not as an IOException; it is a write the disk
/// refused all the same, and handled as a full disk is.
/// </summary>
public static class FileTooLarge
{
    /// <summary>Whether <paramref name="exception"/> is a write refused by the file-size limit.</summary>
    public static bool Is(Exception exception) => exception is ArgumentOutOfRangeException { ParamName: "value" };

    /// <summary>The refusal as the IOException it is.</summary>
    public static IOException AsIOException(Exception exception) => new("File too large: the system's file-size limit refuses the write", exception);
}
