using System.Diagnostics;
using System.Net.Sockets;

namespace Marrowlane.Tests.Storage;

/// <summary>Files that are not regular files, made for real where a player's file should be.</summary>
internal static class SpecialFiles
{
    /// <summary>The kinds <see cref="Make"/> makes.</summary>
    public static readonly string[] Kinds = ["named pipe", "socket", "device"];

    public static void Make(string path, string kind)
    {
        switch (kind)
        {
            case "named pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            case "socket":
                // Closing the socket removes the file it was bound to, but not the file renamed from it.
                using (var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
                {
                    socket.Bind(new UnixDomainSocketEndPoint(path + ".bound"));
                    File.Move(path + ".bound", path);
                }
                break;
            case "device":
                // Making a device node takes root; a link to one opens the device all the same.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }
}
