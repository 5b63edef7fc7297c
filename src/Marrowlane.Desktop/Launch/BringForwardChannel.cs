using System.Runtime.InteropServices;
using System.Text;

namespace Marrowlane.Desktop;

/// <summary>
/// How a second start of the game on the same data folder asks the running copy to come to the
/// front: a connection to a socket the running copy listens on, named after the data folder in
/// Linux's abstract namespace (no file anywhere, gone with the process, and local to this machine
/// even when the folder is shared). Elsewhere there is no channel, and the second start only says
/// that the game is running. The few socket calls go to libc itself: the runtime's socket library
/// would load some megabytes of assemblies for a connection that carries no data.
/// </summary>
internal sealed partial class BringForwardChannel : IDisposable
{
    private const int AddressFamilyUnix = 1;
    private const int StreamSocket = 1;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int ShutBoth = 2;
    private const int Interrupted = 4;

    private readonly int listener;
    private volatile bool asked;
    private volatile bool disposed;

    // The socket is bound and served on the channel's own thread, so the start does not wait for it.
    private BringForwardChannel(int listener, byte[] name)
    {
        this.listener = listener;
        var thread = new Thread(() => Serve(name)) { IsBackground = true, Name = "Bring forward" };
        thread.Start();
    }

    /// <summary>Listens for second starts on <paramref name="dataFolder"/>; null where the system has no such channel.</summary>
    public static BringForwardChannel? Listen(string dataFolder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        var socket = Socket(AddressFamilyUnix, StreamSocket | CloseOnExec, 0);
        return socket < 0 ? null : new BringForwardChannel(socket, Address(dataFolder));
    }

    /// <summary>Asks the copy running on <paramref name="dataFolder"/> to come to the front; true when it was reached.</summary>
    public static bool Ask(string dataFolder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }
        // Non-blocking: a copy too busy to take the call is not waited for.
        var socket = Socket(AddressFamilyUnix, StreamSocket | NonBlocking | CloseOnExec, 0);
        if (socket < 0)
        {
            return false;
        }
        var address = Address(dataFolder);
        var reached = Connect(socket, address, address.Length) == 0;
        _ = Close(socket);
        return reached;
    }

    /// <summary>Whether a second start asked since the last call.</summary>
    public bool WasAsked()
    {
        var was = asked;
        asked = false;
        return was;
    }

    // Shutting the socket down wakes the waiting accept, which then ends the thread.
    public void Dispose()
    {
        disposed = true;
        _ = Shutdown(listener, ShutBoth);
        _ = Close(listener);
    }

    // A connection is the whole message; it is closed at once. A name some other program took
    // leaves the channel shut: second starts then only say that the game runs.
    private void Serve(byte[] name)
    {
        if (Bind(listener, name, name.Length) != 0 || Listen(listener, 4) != 0)
        {
            return;
        }
        while (!disposed)
        {
            var caller = Accept(listener, 0, 0);
            if (caller >= 0)
            {
                _ = Close(caller);
                asked = true;
            }
            else if (Marshal.GetLastPInvokeError() != Interrupted)
            {
                return;
            }
        }
    }

    // A sockaddr_un in the abstract namespace: the family, a zero byte, then the name, which is a
    // 64-bit FNV-1a of the folder's full path, so the same folder reached by another spelling of its
    // path ("a/../b") gets the same name.
    private static byte[] Address(string dataFolder)
    {
        var hash = 14695981039346656037UL;
        foreach (var b in Encoding.UTF8.GetBytes(Path.GetFullPath(dataFolder)))
        {
            hash = (hash ^ b) * 1099511628211UL;
        }
        var name = Encoding.ASCII.GetBytes($"marrowlane-{hash:x16}");
        var address = new byte[sizeof(ushort) + 1 + name.Length];
        BitConverter.TryWriteBytes(address, (ushort)AddressFamilyUnix);
        name.CopyTo(address, sizeof(ushort) + 1);
        return address;
    }

    [LibraryImport("libc", EntryPoint = "socket")]
    private static partial int Socket(int domain, int type, int protocol);

    [LibraryImport("libc", EntryPoint = "bind")]
    private static partial int Bind(int socket, byte[] address, int length);

    [LibraryImport("libc", EntryPoint = "listen")]
    private static partial int Listen(int socket, int backlog);

    [LibraryImport("libc", EntryPoint = "accept", SetLastError = true)]
    private static partial int Accept(int socket, nint address, nint length);

    [LibraryImport("libc", EntryPoint = "connect")]
    private static partial int Connect(int socket, byte[] address, int length);

    [LibraryImport("libc", EntryPoint = "shutdown")]
    private static partial int Shutdown(int socket, int how);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int socket);
}
