using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Marrowlane.Desktop;

/// <summary>
/// How a second start of the game on the same data folder asks the running copy to come to the
/// front: a connection to a socket the running copy listens on, named after the data folder in
/// Linux's abstract namespace (no file anywhere, gone with the process). Elsewhere there is no
/// channel, and the second start only says that the game is running.
/// </summary>
internal sealed class BringForwardChannel : IDisposable
{
    private static readonly TimeSpan ConnectPatience = TimeSpan.FromSeconds(1);

    private readonly Socket listener;
    private volatile bool asked;

    private BringForwardChannel(Socket listener)
    {
        this.listener = listener;
        var thread = new Thread(Accept) { IsBackground = true, Name = "Bring forward" };
        thread.Start();
    }

    /// <summary>Listens for second starts on <paramref name="dataFolder"/>; null where the system has no such channel or it is taken.</summary>
    public static BringForwardChannel? Listen(string dataFolder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Bind(EndPoint(dataFolder));
            socket.Listen(4);
            return new BringForwardChannel(socket);
        }
        catch (SocketException)
        {
            socket.Dispose();
            return null;
        }
    }

    /// <summary>Asks the copy running on <paramref name="dataFolder"/> to come to the front; true when it was reached.</summary>
    public static bool Ask(string dataFolder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        using var patience = new CancellationTokenSource(ConnectPatience);
        try
        {
            socket.ConnectAsync(EndPoint(dataFolder), patience.Token).AsTask().GetAwaiter().GetResult();
            return true;
        }
        catch (Exception ex) when (ex is SocketException or OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>Whether a second start asked since the last call.</summary>
    public bool WasAsked()
    {
        var was = asked;
        asked = false;
        return was;
    }

    public void Dispose() => listener.Dispose();

    // A connection is the whole message; it is closed at once.
    private void Accept()
    {
        try
        {
            while (true)
            {
                using var caller = listener.Accept();
                asked = true;
            }
        }
        catch (Exception ex) when (ex is SocketException or ObjectDisposedException)
        {
            // Closed at the end of the run.
        }
    }

    // The same folder reached by another spelling of its path ("a/../b") is the same name.
    private static UnixDomainSocketEndPoint EndPoint(string dataFolder)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(Path.GetFullPath(dataFolder)));
        return new UnixDomainSocketEndPoint("\0marrowlane-" + Convert.ToHexStringLower(hash.AsSpan(0, 16)));
    }
}
